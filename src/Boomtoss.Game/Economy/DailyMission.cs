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
    public enum DailyMissionSlot { login = 1, killenemy = 2, tongsao = 3, online = 4, useitems = 5, buyitems = 6, getgold = 7, watchvideo = 8 }

    public const float BarWidth = 571f;

    public DailyMissionSlot Slot;
    public int ID;
    public float indexTarget;
    public float CurrentIndex;
    public UiSprite? StatusCurrentIndex;
    public UiLabel? LabelCurrentIndex;
    public int IndexReward;
    public SceneObject? ButtonReward;
    public SceneObject? ButtonRewarded;
    /// <summary>The list this mission sits in.</summary>
    public PanelDailyMission? Panel;

    public static string CounterKey(DailyMissionSlot slot) => SaveKeys.MissionCounters[(int)slot - 1];

    public static string Number(float v) => v.ToString("G", CultureInfo.InvariantCulture);

    public bool Taken => SaveKeys.GetInt(SaveKeys.RewardMission(ID)) == 1;

    public void CheckCurrentIndex()
    {
        StatusCurrentIndex?.sceneObject.SetActive(CurrentIndex != 0);
        if (indexTarget > CurrentIndex)
        {
            SetBar(MathF.Round(CurrentIndex / indexTarget * BarWidth, MidpointRounding.AwayFromZero));
            if (LabelCurrentIndex != null) LabelCurrentIndex.text = Number(CurrentIndex) + "/" + Number(indexTarget);
            ButtonReward?.SetActive(false);
            ButtonRewarded?.SetActive(false);
            return;
        }
        if (LabelCurrentIndex != null) LabelCurrentIndex.text = "COMPLETE";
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
        if (StatusCurrentIndex == null) return;
        StatusCurrentIndex.size = new System.Numerics.Vector2(width, StatusCurrentIndex.size.Y);
    }

    public void Reward(int id)
    {
        Panel?.Notification?.SetActive(false);
        ButtonReward?.SetActive(false);
        ButtonRewarded?.SetActive(true);
        Prefs.SetInt(SaveKeys.RewardMission(id), 1);
        HideRow();
        ControlPanel.Instance?.ShowRewardNotice(1, IndexReward);
    }

    private void HideRow()
    {
        if (Panel == null) return;
        if (ID >= 0 && ID < Panel.mission.Length) Panel.mission[ID]?.SetActive(false);
        if (Panel.Grid != null) Panel.Grid.repositionNow = true;
    }
}
