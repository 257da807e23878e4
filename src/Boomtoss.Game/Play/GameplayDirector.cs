/*
 * Loads levels and keeps the state that the rest of play reads: level, season, type, coins and
 * portals. CreateLevel turns type, season and number into a resource path, instantiates that
 * template and then empties EffectsRoot. The effect methods mostly go through Spawn, which parents
 * new objects to EffectsRoot, so leftovers disappear with the next level. Delayed work, such as
 * collecting the gift, leaving ashes or moving the camera, runs as routines on this component,
 * which StopAll ends together.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Play;

/// <summary>
/// Lives for the whole gameplay scene: what is being played, the play flags, level loading, backgrounds,
/// camera zoom and pan, the aim readout and the spawners of short-lived effects.
/// </summary>
public sealed class GameplayDirector : Component
{
    public enum GameType { Pellor = 1, RuffWing = 2, Puzzle = 3 }

    public static GameplayDirector? Instance
    {
        get => Singleton<GameplayDirector>.Get();
        set => Singleton<GameplayDirector>.Set(value);
    }

    /// <summary>
    /// The flags live in one shared PlayFlags object; the static properties below hold no state of
    /// their own.
    /// </summary>
    private static PlayFlags Flags => Singleton.GetOrCreate<PlayFlags>();
    public static bool InLevel { get => Flags.InLevel; set => Flags.InLevel = value; }
    public static bool Paused { get => Flags.Paused; set => Flags.Paused = value; }
    public static bool ResultDecided { get => Flags.ResultDecided; set => Flags.ResultDecided = value; }
    public static bool Won { get => Flags.Won; set => Flags.Won = value; }
    public static bool Lost { get => Flags.Lost; set => Flags.Lost = value; }

    public int CannonColour;
    public SceneObject? Smoke;
    public UiLabel? LabelCurrentDir;
    public UiLabel? LabelCurrentForce;
    public List<ThrownBomb> BombsInPlay = new();
    public List<Explosion> Explosions = new();
    public SceneObject? CurrentAimFrame;
    /// <summary>
    /// Entries may be null: CreateParticle then still vibrates and shakes the camera but shows
    /// nothing.
    /// </summary>
    public Template?[] BombBlasts = Array.Empty<Template?>();
    public Template? SidewaysBlastEffect;
    public Template? RocketBarrelBlast;
    public Template? BarrelBlast;
    public Template? ParticleNoGo;
    public Template? SpitParticles;
    public Template? StoneParticles;
    public Template? IceParticles;
    public SceneObject? Parent;
    public int CurrentLevel = 1;
    /// <summary>
    /// Counts from 0, while level paths and monster skins count from 1, so both add 1 to it.
    /// </summary>
    public int CurrentSeason;
    public GameType Type = GameType.Pellor;
    public Template? PortalTemplate;
    /// <summary>
    /// Ordered oldest first; CreatePortal relies on that order to choose which one to drop.
    /// </summary>
    public List<PuzzlePortal> Portal = new();
    public PuzzlePortal? PortalIn;
    public SceneObject? EffectsRoot;
    /// <summary>Last level number of each season index (four Pellor seasons, RuffWing, Puzzle): the shipped levels once the game is installed.</summary>
    public int[] MaxlevelSeason = { 10, 10, 10, 10, 10, 10 };
    public SceneObject? BackgroundMenu, BackgroundSeason1, BackgroundSeason2, BackgroundSeason3, BackgroundSeason4, BackgroundRuffWing, BackgroundPuzzle;
    public SceneObject?[] SeasonWalls = Array.Empty<SceneObject?>();
    public int TrajectoryDotCount = 14;
    public SceneObject? HandTutorial;
    public Template? AirstrikePlaneTemplate;
    public Template? Ashes;
    public Template? Fire;
    public Template? GiftBox;
    public Template? TextCoin;
    public Template? TextDoubleKill;
    public bool GiftDropped;
    public int KillCoins;
    public string GoldDotSprite = "fx/dot_gold";
    public string TrajectoryDotSprite = "fx/dot";
    public int ShotCoins;
    public int CoinsPerKill = 10;
    public int CoinsPerBombLeft = 20;
    public Template?[] ParticleTriggerRuffWing = Array.Empty<Template?>();
    public int LevelsWon;
    public SceneObject? Gift;
    public SceneObject? CoinEffectsRoot;
    /// <summary>
    /// Holds the zoom started by ZoomCamera. The pan has its own handle, panRoutine, differing only
    /// in case, so a zoom and a pan can run side by side.
    /// </summary>
    public RoutineHandle? PanRoutine;
    private RoutineHandle? panRoutine;
    /// <summary>Set when the host starts a level directly; the first-run start then stays out of the way.</summary>
    public bool DirectStart;

    /// <summary>Count of level clears that improved a star record.</summary>
    public static int LevelsUnlocked
    {
        get => SaveKeys.GetInt(SaveKeys.LevelsCleared);
        set => Engine.Storage.Prefs.SetInt(SaveKeys.LevelsCleared, value);
    }

    public override void Awake()
    {
        // A duplicate stops here and must not touch anything else; Start repeats the check for the
        // same reason.
        if (!SingleInstance.Claim(this)) return;
        // Without a level store in the context, the default of ten levels per season stays.
        if (Singleton.GetOrCreate<GameContext>(World).Levels is { } levels) MaxlevelSeason = SeasonLengths.Shipped(levels);
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        if (Instance != this) return; // a duplicate on its way out must not start a level of its own
        ShowAimReadout(0, 0);
        Engine.Core.Time.Scale = 1;
        if (!DirectStart) CheckTutorial();
    }

    /// <summary>First run: straight into level 1 with the HUD; otherwise the menu stays.</summary>
    public void CheckTutorial()
    {
        if (SaveKeys.GetInt(SaveKeys.FirstTutorialDone) != 0) return;
        // The HUD is asked for before the level, and BackFromMissingLevel counts on that order
        // when it sends the player back through PanelHud.
        ScreenNavigator.Instance?.ShowPanelIngame();
        CreateLevel(1);
        PanelMenu.Instance?.HideMenu();
    }

    /// <summary>The resource path of a level of the current type and season.</summary>
    public string LevelPath(int level) => LevelPath(Type, CurrentSeason, level);

    /// <summary>
    /// Season matters for Pellor alone and is shifted by one: season 0, level 3 gives
    /// "Level/Season1/level3". An unknown type gives an empty path, which CreateLevel takes as
    /// nothing to load.
    /// </summary>
    public static string LevelPath(GameType type, int season, int level) => type switch
    {
        GameType.Puzzle => "LevelGamePuzzle/Puzzlelevel" + level,
        GameType.RuffWing => "LevelGameRuffWing/RuffWinglevel" + level,
        GameType.Pellor => "Level/Season" + (season + 1) + "/level" + level,
        _ => "",
    };

    public void CreateLevel(int level)
    {
        // Set before the template is instantiated, so objects of the new level that ask for the
        // number get the new one.
        CurrentLevel = level;
        MusicPlayer.Instance?.PlayLevelMusic(Type);
        var path = LevelPath(level);
        if (path.Length > 0)
        {
            var template = World.Resources.Load(path);
            if (template != null)
            {
                World.Resources.Instantiate(template, Parent?.Transform);
                Replays.AttemptRecorder.LevelStarted(World, this);
            }
            else
            {
                Engine.Diagnostics.Debug.LogError($"level '{path}' has no usable file (missing, or refused as logged above)");
                // The return to the level list is put off to a routine, because the HUD may not be
                // registered yet during this call.
                StartRoutine(BackFromMissingLevel(path));
            }
        }
        // Reached on every path, even when the level failed to load, so effects of the previous
        // level do not linger. Anything already placed under EffectsRoot by this point goes too.
        ClearEffects();
    }

    // An empty field under the HUD is no place to leave a player: back to the level list, saying why.
    private IEnumerator<Wait> BackFromMissingLevel(string path)
    {
        yield return Wait.NextFrame; // the HUD asked for with the level registers itself first
        PanelHud.Instance?.GoChooseLevel();
        Content.Panels.SystemNoticeTemplate.ShowNotice(World, "LEVEL",
            $"This level cannot be played: its file has a mistake.\nlevels/{path}.json\nThe game's log says where.");
    }

    private void ClearEffects()
    {
        // Both loops below walk a copy of the child list, so destroying or switching off a child
        // cannot disturb the enumeration.
        if (EffectsRoot == null) return;
        foreach (var child in EffectsRoot.Transform.Children.ToArray())
            SceneObject.Destroy(child.SceneObject);
        // the plane and gift must not survive into the next level even for the rest of this frame
        foreach (var child in EffectsRoot.Transform.Children.ToArray())
            child.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Compares the name of each background object, not the field it sits in, so renaming an object
    /// in the scene breaks its match. A name that matches none switches all of them off.
    /// </summary>
    public void ShowBackground(string background)
    {
        foreach (var bg in new[] { BackgroundMenu, BackgroundSeason1, BackgroundSeason2, BackgroundSeason3, BackgroundSeason4, BackgroundRuffWing, BackgroundPuzzle })
            bg?.SetActive(bg.Name == background);
    }

    /// <summary>
    /// The numbers now on the labels. int.MinValue stands for "unknown" and equals no real reading,
    /// so the next ShowAimReadout has to write its texts.
    /// </summary>
    private int shownDir = int.MinValue, shownForce = int.MinValue;

    // the readout's texts are made once: a drag rewrites them every frame and must not allocate
    private static readonly string[] AngleTexts = Enumerable.Range(-180, 361).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>
    /// The table starts at -180, so 30 degrees is found at index 210 and 180 at the last index,
    /// 360. Angles outside the table get a newly made string.
    /// </summary>
    private static string AngleText(int dir) => dir is >= -180 and <= 180 ? AngleTexts[dir + 180] : dir.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string PercentText(int force) => force is >= 0 and <= 100 ? PercentTexts[force] : force + "%";

    /// <summary>The last throw's aim (degrees, power 0-1): Space takes it again, in this level or the next.</summary>
    public float LastAimAngle = 30f, LastAimPower = 0.6f;

    /// <summary>
    /// Texts made so far, keyed by the rounded value and unit together; see Tenths for the key.
    /// </summary>
    private readonly Dictionary<int, string> tenths = new();

    /// <summary>The readout to one decimal, while the aim is nudged from the keys; each text is made once.</summary>
    public void ShowAimReadoutTenths(float angle, float percent)
    {
        // The labels are about to show decimals, so the whole-number readout must forget its last
        // values. Otherwise returning to the same whole angle and power would leave the decimals
        // standing.
        shownDir = shownForce = int.MinValue;
        if (LabelCurrentDir != null) LabelCurrentDir.Text = Tenths(angle, "");
        if (LabelCurrentForce != null) LabelCurrentForce.Text = Tenths(Math.Clamp(percent, 0, 100), "%");
    }

    private string Tenths(float value, string unit)
    {
        // Tenths are doubled to free the lowest bit for the unit: 12.3 degrees gives 123 * 2 = 246
        // and 12.3% gives 247, so the two never share a text.
        int key = (int)MathF.Round(value * 10) * 2 + (unit.Length > 0 ? 1 : 0);
        if (!tenths.TryGetValue(key, out var text))
        {
            // Rounded the same way as the key, so values that share a key also share their text.
            text = (MathF.Round(value * 10) / 10).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + unit;
            tenths[key] = text;
        }
        return text;
    }

    public void ShowAimReadout(int direction, int power)
    {
        // the readout is rewritten every frame of a drag; new text only when a number changes
        if (direction == shownDir && power == shownForce && LabelCurrentDir?.Text.Length > 0) return;
        shownDir = direction;
        shownForce = power;
        // The label stops at 100%, but shownForce keeps the raw power, so a change from 120 to 130
        // writes the same text again.
        if (LabelCurrentForce != null) LabelCurrentForce.Text = power > 100 ? "100%" : PercentText(power);
        if (LabelCurrentDir != null) LabelCurrentDir.Text = AngleText(direction);
    }

    // ---------------------------------------------------------------- effect spawners

    private SceneObject? Spawn(Template? particle, Vector3 pos, Transform? parent = null)
    {
        // A missing template is not an error: callers get null and skip the visual part.
        if (particle == null) return null;
        // Without a parent the effect goes under EffectsRoot, where ClearEffects will find it.
        return World.Resources.Instantiate(particle, pos, 0, parent ?? EffectsRoot?.Transform);
    }

    public void CreateTextCoin(Template? template, Vector3 pos, int shotCoins, int killCoins, float seconds)
    {
        // Coins are added before the spawn, so they count even when there is no text template to
        // show.
        ShotCoins += shotCoins;
        KillCoins += killCoins;
        var o = Spawn(template, pos);
        if (o == null) return;
        o.Transform.LocalScale = Vector3.One;
        var lp = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(lp.X, lp.Y, 0);
        SceneObject.Destroy(o, seconds);
    }

    public void CreateParticle(Template? template, Vector3 position)
    {
        if (SaveKeys.GetInt(SaveKeys.VibrateOff) == 0) World.Services.Vibrate();
        // Asking again during a shake does not lengthen it: CameraShake puts its Duration back
        // only when the shake ends.
        if (CameraShake.Instance != null) CameraShake.Instance.ShouldShake = true;
        var o = Spawn(template, position);
        if (o != null) SceneObject.Destroy(o, 2f);
    }

    public void CreateEffect(Template? template, Vector3 position)
    {
        var o = Spawn(template, position);
        if (o == null) return;
        var lp = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(lp.X, lp.Y, 0);
        // ParticleNoGo keeps full size; other effects are shrunk to a fifth.
        o.Transform.LocalScale = template == ParticleNoGo ? Vector3.One : new Vector3(0.2f, 0.2f, 1);
        // Scheduled before the audio check, since an effect without a sound returns early and must
        // still be removed.
        SceneObject.Destroy(o, 3f);
        var audio = o.GetComponent<AudioSource>();
        if (audio == null) return;
        if (SoundEffects.IsMuted) audio.Mute = true;
        else
        {
            audio.Mute = false;
            audio.Play();
        }
    }

    public void CreateGiftBox(Vector3 pos)
    {
        GiftDropped = true;
        var o = Spawn(GiftBox, pos);
        if (o != null)
        {
            var lp = o.Transform.LocalPosition;
            o.Transform.LocalPosition = new Vector3(lp.X, lp.Y, 0);
            o.Transform.LocalScale = Vector3.One;
            int d = Rng.Range(-1, 2);
            // d sets the sideways part of the kick: -1 gives (-10, 10), up and to the left, and 0
            // goes straight up.
            o.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(d, 1) * 10, ForceMode2D.Impulse);
        }
        // Started even when no box was spawned; the routine looks for its object itself and ends
        // if there is none.
        StartRoutine(ShowCoinsLater());
    }

    /// <summary>
    /// Sends the gift to the player after a second. It is found by name among the children of
    /// EffectsRoot, and the last living match wins, so the "Homqua" prefix must stay in step with
    /// the object's name.
    /// </summary>
    private IEnumerator<Wait> ShowCoinsLater()
    {
        yield return Wait.Seconds(1f);
        if (EffectsRoot == null) yield break;
        SceneObject? last = null;
        foreach (var c in EffectsRoot.Transform.Children)
            if (c.SceneObject.Name.StartsWith("Homqua", StringComparison.Ordinal) && c.SceneObject.IsAlive) last = c.SceneObject;
        Gift = last;
        if (Gift == null) yield break;
        var tween = Gift.GetComponent<TweenPosition>() ?? Gift.AddComponent<TweenPosition>();
        tween.From = Gift.Transform.LocalPosition;
        var player = PlayerCharacter.Instance;
        // Prefers the position of the player's parent, then the player's own. With no player the
        // gift's own position is used, so it stays in place until removed.
        var target = player?.Transform.Parent?.Position ?? player?.Transform.Position ?? Gift.Transform.Position;
        var parentInv = Gift.Transform.Parent;
        // From is a local position, so the world target has to be brought into the parent's space
        // as well.
        tween.To = parentInv == null ? target : new Vector3(parentInv.InverseTransformPoint(new Vector2(target.X, target.Y)), 0);
        tween.Duration = 0.5f;
        tween.IgnoreTimeScale = false;
        var rb = Gift.GetComponent<Rigidbody2D>();
        // A kinematic body ignores gravity and forces, which would otherwise pull against the
        // tween.
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
        tween.PlayForward();
        // The delay equals tween.Duration, so the gift vanishes on arrival; change the two
        // together.
        SceneObject.Destroy(Gift, 0.5f);
    }

    public void CreateAshes(SceneObject pos)
    {
        StartRoutine(LeaveAshes(pos));
        // The fire is a child of the burning object and so moves and disappears with it.
        var fire = Spawn(Fire, pos.Transform.Position, pos.Transform);
        if (fire != null) SceneObject.Destroy(fire, 3f);
    }

    private IEnumerator<Wait> LeaveAshes(SceneObject pos)
    {
        yield return Wait.Seconds(2f);
        // The object must still exist two seconds on, as its position and parent are needed; if it
        // was destroyed sooner, no ashes appear.
        if (!pos.IsAlive || Ashes == null) yield break;
        // Placed beside the object rather than under it, so the remains outlast it.
        var remains = World.Resources.Instantiate(Ashes, pos.Transform.Position, 0, pos.Transform.Parent);
        if (Type == GameType.Pellor)
        {
            var anim = remains.GetComponentInChildren<SkeletonAnimation>();
            if (anim?.Skeleton != null)
            {
                anim.Skeleton.SetSkin("enm" + (CurrentSeason + 1));
                // Attachments from the old skin stay in the slots until they are reset to the
                // setup pose.
                anim.Skeleton.SetSlotsToSetupPose();
            }
        }
        SceneObject.Destroy(remains, 3f);
    }

    public void CreatePortal(Vector3 pos, float z, SceneObject? parent)
    {
        if (PortalTemplate == null) return;
        var o = World.Resources.Instantiate(PortalTemplate, pos, z, null);
        var portal = o.GetComponent<PuzzlePortal>() ?? o.AddComponent<PuzzlePortal>();
        // The angle is compared exactly: -90 gives side 2, but 270, the same direction, falls
        // through to 4. Callers must pass -90, 90 or 0 to get the first three.
        portal.Side = z switch { -90f => 2, 90f => 1, 0f => 3, _ => 4 };
        if (parent != null) o.Transform.SetParent(parent.Transform, worldPositionStays: true);
        // portals of a level that has gone are not live any more and must not count towards the two
        this.Portal.RemoveAll(p => p == null || p.IsDestroyed || !p.SceneObject.IsAlive);
        // At most two portals stay: with A and B in the list, a third, C, destroys A and leaves B
        // and C.
        if (this.Portal.Count >= 2)
        {
            var oldest = this.Portal[0];
            this.Portal.RemoveAt(0);
            if (oldest != null) SceneObject.Destroy(oldest.SceneObject);
        }
        this.Portal.Add(portal);
    }

    public void LaunchAirstrike()
    {
        if (AirstrikePlaneTemplate == null) return;
        // From x = -30 at its default speed of 7, the plane needs about 3.1 seconds to reach the
        // first drop point at -8. Under EffectsRoot it is removed when the next level is created.
        World.Resources.Instantiate(AirstrikePlaneTemplate, new Vector3(-30, 2.3f, 0), 0, EffectsRoot?.Transform);
    }

    public void CreateCoinBurst(Vector3 pos)
    {
        if (CoinEffectsRoot == null) return;
        var effects = CoinEffectsRoot.GetComponent<CoinBurstEffect>();
        // Set before the object is switched on, so the burst has its starting point by the time it
        // becomes active.
        if (effects != null) effects.From = pos;
        CoinEffectsRoot.SetActive(true);
    }

    /// <summary>
    /// Also cancels work still waiting: a gift on its way, ashes to come, a zoom or pan, and the
    /// return from a missing level.
    /// </summary>
    public void StopAll() => StopAllRoutines();

    // ---------------------------------------------------------------- camera

    public void ZoomCamera(float zoomFrom, float zoomTo, float time)
    {
        // Other types keep their camera as it is; the call does nothing for them.
        if (Type != GameType.RuffWing) return;
        if (PanRoutine != null) StopRoutine(PanRoutine);
        PanRoutine = StartRoutine(Zoom(zoomFrom, zoomTo, time));
    }

    /// <summary>
    /// Moves the camera without changing its size: zoomFrom and zoomTo are the start and end x,
    /// fromY and toy the start and end y.
    /// </summary>
    public void ZoomAndPanCamera(float zoomFrom, float zoomTo, float fromY, float toy, float time)
    {
        if (Type != GameType.RuffWing) return;
        // a new pan replaces one under way, as a new zoom does, so two pans never fight over the camera
        if (panRoutine != null) StopRoutine(panRoutine);
        panRoutine = StartRoutine(PanCamera(zoomFrom, zoomTo, fromY, toy, time));
    }

    private IEnumerator<Wait> Zoom(float from, float to, float time) =>
        SteppedTween.OverGameTime(World, time, f =>
        {
            // Linear in f: from 5 to 7, f = 0.25 gives 5.5. The camera is looked up at each step,
            // so a step without one is skipped.
            if (Camera.Main != null) Camera.Main.OrthographicSize = from + (to - from) * f;
        });

    private IEnumerator<Wait> PanCamera(float from, float to, float fromY, float toy, float time) =>
        SteppedTween.OverGameTime(World, time, f =>
        {
            if (Camera.Main != null)
                Camera.Main.Transform.Position = new Vector3(from + (to - from) * f, fromY + (toy - fromY) * f, 0);
        });
}
