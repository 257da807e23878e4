using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Progression;

using Boomtoss.Game.Controls;

namespace Boomtoss.Game.Play;

/// <summary>
/// The player: turns a press, drag back and release into a throw with a dotted preview, and plays the
/// character's arrival, attack, stun, win and lose.
/// </summary>
public sealed class PlayerCharacter : Component
{
    /// <summary>Full power is this impulse; a thrown bomb weighs <see cref="BombMass"/>.</summary>
    public const float MaxImpulse = 350f;
    public const float BombMass = 15f;
    /// <summary>A release at or below this power is a cancel.</summary>
    public const float MinPower = 0.2f;
    /// <summary>Preview dots are this many seconds of flight apart.</summary>
    public const float DotSpacing = 1f / 30f;
    public const int DotCount = 30;
    public const float StunTime = 2.6f;
    private static readonly Color CancelDots = new(0.55f, 0.55f, 0.6f, 0.55f);

    /// <summary>The current player.</summary>
    public static PlayerCharacter? Instance
    {
        get => Singleton<PlayerCharacter>.Live();
        private set => Singleton<PlayerCharacter>.Set(value);
    }

    public SkeletonAnimation? PlayerAnimation;
    public SceneObject? BombSpawnPoint;
    public SceneObject?[] HeldBombs = Array.Empty<SceneObject?>();
    public Template?[] BombTemplatesByKind = Array.Empty<Template?>();
    public LineRenderer? AimLine;
    public Vector2 DragStart;
    public Vector2 DragEnd;
    public SceneObject? AimPivot;
    /// <summary>An aim is in progress (a drag, the keys, or the tutorial hand showing one).</summary>
    public bool IsDragging
    {
        get => isDragging;
        set
        {
            // the aim readout waits out of the tick while no aim is in progress: a new aim wakes it
            if (value && !isDragging) Game?.CurrentAimFrame?.GetComponent<AimReadout>()?.AimStarted();
            isDragging = value;
        }
    }

    private bool isDragging;
    public float FullPowerPull = 5f;
    public float PowerFraction;
    public List<SceneObject> TrajectoryDots = new();
    public List<SceneObject> SavedTrajectoryDots = new();
    public SceneObject? Dots;
    public SceneObject? SavedDotsRoot;
    public SceneObject? Target;
    public SkeletonAnimation? Animation;
    public bool IsThrowing = true;
    public bool CannonBusy;
    public AudioSource? Audio;
    public AudioClip? ThrowSound;
    public AudioClip? PortalExitSound;
    public AudioClip? OutOfBombsSound;
    public AudioClip? PortalSound;
    public AudioClip? StunSound;
    public AudioClip?[] LaughSounds = Array.Empty<AudioClip?>();
    public float LookHeight;
    public float TrajectoryReach = 5f;
    public Vector2 Pull;

    private static GameplayDirector? Game => GameplayDirector.Instance;
    private static GameplayDirector.GameType CurrentType => Game?.Type ?? GameplayDirector.GameType.Pellor;
    private int CannonColour => Game?.CannonColour ?? 0;
    private int TrajectoryDotCount => Math.Min(Game?.TrajectoryDotCount ?? 14, Math.Min(TrajectoryDots.Count, SavedTrajectoryDots.Count));

    public override void Awake()
    {
        Instance = this;
        Animation = GetComponent<SkeletonAnimation>();
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
        if (Animation?.AnimationState != null) Animation.AnimationState.Event -= OnAnimationEvent;
    }

