using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// Draws the simulated ads with the UI toolkit on a canvas above everything: the full-screen ad (a dark card
/// saying it is an advertisement, the network, a countdown ring and, when allowed, the close button; the shade
/// behind it swallows clicks meant for the game) and the banner strip. Escape closes an ad that may be closed.
/// </summary>
public sealed class AdOverlayView : Component
{
    public const int CanvasOrder = 1000;
    public static readonly Vector2 CardSize = new(1120, 660);
    public static readonly Color CardTint = new(0.26f, 0.24f, 0.36f, 1f);
    public static readonly Color Dim = new(0.78f, 0.78f, 0.86f, 1f);

    private SceneObject? screen;
    private TweenScale? cardPop;
    private UiLabel? headline;
    private UiLabel? network;
    private UiSprite? ring;
    private UiLabel? countdown;
    private SceneObject? done;
    private UiLabel? hint;
    private SceneObject? closeButton;
    private SceneObject? strip;
    private UiSprite? stripSprite;
    private SceneObject? stripTag;
    private UiLabel? stripLabel;
    private AdOverlay? shown;

    public override void Awake()
    {
        var canvasObject = SceneObject.CreateChild("AdCanvas");
        canvasObject.AddComponent<UiCanvas>().SortOrder = CanvasOrder;

        // the strip first and lower: a full-screen ad covers the banner, as it does on a phone
        strip = canvasObject.CreateChild("BannerStrip");
        stripSprite = strip.AddComponent<UiSprite>();
        stripSprite.SpriteName = "ui/panel";
        stripSprite.Type = UiSpriteType.Sliced;
        stripSprite.SliceBorder = 24;
        stripSprite.Color = CardTint;
        var tag = UiKit.Image(strip, "AdTag", UiKit.ButtonSprite(ButtonColor.Orange), Vector2.Zero, new Vector2(84, 48), 1);
        tag.Type = UiSpriteType.Sliced;
        tag.SliceBorder = 20;
        UiKit.Text(tag.SceneObject, "Label", "AD", new Vector2(0, 2), 30, 2, new Vector2(64, 36));
        stripTag = tag.SceneObject;
        stripLabel = UiKit.Text(strip, "Label", "", Vector2.Zero, 34, 1, null, UiKit.Cream);

        screen = canvasObject.CreateChild("AdScreen");
        var backdrop = screen.AddComponent<UiSprite>();
        backdrop.Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        backdrop.Color = new Color(0.04f, 0.03f, 0.09f, 0.94f);
        backdrop.Depth = 10;
        // the ad owns every key and press while it is up; Escape and Enter do what its close button does
        UiKit.InputLayer(screen, 10).Bind(Key.Escape, CloseIfAllowed).Bind(Key.Enter, CloseIfAllowed);
        var blocker = screen.AddComponent<UiButton>();
        blocker.HitSize = new Vector2(UiCanvas.Width, UiCanvas.Height);
        blocker.PressedScale = 1f;

        var card = UiKit.Node(screen, "Card");
        var frame = UiKit.Frame(card, "Frame", Vector2.Zero, CardSize, 11);
        frame.Color = CardTint;
        cardPop = UiKit.Pop(card, 0.3f);

        // the "AD" token and the line that says what this is, across the top of the card
        var tagSprite = UiKit.Image(card, "AdTag", UiKit.ButtonSprite(ButtonColor.Orange), new Vector2(-440, 230), new Vector2(120, 64), 12);
        tagSprite.Type = UiSpriteType.Sliced;
        tagSprite.SliceBorder = 26;
        UiKit.Text(tagSprite.SceneObject, "Label", "AD", new Vector2(0, 3), 40, 13, new Vector2(90, 46));
        headline = UiKit.Text(card, "Headline", "", new Vector2(-20, 230), 40, 12, new Vector2(680, 56), UiKit.Gold, TextAlignment.Left);

        UiKit.Text(card, "From", "brought to you by", new Vector2(0, 120), 34, 12, new Vector2(600, 44), Dim).OutlineWidth = 0;
        network = UiKit.Text(card, "Network", "", new Vector2(0, 40), 104, 12, new Vector2(900, 124));

        // the countdown: a gold ring that empties as the seconds run out, the seconds in its middle
        var dial = UiKit.Node(card, "Dial", new Vector2(0, -150));
        UiKit.Image(dial, "Track", "ui/button_round", Vector2.Zero, new Vector2(156, 156), 12).Color = new Color(0.14f, 0.12f, 0.2f, 1f);
        ring = UiKit.Image(dial, "Ring", "ui/button_round", Vector2.Zero, new Vector2(156, 156), 13);
        ring.Type = UiSpriteType.Filled;
        ring.FillDirection = FillDirection.Radial360;
        UiKit.Image(dial, "Face", "ui/button_round", new Vector2(0, 2), new Vector2(118, 118), 14).Color = CardTint;
        countdown = UiKit.Text(dial, "Countdown", "", new Vector2(0, 2), 66, 15, new Vector2(110, 80));
        done = UiKit.Image(dial, "Done", "ui/icon_check", new Vector2(0, 4), new Vector2(84, 84), 15).SceneObject;

        hint = UiKit.Text(card, "Hint", "", new Vector2(0, -275), 36, 12, new Vector2(900, 48), Dim);

        // outside the card, so it never moves under a finger while the card pops
        var close = UiKit.RoundButton(screen, "Close", "BtnCloseAd", () => AdSimulation.Current.Display.CloseCurrent(), "close", new Vector2(CardSize.X / 2 - 50, CardSize.Y / 2 - 50), 110, 16);
        closeButton = close.SceneObject;

        screen.SetActive(false);
        strip.SetActive(false);
    }

    private static void CloseIfAllowed()
    {
        var display = AdSimulation.Current.Display;
        if (display.Current is { CanClose: true }) display.CloseCurrent();
    }

    public override void LateUpdate()
    {
        var display = AdSimulation.Current.Display;
        var ad = display.Current;

        screen!.SetActive(ad != null);
        if (ad != null)
        {
            if (ad != shown)
            {
                cardPop!.ResetToBeginning();
                cardPop.PlayForward();
            }
            headline!.Text = ad.Headline;
            network!.Text = ad.NetworkName;
            bool running = !ad.IsComplete;
            ring!.FillAmount = ad.Duration > 0 ? ad.SecondsLeft / ad.Duration : 0;
            ring.SceneObject.SetActive(running);
            countdown!.Text = running ? Math.Ceiling(ad.SecondsLeft).ToString(CultureInfo.InvariantCulture) : "";
            done!.SetActive(!running);
            hint!.Text = ad.ClosingForfeitsReward ? "Closing now gives no reward" : ad.IsRewardEarned ? "[FFC600]Reward earned![-]" : "";
            closeButton!.SetActive(ad.CanClose);
        }
        shown = ad;

        var banner = display.Banners.Count > 0 ? display.Banners[^1] : null;
        strip!.SetActive(banner != null);
        if (banner != null)
        {
            stripSprite!.Size = new Vector2(banner.Width, banner.Height);
            // flush with the bottom edge, over the floor strip and clear of the field above it
            strip.Transform.LocalPosition = new Vector3(0, -UiCanvas.Height / 2 + banner.Height / 2 + 1, 0);
            stripTag!.Transform.LocalPosition = new Vector3(-banner.Width / 2 + 24 + 39, 0, 0);
            stripLabel!.Size = new Vector2(banner.Width - 200, banner.Height * 0.5f);
            stripLabel.Transform.LocalPosition = new Vector3(36, 2, 0);
            stripLabel.Text = banner.Text;
        }
    }
}
