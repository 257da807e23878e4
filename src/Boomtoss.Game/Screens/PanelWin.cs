/*
 * Drives the panel that closes a level through several routines that Start sets going and that
 * then run independently. One reveals the stars and afterwards the buttons, another counts the
 * reward lines and pays them, and on a losing panel a third uncovers the coin revive. The payment
 * and the x5 video may come in either order; demxong says whether the base is paid, bamx5 whether
 * the video was rewarded, and AddCoin works out the amount from them. Reviving by coins or video
 * leads to the level control's revive and removes the panel.
 */
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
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
public sealed class PanelWin : Component
{
    public const int RevivePrice = 500;

    public SceneObject? starFrame;
    public SceneObject? GroupReviveWithCoin;
    public SceneObject?[] Star = new SceneObject?[3];
    public TextValueCountTo? LabelIndexShot;
    public TextValueCountTo? LabelIndexCoin;
    public TextValueCountTo? LabelIndexCoinBoom;
    public TextValueCountTo? LabelTotal;
    public SceneObject? GroupIndexShot, GroupIndexCoin, GroupIndexCoinBoom, GroupIndexTotal;
    public SceneObject? InactiveBtnx5;
    /// <summary>
    /// Raised together with the total line, before the half-second pause that precedes the payment.
    /// </summary>
    public bool coinsAdded;
    public SkeletonAnimation? anim;
    public RoutineHandle? Coro;
    /// <summary>
    /// False until CountUpCoins has paid; AddCoin and OnX5Rewarded both choose their branch by it.
    /// </summary>
    public bool demxong;
    /// <summary>
    /// Holds the base reward without the x5 factor, which is applied only where a label or a
    /// payment needs it.
    /// </summary>
    public int indexcointotal;
    public bool bamx5;
    public Transform? DaylacaiUIRoot;
    public SceneObject? ButtonX5;
    /// <summary>The victory's buttons: they pop in once the last star has landed, never before it.</summary>
    public ScaleAnimGroup? waysOn;
    /// <summary>Set when the buttons have started popping in.</summary>
    public bool waysOnShown;

    private PanelPause? Pause => GetComponent<PanelPause>();

    public override void Start()
    {
        if (PanelIngame.Instance == null) SceneObject.Destroy(sceneObject);
        StartRoutine(Delayed(0.4f, CoroAnimbegin));
        // A missing level control counts as zero stars, which skips both the star show and the
        // count.
        int s = LevelControl.Instance?.indexStar ?? 0;
        if (s > 0)
        {
            StartRoutine(AnimStar(s));
            // Two counts running together would each reach AddCoin, so the older one is stopped
            // first.
            if (Coro != null) StopRoutine(Coro);
            Coro = StartRoutine(CountUpCoins());
        }
        else ShowWaysOn();
        foreach (var star in Star)
        {
            var audio = star?.GetComponent<AudioSource>();
            // Set here for ShowStar, which plays its clip only on an unmuted source and runs no
            // sooner than 1.3 seconds after the routine starts.
            if (audio != null) audio.mute = Sound.isMute;
        }
        if (Pause?.panelLose == true) StartRoutine(ShowBtnRevive(3));
    }

