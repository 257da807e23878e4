using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// Draws the simulated ads with the UI toolkit on a canvas above everything: the full-screen ad (which also
/// swallows clicks meant for the game behind it) and the banner strip. Escape closes an ad that may be closed.
/// </summary>
public sealed class AdOverlayView : Component
{
    public const int CanvasOrder = 1000;

    private SceneObject? screen;
    private UiLabel? headline;
    private UiLabel? network;
    private UiLabel? countdown;
    private UiLabel? hint;
    private SceneObject? closeButton;
    private UiLabel? closeLabel;
    private SceneObject? strip;
    private UiSprite? stripSprite;
    private UiLabel? stripLabel;

    public override void Awake()
    {
        var canvasObject = sceneObject.CreateChild("AdCanvas");
        canvasObject.AddComponent<UiCanvas>().sortOrder = CanvasOrder;

        screen = canvasObject.CreateChild("AdScreen");
        var backdrop = screen.AddComponent<UiSprite>();
        backdrop.size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        backdrop.color = new Color(0.06f, 0.07f, 0.10f, 0.96f);
        var blocker = screen.AddComponent<UiButton>();
        blocker.hitSize = new Vector2(UiCanvas.Width, UiCanvas.Height);
        blocker.pressedScale = 1f;

        headline = Label(screen, "Headline", new Vector3(0, 380, 0), 64f, new Color(1f, 0.78f, 0.2f));
        network = Label(screen, "Network", new Vector3(0, 60, 0), 96f, Color.White);
        countdown = Label(screen, "Countdown", new Vector3(0, -120, 0), 72f, Color.White);
        hint = Label(screen, "Hint", new Vector3(0, -300, 0), 40f, new Color(0.8f, 0.8f, 0.85f));

        closeButton = screen.CreateChild("Close", new Vector3(820, 440, 0));
        var closeSprite = closeButton.AddComponent<UiSprite>();
        closeSprite.size = new Vector2(200, 90);
        closeSprite.depth = 2;
        closeSprite.color = new Color(0.85f, 0.2f, 0.2f);
        var button = closeButton.AddComponent<UiButton>();
        button.handlerName = "BtnCloseAd";
        button.AddListener(() => AdSimulation.Current.Display.CloseCurrent());
        closeLabel = Label(closeButton, "Label", Vector3.Zero, 44f, Color.White);
        closeLabel.depth = 3;
        closeLabel.text = "CLOSE";

        strip = canvasObject.CreateChild("BannerStrip");
        stripSprite = strip.AddComponent<UiSprite>();
        stripSprite.color = new Color(0.95f, 0.95f, 0.97f);
        stripLabel = Label(strip, "Label", Vector3.Zero, 34f, new Color(0.15f, 0.15f, 0.2f));
        stripLabel.depth = 1;

        screen.SetActive(false);
        strip.SetActive(false);
    }

    private static UiLabel Label(SceneObject parent, string name, Vector3 position, float size, Color color)
    {
        var label = parent.CreateChild(name, position).AddComponent<UiLabel>();
        label.size = new Vector2(1600, size * 1.4f);
        label.fontSize = size;
        label.color = color;
        label.depth = 1;
        return label;
    }

    public override void LateUpdate()
    {
        var display = AdSimulation.Current.Display;
        var ad = display.Current;
        if (ad != null && Pointer.GetKeyDown(Key.Escape)) ad.Close();
        ad = display.Current;

        screen!.SetActive(ad != null);
        if (ad != null)
        {
            headline!.text = ad.Headline;
            network!.text = ad.NetworkName;
            countdown!.text = ad.IsComplete ? "" : Math.Ceiling(ad.SecondsLeft).ToString(CultureInfo.InvariantCulture);
            hint!.text = ad.ClosingForfeitsReward ? "Closing now gives no reward" : ad.IsRewardEarned ? "Reward earned!" : "";
            closeButton!.SetActive(ad.CanClose);
        }

        var banner = display.Banners.Count > 0 ? display.Banners[^1] : null;
        strip!.SetActive(banner != null);
        if (banner != null)
        {
            stripSprite!.size = new Vector2(banner.Width, banner.Height);
            strip.transform.localPosition = new Vector3(0, -UiCanvas.Height / 2 + banner.Height / 2, 0);
            stripLabel!.size = new Vector2(banner.Width, banner.Height);
            stripLabel.text = banner.Text;
        }
    }
}