    public override void Start()
    {
        CreateAimReadout();
        var game = Game;
        int character = Prefs.GetInt("ChoosingCharacter", 0);
        if (CurrentType == GameplayDirector.GameType.RuffWing)
        {
            ShowCannonSkin();
            if (PlayerAnimation?.Skeleton != null)
            {
                PlayerAnimation.Skeleton.SetSkin("set" + (character + 1));
                PlayerAnimation.Skeleton.SetSlotsToSetupPose();
            }
            PlayerAnimation?.AnimationState?.SetAnimation(0, "portal_in", false);
            PlayerAnimation?.AnimationState?.AddAnimation(0, "idle", true, 1.8f);
            Animation?.AnimationState?.SetAnimation(0, "idle", true);
            GameplayDirector.ResultDecided = false;
            GameplayDirector.Won = false;
            GameplayDirector.Lost = false;
            StartRoutine(StartCannonAfterArrival());
        }
        else
        {
            if (Animation?.Skeleton != null)
            {
                Animation.Skeleton.SetSkin("set" + (character + 1));
                Animation.Skeleton.SetSlotsToSetupPose();
            }
            Animation?.AnimationState?.SetAnimation(0, "portal_in", false);
            if (game != null) game.CannonColour = character;
        }
        if (Animation?.AnimationState != null) Animation.AnimationState.Event += OnAnimationEvent;

        Dots = World.Find("Dots") ?? DotTrail.Build(World, "Dots", faint: false);
        SavedDotsRoot = World.Find("DotsSave") ?? DotTrail.Build(World, "DotsSave", faint: true);
        if (game != null) game.TrajectoryDotCount = 14;
        TrajectoryDots = Dots.Transform.Children.Select(c => c.SceneObject).ToList();
        SavedTrajectoryDots = SavedDotsRoot.Transform.Children.Select(c => c.SceneObject).ToList();
        for (int i = 0; i < Math.Min(DotCount, TrajectoryDots.Count); i++)
        {
            var r = TrajectoryDots[i].GetComponent<SpriteRenderer>();
            if (r != null && game != null && !string.IsNullOrEmpty(game.TrajectoryDotSprite)) r.Sprite = game.TrajectoryDotSprite;
            TrajectoryDots[i].Transform.LocalScale = Vector3.One;
        }
        HidePath();

        Audio = GetComponent<AudioSource>();
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;
    }

    private void CreateAimReadout()
    {
        var game = Game;
        if (game?.CurrentAimFrame == null || game.EffectsRoot == null) return;
        var p = Transform.Position;
        var local = game.EffectsRoot.Transform.InverseTransformPoint(new Vector2(p.X, p.Y));
        game.CurrentAimFrame.Transform.LocalPosition = new Vector3(local.X + 100, local.Y + 200, 0);
    }

    public void ShowCannonSkin()
    {
        Animation?.AnimationState?.SetAnimation(0, "load_bullet", false);
        Animation?.AnimationState?.AddAnimation(0, "idle", true, 0.3f);
        if (Animation?.Skeleton == null) return;
        Animation.Skeleton.SetSkin("cannon_set" + (Prefs.GetInt("ChangeSkinBomb", 0) + 1));
        Animation.Skeleton.SetSlotsToSetupPose();
    }

    private IEnumerator<Wait> StartCannonAfterArrival()
    {
        yield return Wait.Seconds(1.8f);
        if (Prefs.GetInt("TutRuff1", 0) != 0) IsThrowing = false;
        else if (Game?.CurrentLevel == 1) PanelHud.Instance?.PlayCannonTutorial();
        else IsThrowing = false; // the cannon tutorial only runs on level 1; elsewhere nothing would ever free the throw
    }

    // ---------------------------------------------------------------- animation events

    private void OnAnimationEvent(TrackEntry entry, string e)
    {
        var game = Game;
        switch (e)
        {
            case "attack":
                var level = LevelReferee.Instance;
                if (level != null && level.BombsLeft >= 1)
                {
                    LaunchBomb();
                    level.SpendBomb();
                    PlaySound(ThrowSound);
                }
                break;
            case "end_attack":
                Animation?.AnimationState?.SetAnimation(0, CurrentType == GameplayDirector.GameType.Puzzle ? "idle_gun" : "idle", true);
                SetTarget(RestTarget());
                if (CurrentType == GameplayDirector.GameType.Pellor) ShowHeldBomb(true);
                ResetAim();
                break;
            case "end_portal":
                if (CurrentType == GameplayDirector.GameType.Puzzle)
                {
                    Animation?.AnimationState?.SetAnimation(0, "idle_gun", true);
                }
                else
                {
                    Animation?.AnimationState?.SetAnimation(0, "idle", true);
                    ShowHeldBomb(true);
                }
                GameplayDirector.ResultDecided = false;
                IsThrowing = false;
                if (game != null && game.CurrentSeason == 0) StartLevelTutorial(game);
                break;
            case "soundportal":
                PlaySound(PortalSound);
                break;
            case "soundstep":
                PlaySound(PortalExitSound);
                break;
            case "hit":
                Animation?.AnimationState?.SetAnimation(0, "stun", true);
                PlaySound(StunSound);
                StartRoutine(AllowThrowLater());
                break;
        }
    }

