/*
 * Drives the level HUD from Awake, which lets a single live instance stand, through Start, which
 * chooses the layout and fills the labels, to Outgame, which destroys the level's objects and then
 * the HUD. Update and the Btn methods take the player's input; the item methods charge the saved
 * stock or coins first, then apply the effect and redraw through ShowIndex. Tuttorial, Black and
 * Taytut are shared by the item lessons, so one lesson is meant to be open at a time. GoHome and
 * GoChooseLevel end play at once but run Outgame only after a wait in real time.
 */
using System.Collections;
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
public sealed class PanelIngame : Component
{
    /// <summary>
    /// The starting price of a bomb, from which giatienmuabombhientai climbs and to which
    /// Resetgiatien returns it.
    /// </summary>
    public const int FirstBombPrice = 80;
    public const int TamPrice = 100;
    /// <summary>
    /// Charged for the airstrike and for the boost alike, because both use the indexTenlua stock
    /// before coins.
    /// </summary>
    public const int TenluaPrice = 600;

    public static PanelIngame? panelingame
    {
        get => Slot<PanelIngame>.Live();
        set => Slot<PanelIngame>.Set(value);
    }

    /// <summary>
    /// These read and write the saved preferences directly, so the stocks carry over from one HUD
    /// to the next. Setting one does not redraw anything; ShowIndex does that.
    /// </summary>
    public static int indexGrenade { get => SaveKeys.GetInt(SaveKeys.IndexGrenade); set => Prefs.SetInt(SaveKeys.IndexGrenade, value); }
    public static int indexTam { get => SaveKeys.GetInt(SaveKeys.IndexTam); set => Prefs.SetInt(SaveKeys.IndexTam, value); }
    public static int indexTenlua { get => SaveKeys.GetInt(SaveKeys.IndexTenlua); set => Prefs.SetInt(SaveKeys.IndexTenlua, value); }

    public UiLabel? LabelCurrentLevel;
    public UiLabel? LabelindexBoom;
    public string ActiveTam = "ui/button_blue", InactiveTam = "ui/button_grey";
    public string ActiveTenlua = "ui/button_red", InactiveTenlua = "ui/button_grey";
    public UiSprite? SpriteTam, SpriteTenlua, SpriteBoost;
    public UiLabel? LabelSLgrenadedutru, LabelSLTam, LabelSLTenlua, LabelSLBoost;
    public SceneObject? KhungSlTam, KhungCoinTam, KhungSLTenlua, KhungCoinTenlua, khungSLGrenade, KhungCoinGrenade, KhungSLBoost, KhungCoinBoost;
    public SceneObject? Black;
    public SceneObject?[] UX = new SceneObject?[2];
    public Template? panelshowSkill;
    public UiLabel? LabelTut;
    public Template? PanelFinishHim;
    public bool isPause;
    public bool Tuttorial;
    public SceneObject?[] BtnGametype = new SceneObject?[2];
    /// <summary>
    /// The target of BtnAction, which has to allow for it being null or destroyed.
    /// </summary>
    public TestMuiten? CurrentBomb;
    public UiLabel? SLbombdom, SLbombvang, SLbomxanh;
    public UiLabel? GiatienMuabomb;
    /// <summary>
    /// Coins asked for the next bomb when indexGrenade is zero. It starts afresh with each HUD
    /// object.
    /// </summary>
    public int giatienmuabombhientai = FirstBombPrice;
    /// <summary>The three colour selectors, in the order blue (id 2), yellow (id 1), red (id 0).</summary>
    public ChooseUXBomRuffwing?[] UXRuffWing = new ChooseUXBomRuffwing?[3];
    public SceneObject? Taytut;
    public PositionAnimGroup? groupPos;

    private static GameplayControl? Gc => GameplayControl.gameplaycontrol;
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    public override void Awake()
    {
        // a HUD that is on its way out (destroyed this frame) does not count
        var existing = panelingame;
        // The instance that is already alive wins and the newcomer destroys itself without
        // registering. An existing one that is no longer alive does not block the takeover.
        if (existing != null && existing != this && existing.sceneObject.IsAlive)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        panelingame = this;
    }

    public override void OnDestroy()
    {
        // Clears the slot only if it holds this object. A newcomer turned away in Awake also ends
        // up here, and without the test it would unregister the HUD that stayed.
        if (Slot<PanelIngame>.Get() == this) panelingame = null;
    }

