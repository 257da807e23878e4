using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Shows <see cref="RateController"/>'s state on a panel built with the UI toolkit: the panel object, the
/// five star images, the question and the three button labels (each button is its label's parent). The
/// panel's slider reports to <see cref="RateController.SetSliderValue"/>; its buttons call RateNow,
/// NoThanks and DontShowAgain. Each time the panel appears its members pop in with <see cref="motion"/>.
/// </summary>
public sealed class RatePanelView : Component
{
    public SceneObject? RatePanel;
    public List<SceneObject> startList = new();
    public UiLabel? question;
    public UiLabel? noRate;
    public UiLabel? yesRate;
    public UiLabel? dontAgain;
    public UiSlider? mainSlider;
    public ScaleAnimGroup? motion;

    /// <summary>Questions longer than this are broken into two lines near their middle.</summary>
    public const int OneLineLength = 32;

    private RateController? bound;

    public override void Start()
    {
        bound = RateController.Instance;
        if (bound == null) return;
        bound.Changed += Show;
        Show();
    }

    public override void OnDestroy()
    {
        if (bound != null) bound.Changed -= Show;
    }

    private void Show()
    {
        var rate = bound;
        if (rate == null) return;
        bool appearing = rate.IsPanelShown && RatePanel is { activeSelf: false };
        RatePanel?.SetActive(rate.IsPanelShown);
        if (appearing) motion?.StartTween();
        // a refusal puts the value back to 0; the slider follows (its report of an unchanged value does nothing)
        if (mainSlider != null) mainSlider.value = rate.SliderValue;
        for (int i = 0; i < startList.Count; i++) startList[i].SetActive(i < rate.StarCount);
        if (question != null) question.text = TwoLines(rate.QuestionText);
        if (yesRate != null) yesRate.text = rate.ConfirmText;
        if (noRate != null)
        {
            noRate.text = rate.NoThanksText;
            noRate.transform.parent?.sceneObject.SetActive(rate.IsNoThanksShown);
        }
        if (dontAgain != null)
        {
            dontAgain.text = rate.DontAgainText;
            dontAgain.transform.parent?.sceneObject.SetActive(rate.IsDontAgainShown);
        }
    }

    /// <summary>Breaks a long line at the space nearest its middle (labels do not wrap by themselves).</summary>
    public static string TwoLines(string text)
    {
        if (text.Length <= OneLineLength || text.Contains('\n')) return text;
        int middle = text.Length / 2, best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle))) best = i;
        return best < 0 ? text : text[..best] + "\n" + text[(best + 1)..];
    }
}
