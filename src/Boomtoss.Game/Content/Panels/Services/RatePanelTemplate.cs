using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Services.Platform;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Services;

/// <summary>
/// The rating panel: five stars laid over a slider, the question, the confirm button and, in one place, the
/// no-thanks or the don't-ask-again button. It sits on its own canvas so it opens over any screen.
/// </summary>
internal static class RatePanelTemplate
{
    /// <summary>Above the game's interface, below the ads.</summary>
    public const int CanvasOrder = 500;
    public const int StarCount = 5;
    public const float StarSpacing = 150f;
    public const float StarSize = 128f;
    /// <summary>The slider's track spans the five stars, so each star is the middle of its own fifth.</summary>
    public static readonly Vector2 TrackSize = new(StarSpacing * StarCount, 170);
    public static readonly Vector2 StarRowAt = new(0, -10);

    private const int D = UiKit.Depth.Overlay;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelRate");
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        var view = root.AddComponent<RatePanelView>();

        var panel = UiKit.Node(root, "RatePanel");
        view.RatePanel = panel;
        UiKit.Blocker(panel, D);
        var popup = UiKit.Node(panel, "Popup", new Vector2(0, -10));
        UiKit.Frame(popup, "Frame", Vector2.Zero, new Vector2(980, 700), D + 1);
        var ribbon = UiKit.Ribbon(popup, "RATE US", new Vector2(0, 330), 560, D + 3).Transform.Parent!.SceneObject;
        var badge = UiKit.Image(popup, "IconRate", "ui/badge", new Vector2(-380, 300), new Vector2(120, 120), D + 4);
        UiKit.Image(badge.SceneObject, "Icon", "ui/icon_rate", new Vector2(0, 3), new Vector2(76, 76), D + 5);

        view.QuestionLabel = UiKit.Text(popup, "Question", "", new Vector2(0, 180), 46, D + 3, new Vector2(820, 130), UiKit.Ink);
        view.QuestionLabel.OutlineWidth = 0;

        var row = UiKit.Node(popup, "Stars", StarRowAt);
        var starSlots = new SceneObject?[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            float x = (i - (StarCount - 1) / 2f) * StarSpacing;
            var full = UiKit.Star(row, "Star" + (i + 1), new Vector2(x, 0), StarSize, D + 4);
            full.SetActive(false);
            view.Stars.Add(full);
            starSlots[i] = full.Transform.Parent!.SceneObject;
        }
        var slider = row.AddComponent<UiSlider>();
        slider.TrackSize = TrackSize;
        slider.OnChange.Add(v => RatePrompt.Instance?.SetSliderValue(v));
        view.StarSlider = slider;
        var hint = UiKit.Text(popup, "Hint", "Click or drag along the stars", new Vector2(0, -100), 32, D + 3, new Vector2(600, 42), UiKit.Ink);
        hint.OutlineWidth = 0;
        hint.Alpha = 0.6f;

        // the handlers are looked up on press: the rating logic may be replaced while the panel lives
        var noThanks = UiKit.Button(popup, "BtnNoThanks", "NoThanks", () => RatePrompt.Instance?.NoThanks(), ButtonColor.Grey, new Vector2(-215, -240), new Vector2(380, 112), D + 4, "close", "NO, THANKS");
        var dontAgain = UiKit.Button(popup, "BtnDontAgain", "DontShowAgain", () => RatePrompt.Instance?.DontShowAgain(), ButtonColor.Red, new Vector2(-215, -240), new Vector2(380, 112), D + 4, "close", "DON'T ASK AGAIN");
        // Escape declines, as the grey or red button on show would; Enter is left alone, it would open the store
        UiKit.InputLayer(panel, D).Bind(Engine.Input.Key.Escape, () => (noThanks.IsActiveAndEnabled ? noThanks : dontAgain).Click());
        var rateNow = UiKit.Button(popup, "BtnRateNow", "RateNow", () => RatePrompt.Instance?.RateNow(), ButtonColor.Green, new Vector2(215, -240), new Vector2(380, 112), D + 4, "check", "RATE NOW!");
        view.NoLabel = Caption(noThanks);
        view.DontAskAgainLabel = Caption(dontAgain);
        view.YesLabel = Caption(rateNow);
        dontAgain.SceneObject.SetActive(false);

        var group = panel.AddComponent<ScaleAnimGroup>();
        group.Members = new SceneObject?[] { ribbon, badge.SceneObject, view.QuestionLabel.SceneObject }
            .Concat(starSlots)
            .Append(noThanks.SceneObject).Append(dontAgain.SceneObject).Append(rateNow.SceneObject).ToArray();
        group.DelayStep = 0.04f;
        view.ShowMotion = group;
        panel.SetActive(false);
        return root;
    }

    /// <summary>The caption of a kit button: the label whose parent is the button, as the view expects.</summary>
    private static UiLabel Caption(UiButton button) =>
        button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>()
        ?? throw new InvalidOperationException("kit button without a caption");
}
