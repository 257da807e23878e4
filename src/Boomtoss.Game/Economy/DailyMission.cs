/*
 * Turns a mission's CurrentIndex and Target into its row: a growing bar, a reward button once the
 * target is reached, or a hidden row once the reward is taken. The taken flag is saved under the
 * mission's ID, so it outlasts the session until the daily reset clears it. ShowProgress draws
 * from the fields and does not load the counter, so CurrentIndex must be set before the call.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Economy;

/// <summary>One mission of the daily list: which counter it follows, its target, its coin reward and its row.</summary>
public sealed class DailyMission
{
    public enum DailyMissionSlot { Login = 1, KillEnemies = 2, TotalStars = 3, TimeOnline = 4, UseItems = 5, BuyItems = 6, GetGold = 7, WatchVideo = 8 }

    public const float BarWidth = 571f;

    public DailyMissionSlot Slot;
    public int ID;
    public float Target;
    public float CurrentIndex;
    public UiSprite? ProgressIcon;
    public UiLabel? LabelCurrentIndex;
    public int RewardCoins;
    public SceneObject? ButtonReward;
    public SceneObject? ButtonRewarded;
    /// <summary>The list this mission sits in.</summary>
    public PanelDailyMission? Panel;

    /// <summary>
    /// Slots count from 1 and the key array from 0, so Login (1) reads entry 0.
    /// </summary>
    public static string CounterKey(DailyMissionSlot slot) => SaveKeys.MissionCounters[(int)slot - 1];

    public static string Number(float v) => v.ToString("G", CultureInfo.InvariantCulture);

    public bool Taken => SaveKeys.GetInt(SaveKeys.RewardMission(ID)) == 1;

    public void ShowProgress()
    {
        ProgressIcon?.SceneObject.SetActive(CurrentIndex != 0);
        if (Target > CurrentIndex)
        {
            // With a target of 5 and a count of 2 the bar is 0.4 * 571 = 228.4, rounded to 228.
            // The test above keeps a zero target out of the division as long as counts are not
            // negative.
            SetBar(MathF.Round(CurrentIndex / Target * BarWidth, MidpointRounding.AwayFromZero));
            if (LabelCurrentIndex != null) LabelCurrentIndex.Text = Number(CurrentIndex) + "/" + Number(Target);
            ButtonReward?.SetActive(false);
            ButtonRewarded?.SetActive(false);
            return;
        }
        if (LabelCurrentIndex != null) LabelCurrentIndex.Text = "COMPLETE";
        SetBar(BarWidth);
        if (Taken)
        {
            ButtonReward?.SetActive(false);
            ButtonRewarded?.SetActive(true);
            HideRow();
        }
        else
        {
            Panel?.Notification?.SetActive(true);
            ButtonReward?.SetActive(true);
            ButtonRewarded?.SetActive(false);
        }
    }

    private void SetBar(float width)
    {
        if (ProgressIcon == null) return;
        ProgressIcon.Size = new System.Numerics.Vector2(width, ProgressIcon.Size.Y);
    }

    public void Reward(int id)
    {
        Panel?.Notification?.SetActive(false);
        ButtonReward?.SetActive(false);
        ButtonRewarded?.SetActive(true);
        // Taken reads this flag by ID, so id must be this mission's ID for the row to show as
        // claimed later.
        Prefs.SetInt(SaveKeys.RewardMission(id), 1);
        HideRow();
        ScreenNavigator.Instance?.ShowRewardNotice(1, RewardCoins);
    }

    private void HideRow()
    {
        if (Panel == null) return;
        // An ID outside MissionRows hides no row, but the grid is still told to lay itself out
        // again.
        if (ID >= 0 && ID < Panel.MissionRows.Length) Panel.MissionRows[ID]?.SetActive(false);
        if (Panel.Grid != null) Panel.Grid.RepositionNow = true;
    }
}
