/*
 * Runs one chest from opening to claim. DrawPrize picks a random row and ShowTreasureOnlineGift
 * takes a given prize; both start DelayShowGift, which plays the clips, has ShowValue store the
 * prize and only then turns on the claim buttons. BtnClaim pays the stored amount, while the
 * BtnClaimX methods go through a rewarded video to ClaimAfterVideo. Both claims check and set
 * Claiming, so one chest pays once. Either way ends in ShowVictoryLater, which opens the victory
 * panel when a level's gift is pending and then destroys the chest.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The treasure chest: after a level in which a gift box dropped (the prize is drawn) and for the online gift
/// (the prize is given). It opens, shows the prize, and leaves only through a claim: plain, or multiplied by
/// watching a video.
/// </summary>
public sealed class TreasureReward : Component
{
    public static TreasureReward? Instance
    {
        get => Singleton<TreasureReward>.Live();
        set => Singleton<TreasureReward>.Set(value);
    }

    /// <summary>
    /// Indexed by prize id in the order of the TreasurePrize constants: 0 and 1 coins, 2 aiming
    /// dots, 3 airstrikes. Reordering the slots would show a picture that differs from what is
    /// paid.
    /// </summary>
    public SceneObject?[] PrizeIcons = new SceneObject?[4];
    public SceneObject? BtnX3, BtnX2, BtnX5, BtnX10;
    public SceneObject? GroupBtnClaim;
    public SceneObject? ButtonClaim;
    public UiLabel? PrizeAmountLabel;
    public SkeletonAnimation? Animation;
    public SceneObject? CurrentPrizeIcon;
    /// <summary>
    /// Stays 0 until ShowValue runs, two seconds into DelayShowGift; both claims pay from this
    /// field, not from the label.
    /// </summary>
    public int PrizeAmount;
    public int PrizeId;
    public bool AfterBoss;
    public SceneObject? Glow;
    /// <summary>The multiplier of the button on show (the online gift keeps the template's).</summary>
    public int Multiplier = 2;
    /// <summary>
    /// Set by the first claim that goes through and not set back, because the chest is destroyed
    /// soon after.
    /// </summary>
    public bool Claiming { get; private set; }

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start() => Animation?.AnimationState?.SetAnimation(0, "idle", true);

    /// <summary>
    /// With no director the comparison of null with true gives false, so the chest counts as not
    /// belonging to a level.
    /// </summary>
    private static bool LevelGift => GameplayDirector.Instance?.GiftDropped == true;

    public void DrawPrize()
    {
        // Levels 10, 20, 30 and so on use the boss table; a missing director counts as level 1 and
        // so gives the ordinary one.
        AfterBoss = (GameplayDirector.Instance?.CurrentLevel ?? 1) % 10 == 0;
        // A draw of 50 in an ordinary chest falls in the row 46 to 70: 100 small coins with the x5
        // button, so 500 after a video.
        var prize = TreasurePrize.Pick(AfterBoss, World.Random.Range(1, 101));
        StartRoutine(DelayShowGift(prize.Id, prize.Amount));
        ShowMultiplierButton(MultiplierButton(prize.Multiplier)?.Name ?? "");
        Multiplier = prize.Multiplier;
    }

    /// <summary>This chest is the online-time gift (so a level's gift flag left over from an unfinished level cannot claim it).</summary>
    public bool OnlineGift { get; private set; }

    /// <summary>
    /// Here prizeId is the amount to give, not an identifier: it ends up in PrizeAmount. OnlineGift
    /// is set first, so the later claim reports to OnlineReward whatever the level's flag says.
    /// </summary>
    public void ShowTreasureOnlineGift(int id, int prizeId)
    {
        OnlineGift = true;
        StartRoutine(DelayShowGift(id, prizeId));
    }

    /// <summary>
    /// Covers the multipliers used in the prize tables. A new value in a table needs a case and a
    /// button here, or the drawn chest offers no video claim.
    /// </summary>
    public SceneObject? MultiplierButton(int k) => k switch { 2 => BtnX2, 3 => BtnX3, 5 => BtnX5, 10 => BtnX10, _ => null };

    /// <summary>
    /// The claim group appears last, 0.5 + 1.5 + 0.2 + 0.5 = 2.7 s after the start, so a press
    /// finds PrizeId and PrizeAmount already filled.
    /// </summary>
    public IEnumerator<Wait> DelayShowGift(int id, int prizeId)
    {
        yield return Wait.Seconds(0.5f);
        Animation?.AnimationState?.SetAnimation(0, "gift", true);
        yield return Wait.Seconds(1.5f);
        Animation?.AnimationState?.SetAnimation(0, "gift2", true);
        Progression.EffectSound.Play(Content.Templates.ClipNames.ChestOpen);
        ShowValue(id, prizeId);
        yield return Wait.Seconds(0.2f);
        Animation?.GetComponent<TweenScale>()?.PlayForward();
        // Plays back from the factor 1 that ShowValue set, which is what lifts the icon out;
        // ShowValue therefore has to run before this.
        CurrentPrizeIcon?.GetComponent<TweenPosition>()?.PlayReverse();
        yield return Wait.Seconds(0.5f);
        if (id < TreasurePrize.AimingDots) Glow?.SetActive(true);
        GroupBtnClaim?.SetActive(true);
    }

    /// <summary>
    /// An id outside 0 to 3 shows no icon but is still stored, and the claim then sorts it: below 2
    /// as coins, above 2 as airstrikes.
    /// </summary>
    public void ShowValue(int id, int prizeId)
    {
        PrizeId = id;
        foreach (var o in PrizeIcons) o?.SetActive(false);
        CurrentPrizeIcon = id >= 0 && id < PrizeIcons.Length ? PrizeIcons[id] : null;
        CurrentPrizeIcon?.SetActive(true);
        // the prize waits inside the chest until it rises out
        if (CurrentPrizeIcon?.GetComponent<TweenPosition>() is { } rise) rise.TweenFactor = 1;
        PrizeAmount = prizeId;
        if (PrizeAmountLabel != null) PrizeAmountLabel.Text = prizeId.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowMultiplierButton(string activeButton)
    {
        // Matches by object name, so the four buttons need different names for just one to stay
        // on.
        foreach (var b in new[] { BtnX2, BtnX3, BtnX5, BtnX10 }) b?.SetActive(b.Name == activeButton);
    }

    /// <summary>Escape and Enter: the plain claim once its button is up (the chest has no way out without its prize).</summary>
    public void ClaimKey()
    {
        if (GroupBtnClaim is { ActiveInHierarchy: true } && ButtonClaim is { ActiveInHierarchy: true }) BtnClaim();
    }

    public void BtnClaim()
    {
        if (Claiming) return;
        Claiming = true;
        GroupBtnClaim?.SetActive(false);
        // Taken before ShowVictoryLater clears GiftDropped; read after that, a level's chest would
        // look like an online gift.
        bool fromLevel = !OnlineGift && LevelGift;
        if (PrizeId < TreasurePrize.AimingDots)
        {
            CoinManager.Burst(PrizeAmountLabel?.SceneObject);
            CoinManager.Add(PrizeAmount, 0.5f);
            StartRoutine(ShowVictoryLater(2));
        }
        else
        {
            // an item prize gives what it showed
            GiveItems(PrizeAmount);
            StartRoutine(ShowVictoryLater(1));
            // Hides the chest at once while its object lives on for the routine just started,
            // which destroys it a second later.
            Transform.LocalScale = Vector3.Zero;
        }
        if (!fromLevel) OnlineReward.Instance?.Claimed();
    }

    public void BtnClaimX2() => ClaimMultiplied(2);
    public void BtnClaimX3() => ClaimMultiplied(3);
    public void BtnClaimX5() => ClaimMultiplied(5);
    public void BtnClaimX10() => ClaimMultiplied(10);

    private void ClaimMultiplied(int k)
    {
        // Claiming is only checked here and set after the video, so abandoning the video does not
        // use up the prize. ClaimAfterVideo checks again in case a plain claim came first.
        if (Claiming) return;
        ServicesGateway.ShowRewardedOrClose(() => ClaimAfterVideo(k), null);
    }

    /// <summary>The multiplied claim, once the video was watched to the end.</summary>
    public void ClaimAfterVideo(int k)
    {
        if (Claiming) return;
        Claiming = true;
        PanelDailyMission.VideosWatched += 1;
        ButtonClaim?.SetActive(false);
        MultiplierButton(k)?.SetActive(false);
        bool fromLevel = !OnlineGift && LevelGift;
        // The factor comes from the button pressed, not from Multiplier: a boss chest's 3 aiming
        // dots with x2 give 6.
        int total = PrizeAmount * k;
        if (PrizeId < TreasurePrize.AimingDots)
        {
            CoinManager.Burst(PrizeAmountLabel?.SceneObject);
            CoinManager.Add(total, 0.5f);
            if (PrizeAmountLabel != null)
            {
                PrizeAmountLabel.Text = total.ToString(CultureInfo.InvariantCulture);
                PrizeAmountLabel.GetComponent<CountUpLabel>()?.CountTo(total, 0.4f, 0);
            }
            StartRoutine(ShowVictoryLater(2));
        }
        else
        {
            GiveItems(total);
            if (PrizeAmountLabel != null) PrizeAmountLabel.Text = total.ToString(CultureInfo.InvariantCulture);
            StartRoutine(ShowVictoryLater(1));
        }
        if (!fromLevel)
        {
            OnlineReward.Instance?.Claimed();
            PanelDailyMission.Instance?.RefreshProgress();
        }
        PanelPause.CloseAllButResults();
    }

    /// <summary>
    /// Callers have already ruled out coins, so whatever is not aiming dots is counted as
    /// airstrikes.
    /// </summary>
    private void GiveItems(int count)
    {
        if (PrizeId == TreasurePrize.AimingDots) PanelHud.AimDotCount += count;
        else PanelHud.AirstrikeCount += count;
        PanelHud.Instance?.ShowIndex();
    }

    public IEnumerator<Wait> ShowVictoryLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        var director = GameplayDirector.Instance;
        if (director != null && director.GiftDropped)
        {
            // Lowered before the panel opens, so the same gift cannot bring up the victory panel a
            // second time.
            director.GiftDropped = false;
            ScreenNavigator.Instance?.ShowPanelVictory();
        }
        SceneObject.Destroy(SceneObject);
    }
}
