/*
 * Runs the end-of-level panel as timed routines launched from Start, with the PanelPause on the
 * same object deciding between victory and defeat. When the referee reports stars, the star show
 * and the coin count run side by side, and the count ends by paying through AddCoin. The x5 video
 * can finish before or after that payment, so CountDone, X5Pressed and CoinTotal are shared to
 * settle how much is still owed. On defeat a later routine uncovers the coin revive; the coin and
 * video paths both end in Revive, which calls the referee and destroys the panel.
 */
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The show of the victory and defeat panels: the title, the stars one by one, the three reward lines counted up
/// and paid, the x5 offer, and on defeat the revive for coins or a video.
/// </summary>
public sealed class PanelResult : Component
{
    public const int RevivePrice = 500;

    public SceneObject? StarFrame;
    public SceneObject? GroupReviveWithCoin;
    public UiButton? BtnReviveWithCoin;
    public SceneObject?[] Star = new SceneObject?[3];
    public CountUpLabel? ShotCoinsLabel;
    public CountUpLabel? KillCoinsLabel;
    public CountUpLabel? BombCoinsLabel;
    public CountUpLabel? LabelTotal;
    public SceneObject? ShotCoinsRow, KillCoinsRow, BombCoinsRow, TotalRow;
    public SceneObject? X5ButtonInactive;
    /// <summary>
    /// Set as the total line appears, half a second before AddCoin runs; CountDone is the flag that
    /// follows the payment.
    /// </summary>
    public bool CoinsAdded;
    public SkeletonAnimation? Animation;
    public RoutineHandle? CountRoutine;
    public bool CountDone;
    /// <summary>
    /// The reward before any x5. CountUpCoins first fills it with the sum of the three lines, then
    /// AddCoin overwrites it with RewardPaid's result.
    /// </summary>
    public int CoinTotal;
    /// <summary>
    /// Set by OnX5Rewarded when the video's reward arrives, not by the tap in BtnX5.
    /// </summary>
    public bool X5Pressed;
    public Transform? CoinMarkerParent;
    public SceneObject? ButtonX5;
    /// <summary>The victory's buttons: they pop in once the last star has landed, never before it.</summary>
    public ScaleAnimGroup? WaysOn;
    /// <summary>Set when the buttons have started popping in.</summary>
    public bool WaysOnShown;

    private PanelPause? Pause => GetComponent<PanelPause>();

    public override void Start()
    {
        if (PanelHud.Instance == null) SceneObject.Destroy(SceneObject);
        StartRoutine(Delayed(0.4f, BeginAnimation));
        int s = LevelReferee.Instance?.Stars ?? 0;
        // With no stars, or no referee, no count is started and the buttons pop in at once.
        if (s > 0)
        {
            StartRoutine(AnimateStars(s));
            // A count ends in a payment, so an earlier one is stopped before another starts.
            if (CountRoutine != null) StopRoutine(CountRoutine);
            CountRoutine = StartRoutine(CountUpCoins());
        }
        else ShowWaysOn();
        foreach (var star in Star)
        {
            var audio = star?.GetComponent<AudioSource>();
            // AnimateStars waits a second before its first sound, so the mute state is in place
            // when ShowStar checks it.
            if (audio != null) audio.Mute = SoundEffects.IsMuted;
        }
        if (Pause?.IsDefeatPanel == true) StartRoutine(ShowBtnRevive(3));
    }