    private void StartLevelTutorial(GameplayDirector game)
    {
        var hud = PanelHud.Instance;
        if (game.CurrentLevel == 1 && Prefs.GetInt("Tut1", 0) == 0)
        {
            if (game.HandTutorial != null)
            {
                game.HandTutorial.SetActive(true);
                var h = game.HandTutorial.Transform.Position;
                DragStart = new Vector2(h.X, h.Y);
            }
            game.TrajectoryDotCount = 30;
            TrajectoryReach = 15;
            hud?.ShowTutorialLabel("Drag back from the hero to aim, let go of the mouse button to throw");
        }
        else if (game.CurrentLevel == 2 && Prefs.GetInt("TutorialTam", 0) == 0)
        {
            hud?.CheckTutorialAimDot();
            hud?.ShowTutorialLabel("Use a sight to see the whole flight of your throw");
        }
        else if (game.CurrentLevel == 3 && Prefs.GetInt("TutorialTenlua", 0) == 0)
        {
            hud?.CheckTutorialAirstrike();
            hud?.ShowTutorialLabel("Call an airstrike to defeat every monster");
        }
    }

    private IEnumerator<Wait> AllowThrowLater()
    {
        yield return Wait.Seconds(StunTime);
        IsThrowing = false;
        Animation?.AnimationState?.SetAnimation(0, "idle", true);
        SetTarget(new Vector3(5, 4, 0));
        ShowHeldBomb(true);
        ResetAim();
    }

    /// <summary>A prop hit the player: the gesture ends and the player is stunned.</summary>
    public void BeHit()
    {
        IsDragging = false;
        HidePath();
        IsThrowing = true;
        Animation?.AnimationState?.SetAnimation(0, "hit", false);
        ShowHeldBomb(false);
    }

    // ---------------------------------------------------------------- the gesture

    public override void LateUpdate()
    {
        // through this object's own world: this runs every tick
        var world = World;
        var game = Singleton<GameplayDirector>.Get(world);
        bool handActive = game?.HandTutorial is { ActiveInHierarchy: true };
        if (handActive) IsDragging = true;
        else if (HandleKeyboardAim(game)) return;

        var input = world.Input;
        if (input.PointerPressedThisFrame)
        {
            if (!keyboardAim) TryPress(game);
            return;
        }
        // while the hand shows the gesture any release throws, but not one that ends a press on the interface
        // (a popup over the field, the pause button): that click was never meant for the field
        if (input.PointerReleasedThisFrame && IsDragging && !(handActive && input.PointerOverUi)) FinishThrow();
        else if (IsDragging) Drag(game);
    }

    private void FinishThrow()
    {
        Release();
        AimLine?.SetPosition(0, Vector3.Zero);
        AimLine?.SetPosition(1, Vector3.Zero);
        IsDragging = false;
        keyboardAim = false;
    }

    // ---------------------------------------------------------------- keyboard fine aim

    private bool keyboardAim;
    private float keyAngle, keyPower;

    /// <summary>The aim readout's percent per unit of pull; the keys step and show power in the same percent.</summary>
    public const float ReadoutPerPull = 15f;

    private float ReadoutPercent(float power) => power * FullPowerPull * ReadoutPerPull;

    /// <summary>The aim is being set from the keys (the readout then shows tenths).</summary>
    public bool KeyboardAiming => keyboardAim && IsDragging;