    public override void Start()
    {
        // Two of each item go to a player who has neither and has not had the gift. The flag is
        // what stops a second gift once the items are used up.
        if (indexTam == 0 && indexTenlua == 0 && SaveKeys.GetInt(SaveKeys.TangquaNewUser) == 0)
        {
            Prefs.SetInt(SaveKeys.TangquaNewUser, 1);
            indexTam = 2;
            indexTenlua = 2;
        }
        // RuffWing uses entry 1 of UX and BtnGametype; the other types, or no director at all, use
        // entry 0. All entries go dark before the chosen one is lit, so no earlier layout shows
        // through.
        int layout = Gc?.Type == GameplayControl.GameType.RuffWing ? 1 : 0;
        foreach (var o in UX) o?.SetActive(false);
        foreach (var o in BtnGametype) o?.SetActive(false);
        if (layout < UX.Length) UX[layout]?.SetActive(true);
        if (layout < BtnGametype.Length) BtnGametype[layout]?.SetActive(true);
        StartRoutine(SlideIn());
        ShowIndex();
        ShowCurrentLevel();
        // A zero scale makes the HUD invisible without deactivating it, so Update still answers
        // the keys.
        transform.localScale = SaveKeys.GetInt(SaveKeys.Hide) != 0 ? Vector3.Zero : Vector3.One;
    }

    private IEnumerator SlideIn()
    {
        yield return new WaitForSeconds(0.1f);
        groupPos?.StartTween();
    }

    /// <summary>The restart key starts the level again at once; the boost key presses the boost.</summary>
    public override void Update()
    {
        // Keys are ignored outside a level, during a pause, after the result and when there is no
        // LevelControl, so neither a restart nor a paid boost can happen then.
        if (!GameplayControl.isPlay || GameplayControl.isPause || GameplayControl.winlose || LevelControl.instance == null) return;
        if (KeyBindings.Pressed(PlayerAction.Restart)) LevelRestart.Run(World);
        else if (KeyBindings.Pressed(PlayerAction.Boost)) BtnAction();
    }

    /// <summary>
    /// Built from the current binding at each read, so a rebound key shows up the next time a
    /// tutorial line is made.
    /// </summary>
    private static string BoostKeyName => ControlsPanel.Describe(KeyBindings.For(PlayerAction.Boost));

    /// <summary>Escape in a level drops an aim in progress, else pauses (the pause panel's own layer resumes).</summary>
    public void EscapePressed()
    {
        // Escape while aiming drops the aim; otherwise it pauses
        if (PlayerControl._instance?.CancelAim() == true) return;
        // Opens the pause panel only when none is up. When there is no player to cancel an aim,
        // the test above is false and control comes here as well.
        if (GameplayControl.isPlay && World.FindObjectOfType<PanelPause>() == null) BtnPause();
    }

    public override void OnApplicationPause(bool paused)
    {
        // Acts when the application is paused in a level and ignores the resume call, which passes
        // false.
        if (!paused || !GameplayControl.isPlay) return;
        BtnPause();
        isPause = true;
    }

    // ---------------------------------------------------------------- readouts

    public void ShowCurrentLevel()
    {
        if (LabelCurrentLevel != null) LabelCurrentLevel.text = "Level " + Num(Gc?.CurrentLevel ?? 1);
    }

    public void ShowIndexBoom(int Slbom, int SLbomdo, int SLbomvang, int Slbomxanh)
    {
        // One count for Pellor and Puzzle, three for RuffWing. The arguments a mode does not use
        // are ignored, and with no director the switch matches nothing and the labels keep their
        // text.
        switch (Gc?.Type)
        {
            case GameplayControl.GameType.Pellor:
            case GameplayControl.GameType.Puzzle: // the puzzle HUD shows the same single count
                if (LabelindexBoom != null) LabelindexBoom.text = Num(Slbom);
                break;
            case GameplayControl.GameType.RuffWing:
                if (SLbombdom != null) SLbombdom.text = Num(SLbomdo);
                if (SLbombvang != null) SLbombvang.text = Num(SLbomvang);
                if (SLbomxanh != null) SLbomxanh.text = Num(Slbomxanh);
                break;
        }
    }