    private static IEnumerator<Wait> Delayed(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    public void CoroAnimbegin()
    {
        EffectSound.Play(Pause?.panelLose == true ? Content.Templates.ClipNames.DefeatJingle : Content.Templates.ClipNames.Victory);
        var state = anim?.AnimationState;
        if (state == null) return;
        // Without a PanelPause on the object the comparison is false, so the winning animations
        // play.
        if (Pause?.panelLose == true)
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
        var level = LevelControl.Instance;
        var gc = GameplayControl.Instance;
        if (level == null || gc == null) return false;
        int par = Levels.LevelPar.Of(World, gc.Type, level.idSeason, level.idLevel);
        int used = level.throwsMade;
        // Both lower bounds matter: a par of 0 never matches, and neither does a level with no
        // throw counted. For par 2, one or two throws match and three do not.
        return par > 0 && used >= 1 && used <= par;
    }

    /// <summary>
    /// Starts a further star run beside any that is already going; it touches neither the coins nor
    /// the count.
    /// </summary>
    public void SetValue(int value) => StartRoutine(AnimStar(value));

    public void StopCoro() => StopAllRoutines();

    private IEnumerator<Wait> AnimStar(int valueStar)
    {
        yield return Wait.Seconds(1f);
        starFrame?.SetActive(true);
        // Values outside 1 to 3 would index past Star's three slots or show nothing, so they skip
        // to the buttons. For two stars the waits add up to about 1.3 and 1.6 seconds, with the
        // buttons right after.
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
        // Several routines can ask for the buttons; only the first request starts the tween.
        if (waysOnShown) return;
        waysOnShown = true;
        waysOn?.StartTween();
    }

    private void ShowStar(int i)
    {
        var star = Star[i];
        if (star == null) return;
        star.SetActive(true);
        var audio = star.GetComponent<AudioSource>();
        if (audio != null && !audio.mute) audio.PlayOneShot(Content.Templates.ClipLibrary.Get("star" + (i + 1)));
        var shake = GetComponent<CameraShake>();
        if (shake != null) shake.shouldShake = true;
    }

    /// <summary>The three reward parts, each cut to a whole number, as the lines show them.</summary>
    public static (int shot, int kills, int bombs) RewardLines(float tisocoin, int coinShot, int indexCoin, int currentboom, int coinPerBomb)
        => ((int)(tisocoin * coinShot), (int)(tisocoin * indexCoin), (int)(tisocoin * (currentboom * coinPerBomb)));

    /// <summary>The reward that is paid: one cut of the whole sum.</summary>
    public static int RewardPaid(float tisocoin, int coinShot, int indexCoin, int currentboom, int coinPerBomb)
        => (int)(tisocoin * coinShot + tisocoin * indexCoin + tisocoin * (currentboom * coinPerBomb));

    private IEnumerator<Wait> CountUpCoins()
    {
        var gc = GameplayControl.Instance;
        var level = LevelControl.Instance;
        yield return Wait.Seconds(1f);
        // Read after the first wait. A missing control object falls back to multiplier 1 and zero
        // amounts, so the lines count to 0.
        var (a, b, c) = RewardLines(level?.tisocoin ?? 1f, gc?.CoinShot ?? 0, gc?.IndexCoin ?? 0, level?.currentboom ?? 0, gc?.Coinbombconlai ?? 0);
        GroupIndexShot?.SetActive(true);
        LabelIndexShot?.newValueTo(a, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        GroupIndexCoin?.SetActive(true);
        LabelIndexCoin?.newValueTo(b, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        GroupIndexCoinBoom?.SetActive(true);
        LabelIndexCoinBoom?.newValueTo(c, 0.4f, 0);
        yield return Wait.Seconds(0.4f);
        GroupIndexTotal?.SetActive(true);
        // This sums parts that were cut one by one, and AddCoin then replaces it with a single
        // cut. With tisocoin 1.25, parts of 5, 6 and 3 become 6.25, 7.5 and 3.75: the lines add up
        // to 6 + 7 + 3 = 16, while RewardPaid turns 17.5 into 17.
        indexcointotal = a + b + c;
        LabelTotal?.newValueTo(bamx5 ? indexcointotal * 5 : indexcointotal, 0.4f, 0);
        coinsAdded = true;
        yield return Wait.Seconds(0.5f);
        // Runs while demxong is still false, so AddCoin recomputes the base and, if the video is
        // already watched, multiplies it by five.
        AddCoin(bamx5);
        demxong = true;
        CoinsFly();
    }

    /// <summary>Pays the reward: the base, five times the base, or (when the base is already paid) four more times.</summary>
    public void AddCoin(bool checkX5)
    {
        if (!demxong)
        {
            var gc = GameplayControl.Instance;
            var level = LevelControl.Instance;
            indexcointotal = RewardPaid(level?.tisocoin ?? 1f, gc?.CoinShot ?? 0, gc?.IndexCoin ?? 0, level?.currentboom ?? 0, gc?.Coinbombconlai ?? 0);
        }
        // For a base of 80, an early x5 pays 400 at once; a late one pays 320 on top of the 80
        // already given.
        int amount = checkX5 ? indexcointotal * (demxong ? 4 : 5) : indexcointotal;
        PanelDailyMission.Getgold += amount;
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
        BridgeController.ShowRewardedOrClose(OnX5Rewarded, null);
        Sound.Instance?.ChangeSoundBtn();
    }

    /// <summary>The x5 reward, once the video has been watched.</summary>
    public void OnX5Rewarded()
    {
        if (bamx5) return;
        // Set before the branch below, so a count still in progress finds it when it pays.
        bamx5 = true;
        InactiveBtnx5?.SetActive(true);
        if (demxong)
        {
            AddCoin(true);
            // The label climbs to the full fivefold sum although AddCoin has just paid four
            // shares, since the first was paid by the count.
            LabelTotal?.newValueTo(indexcointotal * 5, 0.4f, 0);
            CoinsFly();
        }
        PanelDailyMission.Watchvideo += 1;
        var button = ButtonX5?.GetComponent<Engine.Ui.UiButton>();
        if (button != null) button.isEnabled = false;
    }

    private void CoinsFly()
    {
        var gc = GameplayControl.Instance;
        if (gc == null || LabelTotal == null) return;
        // the burst flies inside the interface root, so the start point is taken local to it
        DaylacaiUIRoot = gc.EFXCoin?.transform.parent ?? World.Find("Camera")?.transform;
        // A throwaway object does the conversion: placed at the label in world space, then
        // reparented without moving, it yields the local position the burst needs. With no parent
        // found, its position stays as first set.
        var marker = new SceneObject(World, "CoinFrom");
        marker.transform.position = LabelTotal.transform.position;
        if (DaylacaiUIRoot != null) marker.transform.SetParent(DaylacaiUIRoot, worldPositionStays: true);
        gc.CreatEfxCoin(marker.transform.localPosition);
        marker.DestroyImmediate();
    }

    private IEnumerator<Wait> ShowBtnRevive(float time)
    {
        yield return Wait.Seconds(time);
        GroupReviveWithCoin?.SetActive(true);
    }

    public void ReviveWithCoin()
    {
        Sound.Instance?.ChangeSoundBtn();
        // The price is taken before the revive; if TrySpend refuses, the panel simply stays.
        if (!CoinManager.TrySpend(RevivePrice, 0.5f)) return;
        Revive();
    }

    public void WatchVideoToRevive()
    {
        Sound.Instance?.ChangeSoundBtn();
        // The mission count and the revive sit inside the callback, so the tap alone grants
        // neither.
        BridgeController.ShowRewardedOrClose(() =>
        {
            PanelDailyMission.Watchvideo += 1;
            Revive();
        }, null);
    }

    /// <summary>
    /// Expects the price or the video to be settled by the caller. The panel is destroyed even when
    /// there is no level control to revive.
    /// </summary>
    public void Revive()
    {
        LevelControl.Instance?.revive();
        SceneObject.Destroy(sceneObject);
    }
}