    /// <summary>
    /// Space (or an arrow, taking its step at once) takes the previous throw's aim; the arrows nudge angle and power
    /// by 1 (0.1 with Shift), also during a mouse drag; Space or Enter throws. The throw is the one a drag to the same angle and pull would make.
    /// Returns true when the keys decided this tick.
    /// </summary>
    private bool HandleKeyboardAim(GameplayDirector? game)
    {
        bool startedNow = false;
        if (!IsDragging)
        {
            if (World.Input.KeysPressedThisFrame.Count == 0) return false; // most ticks: no key at all
            // Space, or any of the aim keys, so that a player on the keys alone needs no key to learn first
            bool aimKey = KeyBindings.Pressed(PlayerAction.AimUp) || KeyBindings.Pressed(PlayerAction.AimDown)
                || KeyBindings.Pressed(PlayerAction.MorePower) || KeyBindings.Pressed(PlayerAction.LessPower);
            if (!(aimKey || KeyBindings.Pressed(PlayerAction.TakeLastAim)) || !CanStartAim()) return false;
            DragStart = KeyAimOrigin();
            SetPreviewReach(game);
            // the last throw's aim, kept by the game across levels and restarts
            keyAngle = ClampPull(CurrentType, Game?.LastAimAngle ?? 30f);
            keyPower = Game?.LastAimPower ?? 0.6f;
            keyboardAim = IsDragging = true;
            if (!aimKey)
            {
                Drag(game);
                return true;
            }
            // an aim key's first press both starts the aim and takes its step
            startedNow = true;
        }
        bool fine = Pointer.GetKey(Key.LeftShift) || Pointer.GetKey(Key.RightShift);
        float step = fine ? 0.1f : 1f;
        float dAngle = (KeyBindings.Pressed(PlayerAction.AimUp) ? step : 0) - (KeyBindings.Pressed(PlayerAction.AimDown) ? step : 0);
        float dPower = (KeyBindings.Pressed(PlayerAction.MorePower) ? step : 0) - (KeyBindings.Pressed(PlayerAction.LessPower) ? step : 0);
        if (dAngle != 0 || dPower != 0)
        {
            if (!keyboardAim)
            {
                // nudging a mouse drag starts from where the drag is
                keyAngle = ClampPull(CurrentType, AngleOf(DragStart - DragEnd));
                keyPower = MathF.Min(1, Vector2.Distance(DragStart, DragEnd) / FullPowerPull);
                keyboardAim = true;
            }
            keyAngle = ClampPull(CurrentType, MathF.Round((keyAngle + dAngle) * 10) / 10);
            // steps are in the readout's percent, so a nudge of a drag moves the shown number by the step alone
            float full = ReadoutPercent(1);
            float shown = Math.Clamp(MathF.Round((ReadoutPercent(keyPower) + dPower) * 10) / 10, 0, full);
            keyPower = shown / full;
        }
        if (!keyboardAim) return false;
        if (!startedNow && (KeyBindings.Pressed(PlayerAction.Throw) || KeyBindings.Pressed(PlayerAction.TakeLastAim)))
        {
            Drag(game);
            FinishThrow();
            return true;
        }
        Drag(game);
        // a mouse release throws the nudged aim as it stands
        if (Pointer.GetButtonUp()) FinishThrow();
        return true;
    }

    /// <summary>Escape while aiming: the aim is dropped, nothing is thrown.</summary>
    public bool CancelAim()
    {
        if (!IsDragging || Game?.HandTutorial is { ActiveInHierarchy: true }) return false;
        IsDragging = false;
        keyboardAim = false;
        AimLine?.SetPosition(0, Vector3.Zero);
        AimLine?.SetPosition(1, Vector3.Zero);
        SetTarget(RestTarget());
        HidePath();
        return true;
    }

    private Vector2 KeyAimOrigin()
    {
        var p = Transform.Position;
        return new Vector2(p.X + 1.5f, Math.Clamp(p.Y + 1.8f, -2.8f, 2.8f));
    }

    private Vector2 KeyAimEnd()
    {
        float rad = keyAngle * MathF.PI / 180f;
        return DragStart - new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (keyPower * FullPowerPull);
    }

    /// <summary>Whether a throw may begin now: the level runs, a bomb is left, the player is not busy.</summary>
    private bool CanStartAim()
    {
        if (PanelHud.Instance is { Tutorial: true } || IsThrowing) return false;
        var level = LevelReferee.Instance;
        if (!GameplayDirector.InLevel || GameplayDirector.Paused || GameplayDirector.ResultDecided || level == null || level.BombsLeft < 1) return false;
        if (CurrentType == GameplayDirector.GameType.RuffWing)
        {
            if (CannonBusy) return false;
            if (World.MainCamera == null || World.MainCamera.OrthographicSize != 7) return false;
            int left = CannonColour switch { 0 => level.RedBombsLeft, 1 => level.YellowBombsLeft, _ => level.BlueBombsLeft };
            if (left < 1) return false;
        }
        return true;
    }

