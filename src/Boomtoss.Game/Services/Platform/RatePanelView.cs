using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Shows <see cref="RatePrompt"/>'s state on a panel built with the UI toolkit: the panel object, the
/// five star images, the question and the three button labels (each button is its label's parent). The
/// panel's slider reports to <see cref="RatePrompt.SetSliderValue"/>; its buttons call RateNow,
/// NoThanks and DontShowAgain. Each time the panel appears its members pop in with <see cref="ShowMotion"/>.
/// </summary>
public sealed class RatePanelView : Component
{
    public SceneObject? RatePanel;
    public List<SceneObject> Stars = new();
    public UiLabel? QuestionLabel;
    public UiLabel? NoLabel;
    public UiLabel? YesLabel;
    public UiLabel? DontAskAgainLabel;
    public UiSlider? StarSlider;
    public ScaleAnimGroup? ShowMotion;

    /// <summary>Questions longer than this are broken into two lines near their middle.</summary>
    public const int OneLineLength = 32;

    private RatePrompt? bound;

    public override void Start()
    {
        bound = RatePrompt.Instance;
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
        bool appearing = rate.IsPanelShown && RatePanel is { ActiveSelf: false };
        RatePanel?.SetActive(rate.IsPanelShown);
        if (appearing) ShowMotion?.StartTween();
        // a refusal puts the value back to 0; the slider follows (its report of an unchanged value does nothing)
        if (StarSlider != null) StarSlider.Value = rate.SliderValue;
        for (int i = 0; i < Stars.Count; i++) Stars[i].SetActive(i < rate.StarCount);
        if (QuestionLabel != null) QuestionLabel.Text = TwoLines(rate.QuestionText);
        if (YesLabel != null) YesLabel.Text = rate.ConfirmText;
        if (NoLabel != null)
        {
            NoLabel.Text = rate.NoThanksText;
            NoLabel.Transform.Parent?.SceneObject.SetActive(rate.IsNoThanksShown);
        }
        if (DontAskAgainLabel != null)
        {
            DontAskAgainLabel.Text = rate.DontAgainText;
            DontAskAgainLabel.Transform.Parent?.SceneObject.SetActive(rate.IsDontAgainShown);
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