    public void ShowIndex()
    {
        // The last count fills two labels and two pairs of frames, because the boost and the
        // airstrike share one stock: using either lowers both numbers.
        int g = indexGrenade, tam = indexTam, ten = indexTenlua;
        if (LabelSLgrenadedutru != null) LabelSLgrenadedutru.text = Num(g);
        if (LabelSLTam != null) LabelSLTam.text = Num(tam);
        if (LabelSLTenlua != null) LabelSLTenlua.text = Num(ten);
        if (LabelSLBoost != null) LabelSLBoost.text = Num(ten);
        Pair(khungSLGrenade, KhungCoinGrenade, g);
        Pair(KhungSlTam, KhungCoinTam, tam);
        Pair(KhungSLTenlua, KhungCoinTenlua, ten);
        Pair(KhungSLBoost, KhungCoinBoost, ten);
    }

    private static void Pair(SceneObject? stock, SceneObject? price, int count)
    {
        // The two frames are opposites, so exactly one shows when both are set: the stock while
        // there is some, the price at zero.
        stock?.SetActive(count != 0);
        price?.SetActive(count == 0);
    }

    public void Resetgiatien()
    {
        giatienmuabombhientai = FirstBombPrice;
        if (GiatienMuabomb != null) GiatienMuabomb.text = Num(giatienmuabombhientai);
    }

    /// <summary>The aiming-dot and airstrike buttons usable again (one use of each per level).</summary>
    public void ActivateItemButtons()
    {
        SetItemButton(SpriteTam, ActiveTam, true);
        SetItemButton(SpriteTenlua, ActiveTenlua, true);
    }

    /// <summary>
    /// Keeps the sprite and the button's own normal and pressed names in step. "ui/button_blue"
    /// gives "ui/button_blue_pressed", so a new look needs a pressed sprite with that ending.
    /// </summary>
    private static void SetItemButton(UiSprite? sprite, string look, bool usable)
    {
        if (sprite == null) return;
        sprite.spriteName = look;
        var b = sprite.GetComponent<UiButton>();
        if (b == null) return;
        b.isEnabled = usable;
        b.normalSprite = look;
        b.pressedSprite = look + "_pressed";
    }

    public void ShowLabelTut(string Text)
    {
        if (LabelTut == null) return;
        LabelTut.sceneObject.SetActive(true);
        LabelTut.text = Text;
    }

    public void HideTutorialLabel() => LabelTut?.sceneObject.SetActive(false);

    // ---------------------------------------------------------------- items

    private static bool CanUseItems => GameplayControl.isPlay && !GameplayControl.winlose;

    /// <summary>
    /// One more bomb for the level. Stock is used before coins, and the price goes up only on the
    /// coin path.
    /// </summary>
    public void BtnBomdutru()
    {
        if (!CanUseItems) return;
        var level = LevelControl.instance;
        if (indexGrenade > 0)
        {
            indexGrenade--;
            ShowIndex();
        }
        else
        {
            int p = giatienmuabombhientai;
            // Leaves with price and bomb count untouched when the coins do not cover it.
            if (!CoinManager.TrySpend(p, 0.5f)) return;
            // The cast drops the fraction, so the rise is a tenth rounded down: 80, 88, 96, 105,
            // 115.
            giatienmuabombhientai = p + (int)(p * 0.1f);
            if (GiatienMuabomb != null) GiatienMuabomb.text = Num(giatienmuabombhientai);
        }
        if (level != null)
        {
            level.currentboom++;
            ShowIndexBoom(level.currentboom, 0, 0, 0);
        }
        Sound.instance?.ChangeSoundBtn();
    }

    /// <summary>
    /// Only the payment happens here. UsedTam holds the effect and can be called without charging.
    /// </summary>
    public void BtnTam()
    {
        if (!CanUseItems) return;
        if (indexTam > 0) indexTam--;
        else if (!CoinManager.TrySpend(TamPrice, 0.5f)) return;
        UsedTam();
    }

