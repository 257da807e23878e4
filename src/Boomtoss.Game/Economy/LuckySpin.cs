using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The lucky wheel. A weighted draw picks the winner first; a highlight then runs three times over the slots in
/// a shuffled order and stops on it; the prize is credited only by the claim button. A coin spin costs 100 more
/// each time in a day, up to 500.
/// </summary>
public sealed class LuckySpin : Component
{
    public const int PriceUnit = 100;
    public const int MaxPriceStep = 5;
    public const float TickSeconds = 0.15f;
    public const int Passes = 3;

    public SceneObject? GroupBtnSpin;
    public SceneObject? BtnBack;
    public SceneObject? BtnSpinVideo;
    public SceneObject? BtnFreeSpin;
    public SceneObject? PrizePanel;
    public UiLabel? PriceLabel;
    public UiButton? BtnSpinCoin;
    public SceneObject?[] PrizeIcons = Array.Empty<SceneObject?>();
    public AudioSource? Audio;
    public AudioClip? RewardClip;
    public SceneObject? Particle;
    public int WonSlot;
    public List<LuckySpinSlot> Treasure = new();
    public LuckySpinSlot? TreasureReward;
    public SceneObject? PanelClaimreward;
    public SceneObject? BtnClaim;
    public UiLabel? PrizeAmountLabel;
    public ScaleAnimGroup? ShowMotion;

    public static int SpinPrice { get => SaveKeys.GetInt(SaveKeys.SpinPrice); set => Prefs.SetInt(SaveKeys.SpinPrice, value); }
    public static int Ticket { get => SaveKeys.GetInt(SaveKeys.Ticket); set => Prefs.SetInt(SaveKeys.Ticket, value); }

    /// <summary>True from the draw until the prize is on show.</summary>
    public bool Spinning { get; private set; }

    /// <summary>The panel's place on the input stack; modal while the wheel turns, so nothing can leave or open over it.</summary>
    public Engine.Ui.UiInputLayer? InputLayer;

    public override void Update()
    {
        if (InputLayer != null) InputLayer.Modal = Spinning;
    }

    /// <summary>Escape: leaves as the close button would, when it is on show.</summary>
    public void BackKey()
    {
        if (!Spinning && BtnBack is { ActiveInHierarchy: true }) HideSpin();
    }

    /// <summary>Enter: the coin spin, the panel's main button, when the spin buttons are on show.</summary>
    public void SpinKey()
    {
        if (!Spinning && GroupBtnSpin is { ActiveInHierarchy: true }) SpinWithCoin();
    }

    /// <summary>Escape and Enter on the prize: claim it once the claim button is up.</summary>
    public void ClaimKey()
    {
        if (BtnClaim is { ActiveInHierarchy: true }) BtnClaimReward();
    }