    private void TryPress(GameplayDirector? game)
    {
        if (!CanStartAim()) return;
        var world = Pointer.WorldPosition;
        // a press on the interface (a popup over the field) is not the player's first throw: the hand stays
        if (World.Input.PointerOverUi || World.Physics.OverlapPoint(world, 1 << GameLayers.Ui) != null) return;
        if (game?.HandTutorial is { ActiveSelf: true }) game.HandTutorial.SetActive(false);
        DragStart = world;
        if (InExcludedCorner(DragStart)) return;
        SetPreviewReach(game);
        IsDragging = true;
    }

    /// <summary>The preview reaches further once the sight is used, whichever way the aim began.</summary>
    private void SetPreviewReach(GameplayDirector? game)
    {
        if (game == null) return;
        if (game.TrajectoryDotCount == 14) TrajectoryReach = 5;
        else if (game.TrajectoryDotCount == 30) TrajectoryReach = 15;
    }

    /// <summary>The HUD buttons sit in the four corners of the view.</summary>
    public static bool InExcludedCorner(Vector2 p) =>
        p.X > 5.1f && (p.Y < -3 || p.Y > 3) || p.X < -6.5f && (p.Y > 3 || p.Y < -3);

    /// <summary>The aim angle of a pull back, clamped for the game type.</summary>
    public static float ClampPull(GameplayDirector.GameType type, float degrees) => type switch
    {
        GameplayDirector.GameType.RuffWing => Math.Clamp(degrees, -20f, 70f),
        GameplayDirector.GameType.Puzzle => Math.Clamp(degrees, -20f, 90f),
        _ => Math.Clamp(degrees, -90f, 90f),
    };

    private static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    private void Drag(GameplayDirector? game)
    {
        var type = CurrentType;
        if (type == GameplayDirector.GameType.Pellor) ShowHeldBomb(true);
        DragEnd = game?.HandTutorial is { ActiveInHierarchy: true } hand
            ? new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y)
            : keyboardAim ? KeyAimEnd() : Pointer.WorldPosition;
        AimLine?.SetPosition(0, new Vector3(DragStart, 0));
        AimLine?.SetPosition(1, new Vector3(DragEnd, 0));

        float d;
        var s = Transform.LocalScale;
        // the player faces the throw; set only when it turns, since a set moves everything hung on the player
        if (DragStart.X >= DragEnd.X)
        {
            if (float.IsNegative(s.X)) Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
            float a = ClampPull(type, AngleOf(DragStart - DragEnd));
            LookHeight = a * 0.25f;
            SetTarget(type switch
            {
                GameplayDirector.GameType.RuffWing => new Vector3(10, LookHeight + 6, 0),
                GameplayDirector.GameType.Puzzle => new Vector3(5, LookHeight + 5, 0),
                _ => new Vector3(5, LookHeight, 0),
            });
            SetAim(a);
            if (keyboardAim) game?.ShowAimReadoutTenths(keyAngle, ReadoutPercent(keyPower));
            else game?.ShowAimReadout((int)MathF.Round(a, MidpointRounding.ToEven), (int)MathF.Round(Vector2.Distance(DragStart, DragEnd) * ReadoutPerPull, MidpointRounding.ToEven));
            Pull = DragEnd - DragStart;
            d = Pull.Length();
        }
        else if (type == GameplayDirector.GameType.Puzzle)
        {
            if (!float.IsNegative(s.X)) Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
            float b = Math.Clamp(AngleOf(DragEnd - DragStart), -90f, 90f);
            SetAim(b + 180);
            LookHeight = b * 0.25f;
            SetTarget(new Vector3(5, 5 - LookHeight, 0));
            d = Vector2.Distance(DragStart, DragEnd);
        }
        else
        {
            return;
        }