    public void UsedTam()
    {
        // Records the first use, after which CheckTutorialTam returns at once and the lesson stays
        // away.
        if (SaveKeys.GetInt(SaveKeys.TutorialTam) == 0)
        {
            Prefs.SetInt(SaveKeys.TutorialTam, 1);
            HideTutorialLabel();
        }
        if (Tuttorial) DoneTutorialTam();
        ShowBanner(1);
        var gc = Gc;
        if (gc != null)
        {
            gc.SLdot = 30;
            var dots = World.Find("Dots");
            // Restyles at most 30 dots, matching the SLdot set above, and fewer if the object has
            // fewer children.
            if (dots != null)
                for (int i = 0; i < dots.transform.childCount && i < 30; i++)
                {
                    var d = dots.transform.GetChild(i);
                    if (d.sceneObject.GetComponent<SpriteRenderer>() is { } r) r.sprite = gc.SpriteDotsChange;
                    d.localScale = new Vector3(1.5f, 1.5f, 1.5f);
                }
        }
        PanelDailyMission.Useitems += 1;
        ShowIndex();
        // Locks the button after one use; ActivateItemButtons is what unlocks it.
        SetItemButton(SpriteTam, InactiveTam, false);
        Sound.instance?.ChangeSoundBtn();
    }

    /// <summary>
    /// Takes one from stock or 600 coins, and returns without an airstrike if neither is there.
    /// </summary>
    public void BtnTenlua()
    {
        if (!CanUseItems) return;
        if (indexTenlua > 0) indexTenlua--;
        else if (!CoinManager.TrySpend(TenluaPrice, 0.6f)) return;
        UsedTenlua();
    }

    public void UsedTenlua()
    {
        if (SaveKeys.GetInt(SaveKeys.TutorialTenlua) == 0)
        {
            Prefs.SetInt(SaveKeys.TutorialTenlua, 1);
            HideTutorialLabel();
        }
        // Puts the lesson's shade, hand and depths back before the banner and the plane appear.
        if (Tuttorial) DoneTutorialTenlua();
        if (Sound.instance is { } sound) sound.ChangeSound(sound.imcoming);
        // Marks the level as helped by an item. UsedTam and BtnAction do not set this themselves.
        if (LevelControl.instance is { } level) level.usedItem = true;
        ShowBanner(0);
        PanelDailyMission.Useitems += 1;
        Gc?.CreateMaybay();
        ShowIndex();
        SetItemButton(SpriteTenlua, InactiveTenlua, false);
        Sound.instance?.ChangeSoundBtn();
    }

    public void BtnAction()
    {
        var bomb = CurrentBomb;
        // All refusals come before the payment: no bomb, a destroyed one, play not open to items,
        // or a bomb whose trigger is set.
        if (bomb == null || bomb.IsDestroyed || !CanUseItems || bomb.trigger) return;
        // a bomb whose skill is spent takes no boost, so a second press costs nothing
        if (bomb.phantach) return;
        // The stock path also counts as having learned the airstrike lesson, since it draws on the
        // same item.
        if (indexTenlua > 0)
        {
            if (SaveKeys.GetInt(SaveKeys.TutorialTenlua) == 0) Prefs.SetInt(SaveKeys.TutorialTenlua, 1);
            if (Tuttorial) DoneTutorialTenlua();
            indexTenlua--;
        }
        else if (!CoinManager.TrySpend(TenluaPrice, 0.6f)) return;
        // Runs only once the payment has gone through, and ShowIndex follows it so that the labels
        // show the lowered stock.
        bomb.SpecialSkill();
        ShowIndex();
        PanelDailyMission.Useitems += 1;
    }

    /// <summary>
    /// UsedTenlua passes 0 and UsedTam passes 1. Without a template the item still works and just
    /// has no banner.
    /// </summary>
    private void ShowBanner(int kind)
    {
        if (panelshowSkill == null) return;
        var banner = World.Resources.Instantiate(panelshowSkill, transform);
        banner.GetComponent<ShowSkill>()?.ShowAnim(kind);
    }

    // ---------------------------------------------------------------- tutorials

    public void CheckTutorialTam()
    {
        // Starts the lesson at each check until the item has been used once, because only use
        // writes the flag.
        if (SaveKeys.GetInt(SaveKeys.TutorialTam) != 0) return;
        StartItemTutorial(SpriteTam, LabelSLTam);
    }

    public void CheckTutorialTenlua()
    {
        if (SaveKeys.GetInt(SaveKeys.TutorialTenlua) != 0) return;
        StartItemTutorial(SpriteTenlua, LabelSLTenlua);
    }

    public void DoneTutorialTam() => EndItemTutorial(SpriteTam, LabelSLTam);

    public void DoneTutorialTenlua() => EndItemTutorial(SpriteTenlua, LabelSLTenlua);