    public override void Awake()
    {
        Audio ??= GetComponent<AudioSource>();
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;
    }

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        ShowMotion?.StartTween();
        if (SpinPrice == 0) SpinPrice = 1;
        ShowPrice();
        ShowLuckySpin();
    }

    public override void OnDisable() => PanelMenu.ShowWithTween();

    private void ShowPrice()
    {
        if (PriceLabel != null) PriceLabel.Text = (SpinPrice * PriceUnit).ToString(CultureInfo.InvariantCulture);
        CoinPriceLook.Apply(BtnSpinCoin, ButtonColor.Orange, SpinPrice * PriceUnit);
    }

    public void SpinWithCoin()
    {
        if (!CoinManager.TrySpend(SpinPrice * PriceUnit, 0.5f)) return;
        StartSpin();
        if (SpinPrice <= MaxPriceStep - 1)
        {
            SpinPrice += 1;
            ShowPrice();
        }
    }

    public void WatchVideoToSpin()
    {
        ServicesGateway.ShowRewardedOrClose(() =>
        {
            PanelDailyMission.VideosWatched += 1;
            StartSpin();
            PanelPause.CloseAllButResults();
        }, null);
    }

    public void SpinWithTicket()
    {
        Ticket = 0;
        StartSpin();
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>No game feature hands out tickets, so the video button is the usual one.</summary>
    public void ShowLuckySpin()
    {
        bool free = Ticket > 0;
        BtnFreeSpin?.SetActive(free);
        BtnSpinVideo?.SetActive(!free);
    }

    public void StartSpin()
    {
        var weights = new int[Treasure.Count];
        for (int k = 0; k < weights.Length; k++) weights[k] = Treasure[k].Weight;
        WonSlot = Draw(weights, World.Random.Range(1, 101), WonSlot);
        Spinning = true;
        StartRoutine(SpinTo(WonSlot));
        foreach (var t in Treasure) t.Equip?.SetActive(false);
        GroupBtnSpin?.SetActive(false);
        BtnBack?.SetActive(false);
    }

    /// <summary>
    /// The slot that <paramref name="r"/> (1 to 100) lands on: running sums of the weights, where a later slot
    /// takes over when r equals a sum exactly. Past the total, <paramref name="previous"/> stands.
    /// </summary>
    public static int Draw(IReadOnlyList<int> weights, int r, int previous)
    {
        int s = 0, won = previous;
        for (int k = 0; k < weights.Count; k++)
        {
            // The strict comparison lets the next slot take over on an exact sum. Weights 10, 20
            // and 70 give slot 0 for r from 1 to 9, slot 1 for 10 to 29 and slot 2 for 30 to 100.
            if (s > r) continue;
            s += weights[k];
            if (s >= r) won = k;
        }
        return won;
    }

    /// <summary>The visiting order of the highlight: each position swapped with any position of the list.</summary>
    public static int[] ShuffledOrder(int n, IRandom random)
    {
        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        for (int j = n - 1; j >= 1; j--)
        {
            // The list only ever has entries swapped, so it remains a permutation and the
            // highlight visits each slot once per pass.
            int k = random.Range(0, n);
            (order[j], order[k]) = (order[k], order[j]);
        }
        return order;
    }

    /// <summary>
    /// Covers the highlight run alone: 8 slots take 3 * 8 * 0.15 = 3.6 s. The pauses in
    /// ShowGroupBtnSpin come on top.
    /// </summary>
    public static float RunSeconds(int slots) => Passes * slots * TickSeconds;

    public IEnumerator<Wait> SpinTo(int id)
    {
        TreasureReward?.ShowHighLight(false);
        var order = ShuffledOrder(Treasure.Count, World.Random);
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int p = 0; p < order.Length; p++)
            {
                Treasure[order[p]].Highlight(true);
                if (p > 0) Treasure[order[p - 1]].Highlight(false);
                yield return Wait.Seconds(TickSeconds);
            }
            if (order.Length > 0) Treasure[order[^1]].Highlight(false);
        }
        if (id < 0 || id >= Treasure.Count) yield break;
        var winner = Treasure[id];
        winner.Highlight(true);
        winner.ShowHighLight(true);
        TreasureReward = winner;
        winner.Transform.LocalScale = Vector3.One;
        StartRoutine(ShowGroupBtnSpin(id));
    }

    public IEnumerator<Wait> ShowGroupBtnSpin(int id)
    {
        yield return Wait.Seconds(0.2f);
        PrizePanel?.SetActive(true);
        foreach (var o in PrizeIcons) o?.SetActive(false);
        if (id < PrizeIcons.Length && PrizeIcons[id] is { } item)
        {
            item.SetActive(true);
            item.GetComponent<TweenScale>()?.PlayForward();
            item.GetComponent<TweenPosition>()?.PlayForward();
        }
        var won = Treasure[id];
        if (PrizeAmountLabel != null)
            PrizeAmountLabel.Text = won.Types == LuckySpinSlot.Type.Gold ? won.Amount.ToString(CultureInfo.InvariantCulture) : "x " + won.Amount.ToString(CultureInfo.InvariantCulture);
        Spinning = false;
        yield return Wait.Seconds(1f);
        if (Audio != null && RewardClip != null) Audio.PlayOneShot(RewardClip);
        yield return Wait.Seconds(1f);
        Particle?.SetActive(true);
        PanelClaimreward?.SetActive(true);
        BtnClaim?.SetActive(true);
    }

    public void BtnClaimReward()
    {
        if (TreasureReward == null) return;
        TreasureReward.Reward();
        BtnClaim?.SetActive(false);
        StartRoutine(HidePrizeLater(TreasureReward.Types == LuckySpinSlot.Type.Gold ? 2f : 0f));
    }

    public IEnumerator<Wait> HidePrizeLater(float time)
    {
        if (time > 0) yield return Wait.Seconds(time);
        ShowPrice(); // a coin prize may have paid for the next spin
        GroupBtnSpin?.SetActive(true);
        BtnBack?.SetActive(true);
        foreach (var o in PrizeIcons)
        {
            if (o == null) continue;
            o.SetActive(false);
            ResetTween(o.GetComponent<TweenScale>());
            ResetTween(o.GetComponent<TweenPosition>());
        }
        Particle?.SetActive(false);
        PrizePanel?.SetActive(false);
        PanelClaimreward?.SetActive(false);
    }

    private static void ResetTween(UiTweener? t)
    {
        if (t == null) return;
        t.Play(true);
        t.Enabled = false;
        t.ResetToBeginning();
    }

    public void HideSpin()
    {
        TransitionMark.Instance?.ShowMark(1);
        StartRoutine(DelayHidePanelSpin());
        PanelDailyMission.Instance?.RefreshProgress();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public IEnumerator<Wait> DelayHidePanelSpin()
    {
        yield return Wait.Seconds(1f);
        SceneObject.Destroy(SceneObject);
    }
}