        PowerFraction = MathF.Min(1, d / FullPowerPull);
        bool cancels = PowerFraction <= MinPower;
        int n = TrajectoryDotCount;
        var v = ThrowForce() / BombMass;
        var start = SpawnPoint();
        var gravity = World.Physics.Gravity;
        var first = PathPoint(start, v, gravity, 0);
        // the dots share one parent: its world-to-local is worked out once, not once a dot
        var frame = Dots?.Transform;
        var toFrame = Matrix3x2.Identity;
        float frameZ = 0;
        if (frame != null)
        {
            Matrix3x2.Invert(frame.WorldMatrix, out toFrame);
            frameZ = frame.Position.Z;
        }
        // an aim held still (the demonstration hand's pause, a player holding the pull) draws the same arc again:
        // the dots already show it, unless something hid them since
        var arc = new ShownArc(n, cancels, start, v, gravity, toFrame, frameZ, TrajectoryReach);
        if (frame != null && shownArc == arc) return;
        shownArc = null;
        var renderers = PathRenderers(n);
        // the dots are shown and made white or grey once for an aim, and again when the pull crosses into a cancel
        // (only hiding the path changes them in between): the arc itself moves every tick the aim does
        var look = cancels ? DotLook.Cancel : DotLook.Throw;
        bool restyle = dotLook != look || styledDots != n;
        dotLook = look;
        styledDots = n;
        if (restyle)
            for (int i = 0; i < n; i++)
                if (SaveRenderer(i) is { } saved) saved.Enabled = true;
        bool allInFrame = frame != null;
        for (int i = 0; i < n; i++)
        {
            var dot = TrajectoryDots[i];
            var r = renderers[i];
            if (r != null && restyle)
            {
                r.Enabled = true;
                // a release now would be a cancel: the dots say so before the player lets go
                r.Color = cancels ? CancelDots : Color.White;
            }
            var p = PathPoint(start, v, gravity, i * DotSpacing);
            if (frame != null && dot.Transform.Parent == frame) dot.Transform.LocalPosition = new Vector3(Vector2.Transform(p, toFrame), 1 - frameZ);
            else
            {
                dot.Transform.Position = new Vector3(p, 1);
                allInFrame = false; // placed in the world: its parent may move under it, so it is placed every tick
            }
            bool inReach = Vector2.Distance(p, first) <= TrajectoryReach;
            if (dot.ActiveSelf != inReach) dot.SetActive(inReach);
        }
        if (allInFrame) shownArc = arc;
    }

    private enum DotLook { Unknown, Throw, Cancel }
    // how the dots were last shown, and how many; unknown once the path is hidden or a dot's renderer changes
    private DotLook dotLook;
    private int styledDots;

    /// <summary>What the live dots were last placed from; cleared whenever the path is hidden or shown.</summary>
    private readonly record struct ShownArc(int Count, bool Cancels, Vector2 Start, Vector2 Velocity, Vector2 Gravity, Matrix3x2 ToFrame, float FrameZ, float Reach);
    private ShownArc? shownArc;

    // the dots' renderers, looked up once: the preview is redrawn every tick of an aim
    private SpriteRenderer?[] pathRenderers = Array.Empty<SpriteRenderer?>();
    private SpriteRenderer?[] saveRenderers = Array.Empty<SpriteRenderer?>();

    private SpriteRenderer?[] PathRenderers(int n)
    {
        if (pathRenderers.Length != TrajectoryDots.Count) pathRenderers = new SpriteRenderer?[TrajectoryDots.Count];
        for (int i = 0; i < n; i++)
            if (pathRenderers[i] is not { IsDestroyed: false } r || r.SceneObject != TrajectoryDots[i])
            {
                pathRenderers[i] = TrajectoryDots[i].GetComponent<SpriteRenderer>();
                dotLook = DotLook.Unknown;
            }
        return pathRenderers;
    }

    private SpriteRenderer? SaveRenderer(int i)
    {
        if (saveRenderers.Length != SavedTrajectoryDots.Count) saveRenderers = new SpriteRenderer?[SavedTrajectoryDots.Count];
        if (saveRenderers[i] is not { IsDestroyed: false } r || r.SceneObject != SavedTrajectoryDots[i])
            saveRenderers[i] = SavedTrajectoryDots[i].GetComponent<SpriteRenderer>();
        return saveRenderers[i];
    }

    private void Release()
    {
        var type = CurrentType;
        if (PowerFraction > MinPower)
        {
            if (DragStart.X > DragEnd.X)
            {
                float a = AngleOf(DragStart - DragEnd);
                a = type == GameplayDirector.GameType.RuffWing ? Math.Clamp(a, -20f, 70f) : Math.Clamp(a, -90f, 90f);
                SetAim(a);
                switch (type)
                {
                    case GameplayDirector.GameType.RuffWing:
                        PlayerAnimation?.AnimationState?.SetAnimation(0, "start_cannon", false);
                        PlayerAnimation?.AnimationState?.AddAnimation(0, "idle", true, 0.6f);
                        Animation?.AnimationState?.SetAnimation(0, "idle", true);
                        Animation?.AnimationState?.AddAnimation(0, "attack", false, 0.1f);
                        break;
                    case GameplayDirector.GameType.Puzzle:
                        Animation?.AnimationState?.SetAnimation(0, "idle_gun", true);
                        Animation?.AnimationState?.AddAnimation(0, "attack_gun", false, 0.1f);
                        break;
                    default:
                        Animation?.AnimationState?.SetAnimation(0, "attack", false);
                        break;
                }
                IsThrowing = true;
                CannonBusy = true;
                if (Game is { } g)
                {
                    g.LastAimAngle = a;
                    g.LastAimPower = PowerFraction;
                }
                HidePath();
                StartRoutine(FollowBombLater());
                var v = ThrowForce() / BombMass;
                var start = SpawnPoint();
                int n = TrajectoryDotCount;
                for (int i = 0; i < n; i++)
                    SavedTrajectoryDots[i].Transform.Position = new Vector3(PathPoint(start, v, i * DotSpacing), 1);
            }
            else
            {
                float a = type switch
                {
                    GameplayDirector.GameType.RuffWing => DragEnd.Y < DragStart.Y ? 70 : -20,
                    GameplayDirector.GameType.Puzzle => AngleOf(DragEnd - DragStart),
                    _ => DragEnd.Y < DragStart.Y ? 90 : -90,
                };
                SetAim(a);
                Animation?.AnimationState?.SetAnimation(0, type == GameplayDirector.GameType.Puzzle ? "attack_gun" : "attack", false);
                IsThrowing = true;
                CannonBusy = true;
                HidePath();
            }
        }
        else
        {
            SetTarget(RestTarget());
            HidePath();
        }
    }

    private IEnumerator<Wait> FollowBombLater()
    {
        yield return Wait.Seconds(1.4f);
        var game = Game;
        var cam = World.MainCamera;
        if (PanelHud.Instance?.CurrentBomb != null && game != null && cam != null)
        {
            game.ZoomCamera(7, 5, 1);
            game.ZoomAndPanCamera(cam.Transform.Position.X, 5, cam.Transform.Position.Y, 0, 1);
        }
    }

    // ---------------------------------------------------------------- the throw

    /// <summary>The impulse the current aim gives: power x 350 along the aim pivot.</summary>
    public Vector2 ThrowForce()
    {
        float r = (AimDegrees + 180f) * MathF.PI / 180f;
        float s = -MathF.Abs(PowerFraction * MaxImpulse);
        return new Vector2(s * MathF.Cos(r), s * MathF.Sin(r));
    }

    /// <summary>Where a body thrown from <paramref name="p"/> at <paramref name="v"/> is after <paramref name="t"/> seconds.</summary>
    public Vector2 PathPoint(Vector2 p, Vector2 v, float t) => PathPoint(p, v, World.Physics.Gravity, t);

    private static Vector2 PathPoint(Vector2 p, Vector2 v, Vector2 gravity, float t) => p + v * t + 0.5f * gravity * t * t;

    /// <summary>The aim pivot's rotation, degrees about z.</summary>
    public float AimDegrees => AimPivot?.Transform.LocalRotation ?? 0;

    private void LaunchBomb()
    {
        ShowHeldBomb(false);
        int id = CannonColour;
        if (id < 0 || id >= BombTemplatesByKind.Length || BombTemplatesByKind[id] is not { } template)
        {
            World.Log.Warn($"PlayerControl: no bomb template for kind {id}");
            return;
        }
        var at = SpawnPoint();
        var bomb = World.Pools.Spawn(template, null, new Vector3(at, 0));
        var body = bomb.GetComponent<Rigidbody2D>() ?? bomb.AddComponent<Rigidbody2D>();
        bomb.Transform.Rotation = AimDegrees;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.Mass = BombMass;
        body.Simulated = true;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
        float s = PowerFraction * MaxImpulse;
        if (CurrentType == GameplayDirector.GameType.Puzzle && DragStart.X < DragEnd.X) s = -MathF.Abs(PowerFraction * MaxImpulse);
        float r = AimDegrees * MathF.PI / 180f;
        ThrownBomb.ApplyImpulse(body, new Vector2(s * MathF.Cos(r), s * MathF.Sin(r)));
    }

    private Vector2 SpawnPoint()
    {
        var p = (BombSpawnPoint ?? SceneObject).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    // ---------------------------------------------------------------- endings

    public void StartAnimWin()
    {
        IsDragging = false;
        HidePath();
        Animation?.AnimationState?.SetAnimation(0, "win", true);
        if (CurrentType == GameplayDirector.GameType.RuffWing)
        {
            SetTarget(new Vector3(10, 8, 0));
            PlayerAnimation?.AnimationState?.SetAnimation(0, "win", true);
            PlayerAnimation?.AnimationState?.AddAnimation(0, "portal_out", false, 3f);
        }
        else
        {
            SetTarget(new Vector3(5, 4, 0));
            Animation?.AnimationState?.AddAnimation(0, "portal_out", false, 2f);
        }
        ResetAim();
        if (!GameplayDirector.Lost) GameplayDirector.Won = true;
        GameplayDirector.ResultDecided = true;
        int character = Prefs.GetInt("ChoosingCharacter", 0);
        if (character >= 0 && character < LaughSounds.Length) PlaySound(LaughSounds[character]);
        ShowHeldBomb(false);
    }

    public void StartAnimLose()
    {
        IsDragging = false;
        HidePath();
        if (CurrentType == GameplayDirector.GameType.RuffWing)
        {
            SetTarget(new Vector3(-10, 8, 0));
            PlayerAnimation?.AnimationState?.SetAnimation(0, "lose", true);
        }
        else if (CurrentType == GameplayDirector.GameType.Pellor)
        {
            SetTarget(new Vector3(5, 4, 0));
        }
        Animation?.AnimationState?.SetAnimation(0, "lose", true);
        ResetAim();
        if (!GameplayDirector.Won) GameplayDirector.Lost = true;
        GameplayDirector.ResultDecided = true;
        PlaySound(OutOfBombsSound);
    }

    public void StartAnimIdle()
    {
        IsThrowing = false;
        Animation?.AnimationState?.SetAnimation(0, CurrentType == GameplayDirector.GameType.Puzzle ? "idle_gun" : "idle", true);
        if (CurrentType == GameplayDirector.GameType.RuffWing) PlayerAnimation?.AnimationState?.SetAnimation(0, "idle", true);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (SoundEffects.IsMuted || Audio is not { } audio || clip == null) return;
        audio.Mute = false;
        PitchVariety.Play(audio, clip);
    }

    // ---------------------------------------------------------------- helpers

    private Vector3 RestTarget() => CurrentType switch
    {
        GameplayDirector.GameType.RuffWing => new Vector3(10, 8, 0),
        GameplayDirector.GameType.Puzzle => new Vector3(5, 5, 0),
        _ => new Vector3(5, 4, 0),
    };

    private void SetTarget(Vector3 local)
    {
        if (Target != null) Target.Transform.LocalPosition = local;
    }

    private void SetAim(float degrees)
    {
        if (AimPivot != null) AimPivot.Transform.LocalRotation = degrees;
    }

    private void ResetAim()
    {
        SetAim(0);
        PowerFraction = 0;
    }

    private void ShowHeldBomb(bool show)
    {
        int id = CannonColour;
        if (id >= 0 && id < HeldBombs.Length) HeldBombs[id]?.SetActive(show);
    }

    private void HidePath() => SetPathVisible(false);

    private void SetPathVisible(bool visible)
    {
        shownArc = null;
        dotLook = DotLook.Unknown;
        int n = TrajectoryDotCount;
        var renderers = PathRenderers(n);
        for (int i = 0; i < n; i++)
        {
            if (renderers[i] is { } a) a.Enabled = visible;
            if (SaveRenderer(i) is { } b) b.Enabled = visible;
        }
    }

    public override void OnDisable()
    {
        var game = Game;
        if (Prefs.GetInt("Tut1", 0) == 0) game?.HandTutorial?.SetActive(false);
        HidePath();
        int n = TrajectoryDotCount;
        for (int i = 0; i < n; i++)
            if (SavedTrajectoryDots[i].IsAlive) SavedTrajectoryDots[i].Transform.LocalPosition = new Vector3(0, 1000, 0);
    }
}
