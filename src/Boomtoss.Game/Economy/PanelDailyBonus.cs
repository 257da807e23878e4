using Boomtoss.Engine.Core;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>The daily bonus panel; closing it without a claim leaves the day unclaimed.</summary>
public sealed class PanelDailyBonus : Component
{
    public ScaleAnimGroup? ShowMotion;

    public override void Start() => ShowMotion?.StartTween();

    /// <summary>Enter: claims the day on offer, as its claim button would.</summary>
    public void ClaimToday()
    {
        foreach (var day in GetComponentsInChildren<DailyBonus>())
            if (day.ButtonClaim is { ActiveInHierarchy: true })
            {
                day.BtnClaim();
                return;
            }
    }

    public void BtnBack()
    {
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
