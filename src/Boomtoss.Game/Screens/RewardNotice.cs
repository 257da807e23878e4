using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Screens;

/// <summary>The "YOU GET" notice after a reward. It pays nothing itself: its callers already did.</summary>
public sealed class RewardNotice : Component
{
    public SceneObject?[] Icon = Array.Empty<SceneObject?>();
    public UiLabel? MessageLabel;
    public int NoticeId;
    public int Reward;
    public bool Claimed;

    public override void OnEnable() => SetCoinCounterTouchable(false);

    public override void OnDisable()
    {
        SetCoinCounterTouchable(true);
        if (!Claimed) BtnOK();
    }

    // the coin counter opens the shop: it must not take taps while a notice is up
    private static void SetCoinCounterTouchable(bool on)
    {
        var b = CoinManager.Instance?.ShakenCamera?.GetComponent<UiButton>();
        if (b != null) b.IsEnabled = on;
    }

    public void ShowComponent(int id, int reward, string? what = null)
    {
        if (id >= 0 && id < Icon.Length) Icon[id]?.SetActive(true);
        else Engine.Diagnostics.Debug.LogWarning($"notice id {id} has no picture");
        NoticeId = id;
        Reward = reward;
        if (MessageLabel != null)
            MessageLabel.Text = Economy.RewardText.YouGet(what ?? reward.ToString(CultureInfo.InvariantCulture) + " coins");
    }

    public void BtnOK()
    {
        Claimed = true;
        SceneObject.Destroy(SceneObject);
    }
}
