/*
 * Compares the cell's ID with DataManager.Today to choose one of three looks, and runs the claim
 * from the cell's button. Start looks up the missing parts before it draws the state, because the
 * drawing skips a part that is null. A claim goes to DataManager, which credits the bonus and
 * moves the index on; the reward notice is then filled from the DailyBonusDay table.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>One day cell of the daily bonus: faded once claimed, highlighted with the claim button today, plain ahead.</summary>
public sealed class DailyBonus : Component
{
    public static readonly Color ClaimedTint = new(1, 1, 1, 165 / 255f);
    public static readonly Color TodayLabel = new(168 / 255f, 8 / 255f, 68 / 255f, 1);

    public int ID;
    public SceneObject? TabToday;
    public SceneObject? ButtonClaim;
    public SceneObject? ButtonClaimed;
    public string CellSprite = "";
    public string SpriteToday = "";
    public string TodayCountFrame = "";
    public UiSprite? CountFrame;
    public UiLabel? LabelToday;
    /// <summary>The cell's own picture.</summary>
    public UiSprite? Cell;

    public override void Start()
    {
        Attach();
        ShowClaimState();
    }

    /// <summary>Takes the label and the amount frame from the cell's children 0 and 2 when they are not configured.</summary>
    public void Attach()
    {
        Cell ??= GetComponent<UiSprite>();
        // The child count is tested first because GetChild(0) needs one child and GetChild(2)
        // needs three; a part that is already configured is kept.
        if (LabelToday == null && Transform.ChildCount > 0) LabelToday = Transform.GetChild(0).SceneObject.GetComponent<UiLabel>();
        if (CountFrame == null && Transform.ChildCount > 2) CountFrame = Transform.GetChild(2).SceneObject.GetComponent<UiSprite>();
    }

    public void ShowClaimState()
    {
        int today = DataManager.Today;
        // IDs count from 0: with Today at 3, cells 0 to 2 are claimed, 3 is open and 4 onwards lie
        // ahead. Once the tenth claim wraps Today to 0, no cell counts as claimed.
        if (ID < today)
        {
            ButtonClaim?.SetActive(false);
            TabToday?.SetActive(false);
            if (Cell != null) Cell.Color = ClaimedTint;
            ButtonClaimed?.SetActive(true);
        }
        else if (ID == today)
        {
            ButtonClaim?.SetActive(true);
            TabToday?.SetActive(true);
            ButtonClaimed?.SetActive(false);
            if (Cell != null && SpriteToday.Length > 0) Cell.SpriteName = SpriteToday;
            if (CountFrame != null && TodayCountFrame.Length > 0) CountFrame.SpriteName = TodayCountFrame;
            if (LabelToday != null) LabelToday.Color = TodayLabel;
        }
        else
        {
            ButtonClaim?.SetActive(false);
            TabToday?.SetActive(false);
            ButtonClaimed?.SetActive(false);
            if (Cell != null && CellSprite.Length > 0) Cell.SpriteName = CellSprite;
        }
    }

    public void BtnClaim()
    {
        var dm = DataManager.Instance;
        if (dm == null) return;
        // ClaimDaily pays by Today, not by ID; the two agree because ShowClaimState shows the
        // claim button only where they are equal.
        var day = DailyBonusDay.Of(ID);
        dm.ClaimDaily();
        // the notice names what the day gave: its coins, or its items
        ScreenNavigator.Instance?.ShowRewardNotice(day.NoticeId, day.Coins, day.Coins > 0 ? null : RewardText.Items(day.Grenades, day.AimDots, day.Airstrikes));
    }
}
