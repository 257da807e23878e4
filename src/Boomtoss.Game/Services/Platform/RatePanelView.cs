using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Shows <see cref="RateController"/>'s state on a panel built with the UI toolkit: the panel object, the
/// five star images, the question and the three button labels (each button is its label's parent). The
/// panel's slider reports to <see cref="RateController.SetSliderValue"/>; its buttons call RateNow,
/// NoThanks and DontShowAgain.
/// </summary>
public sealed class RatePanelView : Component
{
    public SceneObject? RatePanel;
    public List<SceneObject> startList = new();
    public UiLabel? question;
    public UiLabel? noRate;
    public UiLabel? yesRate;
    public UiLabel? dontAgain;

    private RateController? bound;

    public override void Start()
    {
        bound = RateController.instance;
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
        RatePanel?.SetActive(rate.IsPanelShown);
        for (int i = 0; i < startList.Count; i++) startList[i].SetActive(i < rate.StarCount);
        if (question != null) question.text = rate.QuestionText;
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
}