    private static IEnumerator<Wait> Delayed(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    public void BeginAnimation()
    {
        EffectSound.Play(Pause?.IsDefeatPanel == true ? Content.Templates.ClipNames.DefeatJingle : Content.Templates.ClipNames.Victory);
        var state = Animation?.AnimationState;
        if (state == null) return;
        if (Pause?.IsDefeatPanel == true)
        {
            state.SetAnimation(0, "begin_lose", false);
            state.AddAnimation(0, "idle_lose", true, 1.33f);
        }
        else
        {
            state.SetAnimation(0, "begin_win", false);
            state.AddAnimation(0, "idle_win", true, 0.67f);
        }
    }

    /// <summary>Shown when the win took no more throws than the level's par.</summary>
    public SceneObject? ParBadge;

    private bool MatchedPar()
    {
        var level = LevelReferee.Instance;
        var director = GameplayDirector.Instance;
        if (level == null || director == null) return false;
        int par = Levels.LevelPar.Of(World, director.Type, level.Season, level.Level);
        int used = level.ThrowsMade;
        // A par of zero or less gives no badge, and at least one throw is required. With par 3,
        // one to three throws earn it and four do not.
        return par > 0 && used >= 1 && used <= par;
    }

    public void SetValue(int value) => StartRoutine(AnimateStars(value));

    /// <summary>
    /// This halts CountUpCoins too; stopped before its AddCoin step, the count pays nothing.
    /// </summary>
    public void StopAll() => StopAllRoutines();

    private IEnumerator<Wait> AnimateStars(int valueStar)
    {
        yield return Wait.Seconds(1f);
        StarFrame?.SetActive(true);
        // The check keeps ShowStar's index within 0 to 2, the three slots of Star; other values
        // show just the frame and the buttons. Three stars land at about 1.3, 1.6 and 1.9 seconds,
        // and the badge and buttons follow the last at once.
        if (valueStar is < 1 or > 3)
        {
            ShowWaysOn();
            yield break;
        }
        for (int i = 0; i < valueStar; i++)
        {
            yield return Wait.Seconds(0.3f);
            ShowStar(i);
        }
        if (MatchedPar()) ParBadge?.SetActive(true);
        ShowWaysOn();
    }

    private void ShowWaysOn()
    {
        // Start and every star run, including those begun by SetValue, can arrive here; the flag
        // lets the tween start only once.
        if (WaysOnShown) return;
        WaysOnShown = true;
        WaysOn?.StartTween();
    }

    private void ShowStar(int i)
    {
        var star = Star[i];
        if (star == null) return;
        star.SetActive(true);
        var audio = star.GetComponent<AudioSource>();
        // Clip names count from one, so index 0 plays "star1".
        if (audio != null && !audio.Mute) audio.PlayOneShot(Content.Templates.ClipLibrary.Get("star" + (i + 1)));
        var shake = GetComponent<CameraShake>();
        if (shake != null) shake.ShouldShake = true;
    }

    /// <summary>The three reward parts, each cut to a whole number, as the lines show them.</summary>
    public static (int shot, int kills, int bombs) RewardLines(float coinMultiplier, int shotCoins, int killCoins, int bombsLeft, int coinPerBomb)
        => ((int)(coinMultiplier * shotCoins), (int)(coinMultiplier * killCoins), (int)(coinMultiplier * (bombsLeft * coinPerBomb)));

    /// <summary>The reward that is paid: one cut of the whole sum.</summary>
    public static int RewardPaid(float coinMultiplier, int shotCoins, int killCoins, int bombsLeft, int coinPerBomb)
        => (int)(coinMultiplier * shotCoins + coinMultiplier * killCoins + coinMultiplier * (bombsLeft * coinPerBomb));

    private IEnumerator<Wait> CountUpCoins()
    {
        var director = GameplayDirector.Instance;
        var level = LevelReferee.Instance;
        yield return Wait.Seconds(1f);
        var (a, b, c) = RewardLines(level?.CoinMultiplier ?? 1f, director?.ShotCoins ?? 0, director?.KillCoins ?? 0, level?.BombsLeft ?? 0, director?.CoinsPerBombLeft ?? 0);
        ShotCoinsRow?.SetActive(true);
        ShotCoinsLabel?.CountTo(a, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        KillCoinsRow?.SetActive(true);
        KillCoinsLabel?.CountTo(b, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        BombCoinsRow?.SetActive(true);
        BombCoinsLabel?.CountTo(c, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        TotalRow?.SetActive(true);
        // Each line has dropped its own fraction. With multiplier 1.5, 3 shot coins, 5 kill coins
        // and one bomb worth 1, the parts 4.5, 7.5 and 1.5 show as 4, 7 and 1, total 12, while
        // RewardPaid cuts 13.5 to 13.
        CoinTotal = a + b + c;
        LabelTotal?.CountTo(X5Pressed ? CoinTotal * 5 : CoinTotal, 0.4f, 0);
        CoinsAdded = true;
        yield return Wait.Seconds(0.5f);
        AddCoin(X5Pressed);
        // This has to come after AddCoin: raised earlier, it would make AddCoin skip RewardPaid
        // and pay four shares instead of five when the video was already watched.
        CountDone = true;
        CoinsFly();
    }

    /// <summary>Pays the reward: the base, five times the base, or (when the base is already paid) four more times.</summary>
    public void AddCoin(bool checkX5)
    {
        if (!CountDone)
        {
            var director = GameplayDirector.Instance;
            var level = LevelReferee.Instance;
            CoinTotal = RewardPaid(level?.CoinMultiplier ?? 1f, director?.ShotCoins ?? 0, director?.KillCoins ?? 0, level?.BombsLeft ?? 0, director?.CoinsPerBombLeft ?? 0);
        }
        // With a CoinTotal of 120, an x5 known before the payment gives 600 in one go; one that
        // comes later adds 480 to the 120 already paid, again 600.
        int amount = checkX5 ? CoinTotal * (CountDone ? 4 : 5) : CoinTotal;
        PanelDailyMission.GoldEarned += amount;
        Pay(amount);
    }

    private static void Pay(int amount)
    {
        var cm = CoinManager.Instance;
        if (cm != null) cm.AddCoin(amount, 0.5f);
        else Engine.Diagnostics.Debug.LogWarning($"no coin manager: {amount} coins not paid");
    }

    public void BtnX5()
    {
        ServicesGateway.ShowRewardedOrClose(OnX5Rewarded, null);
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>The x5 reward, once the video has been watched.</summary>
    public void OnX5Rewarded()
    {
        // A repeated reward callback ends here, so the extra coins and the watched video count
        // once.
        if (X5Pressed) return;
        X5Pressed = true;
        X5ButtonInactive?.SetActive(true);
        // While the count is still running nothing is paid here, because CountUpCoins reads
        // X5Pressed when it reaches its own payment.
        if (CountDone)
        {
            AddCoin(true);
            LabelTotal?.CountTo(CoinTotal * 5, 0.4f, 0);
            CoinsFly();
        }
        PanelDailyMission.VideosWatched += 1;
        var button = ButtonX5?.GetComponent<Engine.Ui.UiButton>();
        if (button != null) button.IsEnabled = false;
    }

    private void CoinsFly()
    {
        var director = GameplayDirector.Instance;
        if (director == null || LabelTotal == null) return;
        // the burst flies inside the interface root, so the start point is taken local to it
        CoinMarkerParent = director.CoinEffectsRoot?.Transform.Parent ?? World.Find("Camera")?.Transform;
        var marker = new SceneObject(World, "CoinFrom");
        marker.Transform.Position = LabelTotal.Transform.Position;
        // Keeping the world position while changing parent turns LocalPosition into the label's
        // place as seen from that parent. The marker serves only for this conversion and is
        // destroyed right after.
        if (CoinMarkerParent != null) marker.Transform.SetParent(CoinMarkerParent, worldPositionStays: true);
        director.CreateCoinBurst(marker.Transform.LocalPosition);
        marker.DestroyImmediate();
    }

    private IEnumerator<Wait> ShowBtnRevive(float time)
    {
        yield return Wait.Seconds(time);
        // The price look is applied before the group is shown, so the button appears already
        // dressed.
        CoinPriceLook.Apply(BtnReviveWithCoin, ButtonColor.Green, RevivePrice);
        GroupReviveWithCoin?.SetActive(true);
    }

    public void ReviveWithCoin()
    {
        SoundEffects.Instance?.PlayButtonClick();
        // A failed spend leaves the panel open, with the video still available as the other way
        // back.
        if (!CoinManager.TrySpend(RevivePrice, 0.5f)) return;
        Revive();
    }

    public void WatchVideoToRevive()
    {
        SoundEffects.Instance?.PlayButtonClick();
        ServicesGateway.ShowRewardedOrClose(() =>
        {
            PanelDailyMission.VideosWatched += 1;
            Revive();
        }, null);
    }

    /// <summary>
    /// Charges nothing itself: ReviveWithCoin has already spent the price, and WatchVideoToRevive
    /// calls it only from the reward callback.
    /// </summary>
    public void Revive()
    {
        LevelReferee.Instance?.Revive();
        SceneObject.Destroy(SceneObject);
    }
}
