/*
 * Runs the level screen from Start, which grants a one-time gift, picks the layout for the game
 * type and fills the readouts, to LeaveLevel, which destroys the level and then this object. Keys
 * arrive through Update and button presses through the Btn methods; an item is paid for from the
 * saved stock, or else in coins, before its effect runs. The two item lessons share the shade, the
 * hand and the Tutorial flag, and using the item closes its lesson. GoHome and GoChooseLevel block
 * play at once and call LeaveLevel after a wait.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

using Boomtoss.Game.Controls;

namespace Boomtoss.Game.Play;

/// <summary>
/// The in-level HUD: level and bombs, the three items with their stocks and prices, the boost, pause, the item
/// and cannon tutorials, and the teardown of a level when the player leaves it.
/// </summary>
public sealed class PanelHud : Component
{
    /// <summary>
    /// Where the bomb price starts; BtnGrenade raises it with each purchase in coins and ResetPrice
    /// brings it back here.
    /// </summary>
    public const int FirstBombPrice = 80;
    public const int AimDotPrice = 100;
    /// <summary>
    /// Also the price of a boost once the airstrike stock is empty, since both draw on the same
    /// stock.
    /// </summary>
    public const int AirstrikePrice = 600;

    public static PanelHud? Instance
    {
        get => Singleton<PanelHud>.Live();
        set => Singleton<PanelHud>.Set(value);
    }

    /// <summary>
    /// The three stocks live in the saved preferences and not in this object, so they outlast the
    /// HUD. A change made through these setters reaches the labels only when ShowIndex runs.
    /// </summary>
    public static int GrenadeCount { get => SaveKeys.GetInt(SaveKeys.GrenadeCount); set => Prefs.SetInt(SaveKeys.GrenadeCount, value); }
    public static int AimDotCount { get => SaveKeys.GetInt(SaveKeys.AimDotCount); set => Prefs.SetInt(SaveKeys.AimDotCount, value); }
    public static int AirstrikeCount { get => SaveKeys.GetInt(SaveKeys.AirstrikeCount); set => Prefs.SetInt(SaveKeys.AirstrikeCount, value); }

    public UiLabel? LabelCurrentLevel;
    public UiLabel? BombCountLabel;
    public string ActiveAimDot = "ui/button_blue", InactiveAimDot = "ui/button_grey";
    public string ActiveAirstrike = "ui/button_red", InactiveAirstrike = "ui/button_grey";
    public UiSprite? AimDotSprite, AirstrikeSprite, SpriteBoost;
    public UiLabel? GrenadeCountLabel, AimDotCountText, AirstrikeCountText, BoostCountText;
    public SceneObject? AimDotCountFrame, AimDotPriceFrame, AirstrikeCountFrame, AirstrikePriceFrame, GrenadeCountFrame, GrenadePriceFrame, BoostCountFrame, BoostPriceFrame;
    public SceneObject? Black;
    public SceneObject?[] ModeLayouts = new SceneObject?[2];
    public Template? SkillPopup;
    public UiLabel? TutorialLabel;
    public Template? PanelFinishHim;
    public bool HudPaused;
    public bool Tutorial;
    public SceneObject?[] ModeItemGroups = new SceneObject?[2];
    /// <summary>
    /// The bomb that BtnAction boosts. It can be null or already destroyed, and BtnAction checks
    /// for both.
    /// </summary>
    public ThrownBomb? CurrentBomb;
    public UiLabel? RedBombCount, YellowBombCount, BlueBombCount;
    public UiLabel? BombPriceLabel, AimDotPriceLabel, AirstrikePriceLabel, BoostPriceLabel;
    public CoinPriceWatch? PriceWatch;
    /// <summary>
    /// What the next bomb costs in coins when the grenade stock is empty. It belongs to this HUD
    /// object and is not saved.
    /// </summary>
    public int CurrentBombPrice = FirstBombPrice;
    /// <summary>The three colour selectors, in the order blue (id 2), yellow (id 1), red (id 0).</summary>
    public CannonColourSelector?[] CannonColours = new CannonColourSelector?[3];
    public SceneObject? TutorialHandImage;
    public PositionAnimGroup? SlideGroup;

    private static GameplayDirector? Director => GameplayDirector.Instance;
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    public override void Awake()
    {
        // a HUD that is on its way out (destroyed this frame) does not count
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        // The welcome gift needs both stocks at zero and its flag unset. Writing the flag keeps a
        // player who later spends everything from getting it again; a player who still holds
        // either item is passed over and the flag stays unset.
        if (AimDotCount == 0 && AirstrikeCount == 0 && SaveKeys.GetInt(SaveKeys.NewPlayerGift) == 0)
        {
            Prefs.SetInt(SaveKeys.NewPlayerGift, 1);
            AimDotCount = 2;
            AirstrikeCount = 2;
        }
        // Layout 1 is for RuffWing; other types, and a missing director, get layout 0. Both groups
        // are switched off first so that just the chosen one is left showing, and the length
        // checks allow arrays with fewer entries.
        int layout = Director?.Type == GameplayDirector.GameType.RuffWing ? 1 : 0;
        foreach (var o in ModeLayouts) o?.SetActive(false);
        foreach (var o in ModeItemGroups) o?.SetActive(false);
        if (layout < ModeLayouts.Length) ModeLayouts[layout]?.SetActive(true);
        if (layout < ModeItemGroups.Length) ModeItemGroups[layout]?.SetActive(true);
        StartRoutine(SlideIn());
        ShowIndex();
        ShowCurrentLevel();
        // Hiding by zero scale keeps the object active, so Update and the routines go on running
        // while nothing is drawn.
        Transform.LocalScale = SaveKeys.GetInt(SaveKeys.Hide) != 0 ? Vector3.Zero : Vector3.One;
    }

    private IEnumerator<Wait> SlideIn()
    {
        yield return Wait.Seconds(0.1f);
        SlideGroup?.StartTween();
    }

    /// <summary>The restart key starts the level again at once; the boost key presses the boost.</summary>
    public override void Update()
    {
        // Has to come before the early return below, because the pause flag can change on a tick
        // when no key goes down.
        ShowLessonUnlessPaused();
        // most ticks no key goes down, and then there is nothing more to look at
        if (World.Input.KeysPressedThisFrame.Count == 0) return;
        // The shortcuts work only in a running level: not while paused, not once the result is
        // decided, and not without a referee.
        if (!GameplayDirector.InLevel || GameplayDirector.Paused || GameplayDirector.ResultDecided || LevelReferee.Instance == null) return;
        // Restart is tested first, so if both keys go down in the same tick the boost is not
        // pressed and nothing is spent.
        if (KeyBindings.Pressed(PlayerAction.Restart)) LevelRestart.Run(World);
        else if (KeyBindings.Pressed(PlayerAction.Boost)) BtnAction();
    }

    /// <summary>
    /// Looked up at each use, so the tutorial text names the key bound at the moment the line is
    /// shown.
    /// </summary>
    private static string BoostKeyName => ControlsPanel.Describe(KeyBindings.For(PlayerAction.Boost));

    /// <summary>Escape in a level drops an aim in progress, else pauses (the pause panel's own layer resumes).</summary>
    public void EscapePressed()
    {
        // Escape while aiming drops the aim; otherwise it pauses
        if (PlayerCharacter.Instance?.CancelAim() == true) return;
        // With a pause panel already up this does nothing, so a second panel is not opened over
        // the first.
        if (GameplayDirector.InLevel && World.FindObjectOfType<PanelPause>() == null) BtnPause();
    }

    public override void OnApplicationPause(bool paused)
    {
        // Only losing the foreground during a level matters; the call for coming back has paused
        // false and returns here.
        if (!paused || !GameplayDirector.InLevel) return;
        BtnPause();
        HudPaused = true;
    }

    // ---------------------------------------------------------------- readouts

    public void ShowCurrentLevel()
    {
        if (LabelCurrentLevel != null) LabelCurrentLevel.Text = "Level " + Num(Director?.CurrentLevel ?? 1);
    }

    /// <summary>
    /// Which arguments count depends on the game type: Pellor and Puzzle show bombs alone, RuffWing
    /// the three colour counts. Callers can pass 0 for the ones their mode ignores, and without a
    /// director no label changes.
    /// </summary>
    public void ShowBombCounts(int bombs, int redBombs, int yellowBombs, int blueBombs)
    {
        switch (Director?.Type)
        {
            case GameplayDirector.GameType.Pellor:
            case GameplayDirector.GameType.Puzzle: // the puzzle HUD shows the same single count
                if (BombCountLabel != null) BombCountLabel.Text = Num(bombs);
                break;
            case GameplayDirector.GameType.RuffWing:
                if (RedBombCount != null) RedBombCount.Text = Num(redBombs);
                if (YellowBombCount != null) YellowBombCount.Text = Num(yellowBombs);
                if (BlueBombCount != null) BlueBombCount.Text = Num(blueBombs);
                break;
        }
    }

    /// <summary>
    /// Copies the saved stocks to the labels, so it must run after a stock changes. The airstrike
    /// count goes to the boost label as well, because BtnAction spends from that stock.
    /// </summary>
    public void ShowIndex()
    {
        int g = GrenadeCount, aimDots = AimDotCount, ten = AirstrikeCount;
        if (GrenadeCountLabel != null) GrenadeCountLabel.Text = Num(g);
        if (AimDotCountText != null) AimDotCountText.Text = Num(aimDots);
        if (AirstrikeCountText != null) AirstrikeCountText.Text = Num(ten);
        if (BoostCountText != null) BoostCountText.Text = Num(ten);
        Pair(GrenadeCountFrame, GrenadePriceFrame, g);
        Pair(AimDotCountFrame, AimDotPriceFrame, aimDots);
        Pair(AirstrikeCountFrame, AirstrikePriceFrame, ten);
        Pair(BoostCountFrame, BoostPriceFrame, ten);
    }

    /// <summary>
    /// Shows one frame of the two: a count of 2 shows the stock frame, a count of 0 the price
    /// frame, which tells the player that the next use costs coins.
    /// </summary>
    private static void Pair(SceneObject? stock, SceneObject? price, int count)
    {
        stock?.SetActive(count != 0);
        price?.SetActive(count == 0);
    }

    /// <summary>
    /// Undoes the rises made by BtnGrenade, then has the price watch refresh, since what the player
    /// can afford depends on the new price.
    /// </summary>
    public void ResetPrice()
    {
        CurrentBombPrice = FirstBombPrice;
        if (BombPriceLabel != null) BombPriceLabel.Text = Num(CurrentBombPrice);
        PriceWatch?.RefreshNow();
    }

    /// <summary>Each price tag in gold while the coins pay it, in grey while they fall short.</summary>
    public void ShowPriceLooks()
    {
        CoinPriceLook.ApplyTag(BombPriceLabel, CurrentBombPrice);
        CoinPriceLook.ApplyTag(AimDotPriceLabel, AimDotPrice);
        CoinPriceLook.ApplyTag(AirstrikePriceLabel, AirstrikePrice);
        CoinPriceLook.ApplyTag(BoostPriceLabel, AirstrikePrice);
    }

    /// <summary>The aiming-dot and airstrike buttons usable again (one use of each per level).</summary>
    public void ActivateItemButtons()
    {
        SetItemButton(AimDotSprite, ActiveAimDot, true);
        SetItemButton(AirstrikeSprite, ActiveAirstrike, true);
    }

    /// <summary>
    /// Sets the look on the button as well as on the sprite, so that its normal and pressed states
    /// match. A look of "ui/button_grey" gives the pressed sprite "ui/button_grey_pressed", which
    /// must exist under that name. A sprite without a button only changes its picture.
    /// </summary>
    private static void SetItemButton(UiSprite? sprite, string look, bool usable)
    {
        if (sprite == null) return;
        sprite.SpriteName = look;
        var b = sprite.GetComponent<UiButton>();
        if (b == null) return;
        b.IsEnabled = usable;
        b.NormalSprite = look;
        b.PressedSprite = look + "_pressed";
    }

    public void ShowTutorialLabel(string text)
    {
        if (TutorialLabel == null) return;
        TutorialLabel.SceneObject.SetActive(true);
        TutorialLabel.Text = text;
    }

    public void HideTutorialLabel() => TutorialLabel?.SceneObject.SetActive(false);

    // ---------------------------------------------------------------- items

    private static bool CanUseItems => GameplayDirector.InLevel && !GameplayDirector.ResultDecided;

    /// <summary>
    /// Adds one bomb to the level, paid for from the grenade stock first and in coins only when
    /// that is empty.
    /// </summary>
    public void BtnGrenade()
    {
        if (!CanUseItems) return;
        var level = LevelReferee.Instance;
        if (GrenadeCount > 0)
        {
            GrenadeCount--;
            ShowIndex();
        }
        else
        {
            int p = CurrentBombPrice;
            // A failed payment leaves before the price rises and before the bomb is added, so a
            // refused purchase changes nothing here.
            if (!CoinManager.TrySpend(p, 0.5f)) return;
            // Each purchase adds a tenth, with the fraction dropped: 80 gives 88, then 96 (8.8
            // becomes 8), then 105 (9.6 becomes 9).
            CurrentBombPrice = p + (int)(p * 0.1f);
            if (BombPriceLabel != null) BombPriceLabel.Text = Num(CurrentBombPrice);
            PriceWatch?.RefreshNow();
        }
        if (level != null)
        {
            level.BombsLeft++;
            ShowBombCounts(level.BombsLeft, 0, 0, 0);
        }
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>
    /// Takes the payment, from stock or in coins, and leaves the effect to UseAimDot, which charges
    /// nothing itself.
    /// </summary>
    public void BtnAimDot()
    {
        if (!CanUseItems) return;
        if (AimDotCount > 0) AimDotCount--;
        else if (!CoinManager.TrySpend(AimDotPrice, 0.5f)) return;
        UseAimDot();
    }

    public void UseAimDot()
    {
        // The first use settles the lesson for good: CheckTutorialAimDot reads this saved flag and
        // no longer starts it.
        if (SaveKeys.GetInt(SaveKeys.TutorialAimDot) == 0)
        {
            Prefs.SetInt(SaveKeys.TutorialAimDot, 1);
            HideTutorialLabel();
        }
        if (Tutorial) DoneTutorialAimDot();
        ShowBanner(1);
        var director = Director;
        if (director != null)
        {
            // Lengthens the aiming line to 30 dots. The loop below restyles the dots already in
            // the scene and stops at 30 or at the last child, whichever comes first.
            director.TrajectoryDotCount = 30;
            var dots = World.Find("Dots");
            if (dots != null)
                for (int i = 0; i < dots.Transform.ChildCount && i < 30; i++)
                {
                    var d = dots.Transform.GetChild(i);
                    if (d.SceneObject.GetComponent<SpriteRenderer>() is { } r) r.Sprite = director.GoldDotSprite;
                    d.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
                }
        }
        PanelDailyMission.ItemsUsed += 1;
        ShowIndex();
        // Greys the button out until ActivateItemButtons runs, which is what holds the player to
        // one use.
        SetItemButton(AimDotSprite, InactiveAimDot, false);
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>
    /// Same pattern as BtnAimDot: stock first, then coins, and no airstrike if the payment fails.
    /// </summary>
    public void BtnAirstrike()
    {
        if (!CanUseItems) return;
        if (AirstrikeCount > 0) AirstrikeCount--;
        else if (!CoinManager.TrySpend(AirstrikePrice, 0.6f)) return;
        UseAirstrike();
    }

    public void UseAirstrike()
    {
        // the airstrike the level-3 lesson asks for is part of the lesson, not a rescue: it costs the win no stars
        bool lesson = airstrikeLesson;
        if (SaveKeys.GetInt(SaveKeys.TutorialAirstrike) == 0)
        {
            Prefs.SetInt(SaveKeys.TutorialAirstrike, 1);
            HideTutorialLabel();
        }
        // This clears airstrikeLesson, which is why its value was copied into a local at the top.
        // Read after this call, a lesson airstrike would look like an ordinary one.
        if (Tutorial) DoneTutorialAirstrike();
        if (SoundEffects.Instance is { } sound) sound.PlaySound(sound.Incoming);
        if (!lesson && LevelReferee.Instance is { } level) level.UsedItem = true;
        ShowBanner(0);
        PanelDailyMission.ItemsUsed += 1;
        Director?.LaunchAirstrike();
        ShowIndex();
        SetItemButton(AirstrikeSprite, InactiveAirstrike, false);
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>
    /// Fires the current bomb's skill. The bomb must exist, be undestroyed and not have landed, and
    /// these checks come before any payment so that a press at the wrong time costs nothing.
    /// </summary>
    public void BtnAction()
    {
        var bomb = CurrentBomb;
        if (bomb == null || bomb.IsDestroyed || !CanUseItems || bomb.Landed) return;
        // a bomb whose skill is spent takes no boost, so a second press costs nothing
        if (bomb.SkillUsed) return;
        // A boost uses up one airstrike, so it also marks the airstrike lesson as learned and
        // closes it if it is open.
        if (AirstrikeCount > 0)
        {
            if (SaveKeys.GetInt(SaveKeys.TutorialAirstrike) == 0) Prefs.SetInt(SaveKeys.TutorialAirstrike, 1);
            if (Tutorial) DoneTutorialAirstrike();
            AirstrikeCount--;
        }
        else if (!CoinManager.TrySpend(AirstrikePrice, 0.6f)) return;
        // Reached only after a stock item or the coins have been taken.
        bomb.SpecialSkill();
        ShowIndex();
        PanelDailyMission.ItemsUsed += 1;
    }

    /// <summary>
    /// Kind 0 is the airstrike and 1 the aiming dots. The banner is created under the HUD's own
    /// transform, so it belongs to the HUD.
    /// </summary>
    private void ShowBanner(int kind)
    {
        if (SkillPopup == null) return;
        var banner = World.Resources.Instantiate(SkillPopup, Transform);
        banner.GetComponent<ItemBanner>()?.Show(kind);
    }

    // ---------------------------------------------------------------- tutorials

    public void CheckTutorialAimDot()
    {
        // The flag is written when the item is used and not when the lesson is shown, so an
        // ignored lesson comes back at the next check.
        if (SaveKeys.GetInt(SaveKeys.TutorialAimDot) != 0) return;
        StartItemTutorial(AimDotSprite, AimDotCountText);
    }

    public void CheckTutorialAirstrike()
    {
        if (SaveKeys.GetInt(SaveKeys.TutorialAirstrike) != 0) return;
        StartItemTutorial(AirstrikeSprite, AirstrikeCountText);
        // UseAirstrike reads this to leave UsedItem unset for the airstrike that the lesson asked
        // for.
        airstrikeLesson = true;
    }

    /// <summary>Set while the airstrike lesson points at the button, until its airstrike is called or the lesson ends.</summary>
    private bool airstrikeLesson;

    public void DoneTutorialAimDot() => EndItemTutorial(AimDotSprite, AimDotCountText);

    public void DoneTutorialAirstrike()
    {
        airstrikeLesson = false;
        EndItemTutorial(AirstrikeSprite, AirstrikeCountText);
    }

    /// <summary>
    /// Lifts the button, its icon and its stock number to depths 101 to 103, so that they stay lit
    /// above the shade, and puts the hand over the button. EndItemTutorial must get the same pair
    /// to lower them again.
    /// </summary>
    private void StartItemTutorial(UiSprite? button, UiLabel? stock)
    {
        Tutorial = true;
        SetDepths(button, stock, 101, 102, 103);
        Black?.SetActive(true);
        PointHandAt(button?.SceneObject, 0.25f);
    }

    private void EndItemTutorial(UiSprite? button, UiLabel? stock)
    {
        Tutorial = false;
        Black?.SetActive(false);
        TutorialHandImage?.SetActive(false);
        // The resting depths, which SetDepths also gives the boost button when the cannon tutorial
        // ends.
        SetDepths(button, stock, 3, 5, 6);
    }

    /// <summary>
    /// The state last applied to the shade and hand, so that they are touched only on the tick when
    /// the pause flag changes.
    /// </summary>
    private bool lessonHidden;

    // the lesson's shade and hand sit above the rest of the HUD, so a pause or result panel's dim would leave its
    // lit button and hand standing out: they go while the panel is up and come back after, as they were
    private void ShowLessonUnlessPaused()
    {
        bool hide = Singleton.GetOrCreate<PlayFlags>(World).Paused; // the pause flag, read through this object's world every tick
        if (hide == lessonHidden) return;
        lessonHidden = hide;
        // Switches the sprites and not the objects. Whether the shade and hand are active is the
        // lesson's own state, so after a pause they return only if the lesson still has them on.
        if (Black?.GetComponent<UiSprite>() is { } shade) shade.Enabled = !hide;
        if (TutorialHandImage?.GetComponent<UiSprite>() is { } hand) hand.Enabled = !hide;
    }

    /// <summary>
    /// Orders one button from back to front: body, first child as the icon, badge, then number.
    /// With 101, 102, 103 the badge gets 103 - 1 = 102, the same depth as the icon. Without a
    /// button the stock label is left alone too.
    /// </summary>
    private static void SetDepths(UiWidget? button, UiWidget? stock, int body, int icon, int label)
    {
        if (button == null) return;
        button.Depth = body;
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).SceneObject.GetComponent<UiWidget>() is { } first) first.Depth = icon;
        if (stock != null)
        {
            stock.Depth = label;
            // the badge under the number rises with it
            if (stock.Transform.Parent?.SceneObject.GetComponent<UiWidget>() is { } badge) badge.Depth = label - 1;
        }
    }

    // world units of the playfield, as the tutorials are laid out, in canvas units
    private const float CanvasPerWorld = 108f;

    /// <summary>
    /// Puts the hand above the target, with raise in world units: 0.25 lifts it 0.25 * 108 = 27
    /// canvas units, and 0.3 lifts it 32.4. Without a target the hand stays as it was.
    /// </summary>
    private void PointHandAt(SceneObject? target, float raise)
    {
        if (TutorialHandImage == null || target == null) return;
        TutorialHandImage.SetActive(true);
        var p = target.Transform.Position;
        TutorialHandImage.Transform.Position = new Vector3(p.X, p.Y + raise * CanvasPerWorld, 0);
    }

    public void PlayCannonTutorial() => StartRoutine(CannonTutorial());

    /// <summary>
    /// A timed show that does not wait for the player: 2 and 1 seconds of introduction, then 3 for
    /// each colour, 12 in all. It visits the selectors from the end of the array, red, yellow,
    /// blue, and each label tells what the boost does to that colour.
    /// </summary>
    private IEnumerator<Wait> CannonTutorial()
    {
        ShowTutorialLabel("Defeat all monsters to Win");
        yield return Wait.Seconds(2f);
        Black?.SetActive(true);
        PointHandAt(CannonColours[2]?.SceneObject, 0.3f);
        yield return Wait.Seconds(1f);
        if (SpriteBoost?.GetComponent<TweenScale>() is { } pulse) pulse.PlayForward();
        // Lifts the boost button above the shade for all three colour steps; the call near the end
        // puts it back.
        SetDepths(SpriteBoost, BoostCountText, 101, 102, 103);
        HideTutorialLabel();
        CannonColours[2]?.ChooseColour();
        ShowTutorialLabel("Press Boost (" + BoostKeyName + ") to blow it up");
        yield return Wait.Seconds(3f);
        HideTutorialLabel();
        PointHandAt(CannonColours[1]?.SceneObject, 0.3f);
        CannonColours[1]?.ChooseColour();
        ShowTutorialLabel("Press Boost (" + BoostKeyName + ") to split it");
        yield return Wait.Seconds(3f);
        HideTutorialLabel();
        PointHandAt(CannonColours[0]?.SceneObject, 0.3f);
        CannonColours[0]?.ChooseColour();
        ShowTutorialLabel("Press Boost (" + BoostKeyName + ") to make it swell");
        yield return Wait.Seconds(3f);
        Black?.SetActive(false);
        HideTutorialLabel();
        // Leaves red chosen when play begins, since the last step had chosen blue.
        CannonColours[2]?.ChooseColour();
        // Winds the pulse back to its beginning before disabling it, so that the button is not
        // left at a size from the middle of the tween.
        if (SpriteBoost?.GetComponent<TweenScale>() is { } pulse2)
        {
            pulse2.Play(true);
            pulse2.ResetToBeginning();
            pulse2.Enabled = false;
        }
        SetDepths(SpriteBoost, BoostCountText, 3, 5, 6);
        TutorialHandImage?.SetActive(false);
        if (PlayerCharacter.Instance is { } player) player.IsThrowing = false;
        // Written last, so a tutorial cut short by leaving the level does not count as done.
        Prefs.SetInt(SaveKeys.CannonTutorialDone, 1);
    }

    // ---------------------------------------------------------------- selectors

    public void ClearColourChoice()
    {
        foreach (var s in CannonColours) if (s != null) s.Chosen = false;
    }

    public void ShowModeLayout()
    {
        foreach (var s in CannonColours) s?.ShowChosen();
    }

    // ---------------------------------------------------------------- pause and leaving

    public void BtnPause()
    {
        ScreenNavigator.Instance?.ShowPanelPause();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void GoHome()
    {
        TransitionMark.Instance?.ShowMark(1.5f);
        // Cleared before the wait, so that the shortcut keys, the item buttons and an application
        // pause are refused while the transition plays.
        GameplayDirector.InLevel = false;
        // The menu comes up just before the 1.5 given to the mark. LeaveLevel goes last because it
        // destroys this HUD, which is also the object running the routine.
        StartRoutine(AfterRealtime(1.49f, () =>
        {
            PanelMenu.Instance?.ShowMenu();
            PanelDailyMission.Instance?.RefreshProgress();
            PanelMenu.Instance?.SlideGroup?.StartTween();
            LeaveLevel();
        }));
    }

    /// <summary>
    /// Leaves as GoHome does, but opens the level list at the current season, or at season 0
    /// without a director, and after 1.3 seconds.
    /// </summary>
    public void GoChooseLevel()
    {
        TransitionMark.Instance?.ShowMark(1.5f);
        GameplayDirector.InLevel = false;
        StartRoutine(AfterRealtime(1.3f, () =>
        {
            ScreenNavigator.Instance?.ShowPanelChooseLevel(Director?.CurrentSeason ?? 0);
            LeaveLevel();
        }));
    }

    /// <summary>
    /// Counts real time and not game time, so leaving works the same when game time is slowed or
    /// stopped.
    /// </summary>
    private static IEnumerator<Wait> AfterRealtime(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    /// <summary>Tears the level down: background, walls, smoke, pause, level, bombs, blasts, effects and the HUD itself.</summary>
    public void LeaveLevel()
    {
        var director = Director;
        Progression.MusicPlayer.Instance?.PlayMenuMusic();
        if (director != null)
        {
            director.ShowBackground("BGMenu");
            // The season is used as an index into the walls, so it is checked against both ends
            // first; only Pellor levels have walls to hide here.
            if (director.Type == GameplayDirector.GameType.Pellor && director.CurrentSeason >= 0 && director.CurrentSeason < director.SeasonWalls.Length)
                director.SeasonWalls[director.CurrentSeason]?.SetActive(false);
            director.Smoke?.SetActive(false);
            // a gift box dropped in a level left before its chest opened belongs to that level only
            director.GiftDropped = false;
        }
        // A level can be left from the pause panel, which is an object of its own and would
        // otherwise stay up over the menu.
        if (World.FindObjectOfType<PanelPause>() is { } pause) SceneObject.Destroy(pause.SceneObject);
        if (LevelReferee.Instance is { } level) SceneObject.Destroy(level.SceneObject);
        if (director != null)
        {
            // Entries can be null, so they are skipped. The director is not destroyed with the
            // level, so both lists are emptied afterwards; otherwise it would carry references to
            // dead objects into the next level.
            foreach (var b in director.BombsInPlay) if (b != null) SceneObject.Destroy(b.SceneObject);
            foreach (var e in director.Explosions) if (e != null) SceneObject.Destroy(e.SceneObject);
            director.BombsInPlay.Clear();
            director.Explosions.Clear();
            // Clears out the children but keeps the root for later levels. The loop runs over a
            // copy, so that destroying a child cannot disturb the list being walked.
            if (director.EffectsRoot != null)
                foreach (var child in director.EffectsRoot.Transform.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
        }
        // the menu is drawn through the camera of a plain level
        if (Camera.Main != null)
        {
            Camera.Main.Transform.Position = Vector3.Zero;
            Camera.Main.OrthographicSize = 5;
        }
        // Comes last, once the steps that use this object's World are finished.
        SceneObject.Destroy(SceneObject);
    }
}