    /// <summary>
    /// The shade darkens the screen, so the button and its number are raised to 101 and above to
    /// stay visible, and the hand is set 0.25 world units over the button.
    /// </summary>
    private void StartItemTutorial(UiSprite? button, UiLabel? stock)
    {
        Tuttorial = true;
        SetDepths(button, stock, 101, 102, 103);
        Black?.SetActive(true);
        PointHandAt(button?.sceneObject, 0.25f);
    }

    /// <summary>
    /// Reverses StartItemTutorial and needs the same button and label, or the raised ones keep
    /// their lesson depths.
    /// </summary>
    private void EndItemTutorial(UiSprite? button, UiLabel? stock)
    {
        Tuttorial = false;
        Black?.SetActive(false);
        Taytut?.SetActive(false);
        SetDepths(button, stock, 3, 5, 6);
    }

    /// <summary>
    /// Depths grow from body to icon to number, and the badge behind the number gets one less than
    /// it: with 3, 5, 6 the badge is at 5. A null button ends the method before the stock label is
    /// touched.
    /// </summary>
    private static void SetDepths(UiWidget? button, UiWidget? stock, int body, int icon, int label)
    {
        if (button == null) return;
        button.depth = body;
        if (button.transform.childCount > 0 && button.transform.GetChild(0).sceneObject.GetComponent<UiWidget>() is { } first) first.depth = icon;
        if (stock != null)
        {
            stock.depth = label;
            // the badge under the number rises with it
            if (stock.transform.parent?.sceneObject.GetComponent<UiWidget>() is { } badge) badge.depth = label - 1;
        }
    }

    // world units of the playfield, as the tutorials are laid out, in canvas units
    private const float CanvasPerWorld = 108f;

    /// <summary>
    /// Raise is given in world units and scaled to the canvas, so 0.3 becomes 0.3 * 108 = 32.4
    /// units above the target. If the hand or target is missing, nothing moves.
    /// </summary>
    private void PointHandAt(SceneObject? target, float raise)
    {
        if (Taytut == null || target == null) return;
        Taytut.SetActive(true);
        var p = target.transform.position;
        Taytut.transform.position = new Vector3(p.X, p.Y + raise * CanvasPerWorld, 0);
    }

    public void PlayTut() => StartRoutine(TutRuffwing());

    /// <summary>
    /// Plays by the clock and not by the player's actions, 2 + 1 + 3 + 3 + 3 = 12 seconds in all.
    /// Index 2 is red, 1 yellow and 0 blue, so the colours come up in the reverse of the array's
    /// order.
    /// </summary>
    private IEnumerator TutRuffwing()
    {
        ShowLabelTut("Defeat all monsters to Win");
        yield return new WaitForSeconds(2f);
        Black?.SetActive(true);
        PointHandAt(UXRuffWing[2]?.sceneObject, 0.3f);
        yield return new WaitForSeconds(1f);
        if (SpriteBoost?.GetComponent<TweenScale>() is { } pulse) pulse.PlayForward();
        // Stays raised through the three colour steps, until the matching call with 3, 5, 6.
        SetDepths(SpriteBoost, LabelSLBoost, 101, 102, 103);
        HideTutorialLabel();
        UXRuffWing[2]?.ChooseBom();
        ShowLabelTut("Press Boost (" + BoostKeyName + ") to blow it up");
        yield return new WaitForSeconds(3f);
        HideTutorialLabel();
        PointHandAt(UXRuffWing[1]?.sceneObject, 0.3f);
        UXRuffWing[1]?.ChooseBom();
        ShowLabelTut("Press Boost (" + BoostKeyName + ") to split it");
        yield return new WaitForSeconds(3f);
        HideTutorialLabel();
        PointHandAt(UXRuffWing[0]?.sceneObject, 0.3f);
        UXRuffWing[0]?.ChooseBom();
        ShowLabelTut("Press Boost (" + BoostKeyName + ") to make it swell");
        yield return new WaitForSeconds(3f);
        Black?.SetActive(false);
        HideTutorialLabel();
        // Goes back to red, so that the player does not start with blue from the last step.
        UXRuffWing[2]?.ChooseBom();
        if (SpriteBoost?.GetComponent<TweenScale>() is { } pulse2)
        {
            // Rewinds before disabling, so that the boost button rests at the tween's start and
            // not at some size in between.
            pulse2.Play(true);
            pulse2.ResetToBeginning();
            pulse2.enabled = false;
        }
        SetDepths(SpriteBoost, LabelSLBoost, 3, 5, 6);
        Taytut?.SetActive(false);
        if (PlayerControl._instance is { } player) player.isAtk = false;
        // Saved at the very end, so leaving before the 12 seconds are over does not mark the
        // tutorial as seen.
        Prefs.SetInt(SaveKeys.TutRuff1, 1);
    }

    // ---------------------------------------------------------------- selectors

    public void CheckfalseChoosing()
    {
        foreach (var s in UXRuffWing) if (s != null) s.choosing = false;
    }

    public void CheckUX()
    {
        foreach (var s in UXRuffWing) s?.CheckChoosing();
    }

    // ---------------------------------------------------------------- pause and leaving

    public void BtnPause()
    {
        ControlPanel.controlpanel?.ShowpanePause();
        Sound.instance?.ChangeSoundBtn();
    }

    public void GoHome()
    {
        PanelMark.panelmark?.ShowMark(1.5f);
        // Ends play before the wait starts, so no key, item or application pause can act on a
        // level that is being left.
        GameplayControl.isPlay = false;
        // Runs at 1.49 seconds, just inside the 1.5 passed to ShowMark. Outgame has to be the
        // final call, since it destroys the object this routine runs on.
        StartRoutine(AfterRealtime(1.49f, () =>
        {
            PanelMenu.panelMenu?.ShowMenu();
            PanelDailyMission.panelDailyMission?.CheckTiendo();
            PanelMenu.panelMenu?.groupPos?.StartTween();
            Outgame();
        }));
    }

    public void GoChooseLevel()
    {
        PanelMark.panelmark?.ShowMark(1.5f);
        GameplayControl.isPlay = false;
        // Opens the level list at the season being played before the level goes, with 0 as the
        // season when there is no director.
        StartRoutine(AfterRealtime(1.3f, () =>
        {
            ControlPanel.controlpanel?.ShowpanelChooseLevel(Gc?.CurrentSeason ?? 0);
            Outgame();
        }));
    }

    /// <summary>
    /// Uses the real-time wait, which a stopped or slowed game clock does not hold up.
    /// </summary>
    private static IEnumerator AfterRealtime(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }

    /// <summary>Tears the level down: background, walls, smoke, pause, level, bombs, blasts, effects and the HUD itself.</summary>
    public void Outgame()
    {
        var gc = Gc;
        Progression.Music.instance?.PlayMenuMusic();
        if (gc != null)
        {
            gc.ChangeBG("BGMenu");
            // CurrentSeason indexes TuongRao, so the range is tested before the walls are hidden,
            // and that only for Pellor.
            if (gc.Type == GameplayControl.GameType.Pellor && gc.CurrentSeason >= 0 && gc.CurrentSeason < gc.TuongRao.Length)
                gc.TuongRao[gc.CurrentSeason]?.SetActive(false);
            gc.Smoke?.SetActive(false);
            // a gift box dropped in a level left before its chest opened belongs to that level only
            gc.HaveGift = false;
        }
        // The pause panel is not part of the level object, so it needs its own removal when the
        // player leaves from it.
        if (World.FindObjectOfType<PanelPause>() is { } pause) SceneObject.Destroy(pause.sceneObject);
        if (LevelControl.instance is { } level) SceneObject.Destroy(level.sceneObject);
        if (gc != null)
        {
            // Destroys what is left in play, skipping null entries, and then empties both lists,
            // because the director outlives this level and would otherwise keep the dead entries.
            foreach (var b in gc.listBomb) if (b != null) SceneObject.Destroy(b.sceneObject);
            foreach (var e in gc.listexplore) if (e != null) SceneObject.Destroy(e.sceneObject);
            gc.listBomb.Clear();
            gc.listexplore.Clear();
            // Removes the children and keeps the parent. ToArray takes a copy first, so destroying
            // children does not change the sequence during the loop.
            if (gc.MaybayComponent != null)
                foreach (var child in gc.MaybayComponent.transform.Children.ToArray()) SceneObject.Destroy(child.sceneObject);
        }
        // the menu is drawn through the camera of a plain level
        if (Camera.main != null)
        {
            Camera.main.transform.position = Vector3.Zero;
            Camera.main.orthographicSize = 5;
        }
        // The HUD goes last, after the cleanup that still reads its World.
        SceneObject.Destroy(sceneObject);
    }
}
