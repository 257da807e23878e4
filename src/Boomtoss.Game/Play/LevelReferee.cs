using Boomtoss.Game.Common;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Play;

/// <summary>
/// The referee of one level: scene set-up, the bomb budget, the living enemies, win and loss, stars and saves,
/// the boss stage and the revive.
/// </summary>
public sealed class LevelReferee : Component
{
    public static LevelReferee? Instance
    {
        get => Singleton<LevelReferee>.Get();
        set => Singleton<LevelReferee>.Set(value);
    }

    public List<Monster> LivingMonsters = new();
    public int Season;
    public int Level;
    public int Stars;
    public int BombBudget = 8;
    public int BombsLeft = 8;
    /// <summary>Bombs thrown in this attempt, revives and extra bombs included: what par and the best count.</summary>
    public int ThrowsMade;
    public float CoinMultiplier = 1f;
    public bool BossKilled;
    public SceneObject? Boss;
    public bool UsedItem;
    public int RedBombsLeft;
    public int YellowBombsLeft;
    public int BlueBombsLeft;
    private SceneObject? finishHimBanner;
    private bool winDeclared;
    private bool bossStageCalled;
    private RoutineHandle? settleTest;

    /// <summary>After the last bomb has gone, the loss test waits this long with nothing moving before it runs.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>However long things keep moving, the loss test runs this long after the last bomb went.</summary>
    public const float MaxSettleWait = 6f;

    /// <summary>A dynamic body slower than this counts as at rest for the loss test.</summary>
    public const float RestSpeed = 0.15f;

    private static GameplayDirector? Director => GameplayDirector.Instance;

    public override void Awake()
    {
        var old = Instance;
        if (old != null && old != this && !old.IsDestroyed) SceneObject.Destroy(old.SceneObject);
        Instance = this;
        var director = Director;
        if (director == null) return;
        Season = SeasonLengths.SeasonIndex(director.Type, director.CurrentSeason);
        Level = director.CurrentLevel;
        switch (director.Type)
        {
            case GameplayDirector.GameType.Pellor:
            {
                if (director.CurrentSeason >= 0 && director.CurrentSeason < director.SeasonWalls.Length) director.SeasonWalls[director.CurrentSeason]?.SetActive(true);
                var bg = director.CurrentSeason switch { 0 => director.BackgroundSeason1, 1 => director.BackgroundSeason2, 2 => director.BackgroundSeason3, 3 => director.BackgroundSeason4, _ => null };
                if (bg != null)
                {
                    StageBackdrop.Dress(bg, StageBackdrop.Art(director.Type, director.CurrentSeason + 1, Level));
                    director.ShowBackground(bg.Name);
                    foreach (var c in bg.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Enabled = true;
                }
                break;
            }
            case GameplayDirector.GameType.RuffWing:
            {
                int season = StageBackdrop.CannonSeason(Level);
                var bg = season switch { 3 => director.BackgroundSeason3, 2 => director.BackgroundSeason2, 1 => director.BackgroundSeason1, _ => director.BackgroundSeason4 };
                if (bg != null)
                {
                    StageBackdrop.Dress(bg, StageBackdrop.Art(director.Type, season, Level));
                    director.ShowBackground(bg.Name);
                    foreach (var c in bg.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Enabled = false;
                }
                break;
            }
            case GameplayDirector.GameType.Puzzle:
                // the puzzle levels bring their own floor; their backdrop is the workshop
                if (director.BackgroundPuzzle != null) director.ShowBackground(director.BackgroundPuzzle.Name);
                break;
        }
        GameplayDirector.InLevel = true;
        var pause = World.FindObjectOfType<PanelPause>();
        if (pause != null) SceneObject.Destroy(pause.SceneObject);
    }

    public override void OnDisable()
    {
        // the boss stage's routine stops with the level; its banner must not outlive it and block the next boss stage
        if (finishHimBanner != null) SceneObject.Destroy(finishHimBanner);
        finishHimBanner = null;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        var director = Director;
        BossKilled = director?.Type == GameplayDirector.GameType.Pellor && Level % 10 == 0;
        SetBombBudget();
        CoinMultiplier = SaveKeys.GetInt(SaveKeys.StarLevel(Season, Level - 1)) < 1 ? 1.0f : 0.3f;
        if (director != null)
        {
            director.GiftDropped = false;
            director.KillCoins = 0;
            director.ShotCoins = 0;
        }
        // every level knows where it ends and always reaches a result
        if (GetComponent<LevelBounds>() == null) SceneObject.AddComponent<LevelBounds>();
        if (GetComponent<ResultWatchdog>() == null) SceneObject.AddComponent<ResultWatchdog>();
        // the HUD lives on from the level before: it reads this level's number and bombs as soon as the level shows,
        // not a moment later with the old level's
        var hud = PanelHud.Instance;
        hud?.ShowCurrentLevel();
        hud?.ShowBombCounts(BombBudget, RedBombsLeft, YellowBombsLeft, BlueBombsLeft);
        StartRoutine(DelayLoading());
        StartRoutine(ShowLevelHud());
        if (director?.Type == GameplayDirector.GameType.RuffWing)
        {
            director.Smoke?.SetActive(true);
            StartRoutine(CinematicCamera());
        }
        else if (Camera.Main != null)
        {
            Camera.Main.Transform.Position = Vector3.Zero;
            Camera.Main.OrthographicSize = 5;
        }
        GameplayDirector.Lost = false;
        GameplayDirector.Won = false;
        winDeclared = false;
        bossStageCalled = false;
    }

    public void SetBombBudget()
    {
        switch (SaveKeys.GetInt(SaveKeys.ChoosingCharacter))
        {
            case 0: Budget(8, 2, 3, 3); break;
            case 1: Budget(10, 3, 3, 4); break;
            case 2: Budget(12, 4, 4, 4); break;
            case 3: Budget(14, 4, 4, 6); break;
            default: BombsLeft = BombBudget; break;
        }
    }

    private void Budget(int total, int red, int yellow, int blue)
    {
        BombBudget = BombsLeft = total;
        RedBombsLeft = red;
        YellowBombsLeft = yellow;
        BlueBombsLeft = blue;
    }

    private IEnumerator<Wait> DelayLoading()
    {
        yield return Wait.Seconds(0.3f);
        var hud = PanelHud.Instance;
        if (hud == null) yield break;
        hud.ShowCurrentLevel();
        hud.ShowBombCounts(BombBudget, RedBombsLeft, YellowBombsLeft, BlueBombsLeft);
        hud.ActivateItemButtons();
        hud.ResetPrice();
    }

    private IEnumerator<Wait> ShowLevelHud()
    {
        yield return Wait.Seconds(0.4f);
        var hud = PanelHud.Instance;
        if (hud == null) yield break;
        hud.ShowCurrentLevel();
        hud.ShowBombCounts(BombBudget, RedBombsLeft, YellowBombsLeft, BlueBombsLeft);
    }

    private IEnumerator<Wait> CinematicCamera()
    {
        var cam = Camera.Main;
        if (cam == null) yield break;
        cam.OrthographicSize = 5;
        cam.Transform.Position = new Vector3(5, 0, 0);
        yield return Wait.Seconds(2f);
        var director = Director;
        if (director == null) yield break;
        director.ZoomAndPanCamera(5, 0, cam.Transform.Position.Y, 1.2f, 1);
        director.ZoomCamera(5, 7, 1);
    }

    public void SpendBomb()
    {
        BombsLeft--;
        ThrowsMade++;
        if (Director?.Type == GameplayDirector.GameType.RuffWing)
        {
            switch (Director.CannonColour)
            {
                case 2: BlueBombsLeft--; break;
                case 1: YellowBombsLeft--; break;
                case 0: RedBombsLeft--; break;
            }
        }
        PanelHud.Instance?.ShowBombCounts(BombsLeft, RedBombsLeft, YellowBombsLeft, BlueBombsLeft);
    }

    public void TestLossAfter(float time) => StartRoutine(TestLossLater(time));

    private IEnumerator<Wait> TestLossLater(float time)
    {
        yield return Wait.Seconds(time);
        var director = Director;
        var hud = PanelHud.Instance;
        if (director != null && hud != null && hud.CannonColours.Length >= 3)
        {
            int pick = -1;
            switch (director.CannonColour)
            {
                case 0 when RedBombsLeft == 0:
                    pick = YellowBombsLeft >= 1 ? 1 : BlueBombsLeft >= 1 ? 0 : -1; break;
                case 1 when YellowBombsLeft == 0:
                    pick = RedBombsLeft >= 1 ? 2 : BlueBombsLeft >= 1 ? 0 : -1; break;
                case 2 when BlueBombsLeft == 0:
                    pick = RedBombsLeft >= 1 ? 2 : YellowBombsLeft >= 1 ? 1 : -1; break;
            }
            if (pick >= 0) hud.CannonColours[pick]?.ChooseColour();
        }
        StartRoutine(FreeCannonLater());
    }

    private IEnumerator<Wait> FreeCannonLater()
    {
        yield return Wait.Seconds(0.2f);
        var player = PlayerCharacter.Instance;
        if (player != null)
        {
            player.CannonBusy = false;
            player.IsThrowing = false;
        }
    }

    public void TestWin()
    {
        // two monsters that die in the same tick both ask; the level is won (or the boss called) once
        if (LivingMonsters.Count > 0 || winDeclared) return;
        if (!BossKilled)
        {
            winDeclared = true;
            PlayerCharacter.Instance?.StartAnimWin();
            SaveProgress();
            StartRoutine(ShowResultLater(true, 3));
        }
        else if (!bossStageCalled && World.Find("PanelFinishHim(Clone)") == null)
        {
            bossStageCalled = true;
            StartRoutine(SpawnBoss());
        }
    }

    /// <summary>The boss is beaten: its call to arms has nothing left to say.</summary>
    public void EndBossCall()
    {
        if (finishHimBanner != null) SceneObject.Destroy(finishHimBanner);
        finishHimBanner = null;
    }

    private IEnumerator<Wait> SpawnBoss()
    {
        Boss?.SetActive(true);
        yield return Wait.Seconds(1f);
        var player = PlayerCharacter.Instance;
        if (player != null) player.IsThrowing = true;
        var hud = PanelHud.Instance;
        if (hud?.PanelFinishHim != null && BossKilled) finishHimBanner = World.Resources.Instantiate(hud.PanelFinishHim, hud.Transform);
        SoundEffects.Instance?.PlaySound(SoundEffects.Instance.FinishHim);
        yield return Wait.Seconds(3f);
        if (player != null && !player.IsDestroyed) player.IsThrowing = false;
        if (finishHimBanner != null) SceneObject.Destroy(finishHimBanner);
        finishHimBanner = null;
    }

    /// <summary>The level is being played and has no result yet.</summary>
    public bool IsPlaying => SceneObject.IsAlive && GameplayDirector.InLevel && !GameplayDirector.ResultDecided;

    /// <summary>A thrown bomb (or a copy of one) still exists.</summary>
    public bool AnyBombInFlight
    {
        get
        {
            var director = Director;
            if (director == null) return false;
            foreach (var b in director.BombsInPlay)
                if (b != null && !b.IsDestroyed && b.SceneObject.IsAlive) return true;
            return false;
        }
    }

    /// <summary>A blast is alive (its own end runs the loss test).</summary>
    public bool AnyBlast
    {
        get
        {
            var director = Director;
            if (director != null)
                foreach (var e in director.Explosions)
                    if (e != null && !e.IsDestroyed) return true;
            return false;
        }
    }

    /// <summary>An airstrike is flying or a barrel is counting down: something may still kill a monster.</summary>
    public bool AnythingCountingDown
    {
        get
        {
            if (AirstrikePlane.Flying != null) return true;
            var physics = World.Physics;
            for (int i = 0; i < physics.Bodies.Count; i++)
                if (physics.Bodies[i].GetComponent<ExplosiveBarrel>() is { IsCountingDown: true }) return true;
            return false;
        }
    }

    /// <summary>A dynamic body in play is still moving faster than <see cref="RestSpeed"/>.</summary>
    public bool AnyBodyMoving
    {
        get
        {
            var physics = World.Physics;
            for (int i = 0; i < physics.Bodies.Count; i++)
            {
                var b = physics.Bodies[i];
                if (b.IsDestroyed || !b.IsActiveAndEnabled || !b.Simulated || b.BodyType != RigidbodyType2D.Dynamic || !b.IsAwake) continue;
                if (b.Velocity.LengthSquared() > RestSpeed * RestSpeed) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The loss test for a throw that ended without a blast. It waits while an airstrike flies or a barrel counts
    /// down, then until nothing has moved for <see cref="SettleSeconds"/> (or <see cref="MaxSettleWait"/> at
    /// most), and runs with no bombs left. A blast, a new throw, a bought bomb or a result meanwhile hands the
    /// question back to the usual paths.
    /// </summary>
    public void LossTestWhenSettled()
    {
        if (settleTest != null) StopRoutine(settleTest);
        settleTest = StartRoutine(SettleThenTestLoss());
    }

    private IEnumerator<Wait> SettleThenTestLoss()
    {
        float waited = 0, still = 0;
        while (true)
        {
            yield return Wait.NextFrame;
            if (!IsPlaying || BombsLeft > 0 || AnyBombInFlight || AnyBlast) { settleTest = null; yield break; }
            float dt = Engine.Core.Time.DeltaTime;
            if (AnythingCountingDown) { still = 0; continue; }
            waited += dt;
            still = AnyBodyMoving ? 0 : still + dt;
            if (still >= SettleSeconds || waited >= MaxSettleWait) break;
        }
        settleTest = null;
        TestLoss();
    }

    public void TestLoss()
    {
        if (LivingMonsters.Count < 1) return;
        Stars = 0;
        StartRoutine(ShowResultLater(false, 1));
        PlayerCharacter.Instance?.StartAnimLose();
    }

    /// <summary>Stars from bombs left: 0-3 give 1, 4-5 give 2, 6 or more give 3; a rescue caps at 1.</summary>
    public static int StarsFor(int bombsLeft, bool rescued)
    {
        if (rescued || bombsLeft <= 1) return 1;
        if (bombsLeft >= 8) return 3;
        return Math.Clamp(bombsLeft / 2, 1, 3);
    }

    public void SaveProgress()
    {
        var completeKey = SaveKeys.CompleteLevelFromSeason(Season);
        if (Level >= SaveKeys.GetInt(completeKey))
        {
            Prefs.SetInt(completeKey, Level);
            if (Level <= 10 || Level % 5 == 0)
                ServicesGateway.ReportLevelComplete(ModeName(Season), Level);
        }
        Stars = StarsFor(BombsLeft, UsedItem);
        Levels.LevelPar.RecordWin(Season, Level - 1, ThrowsMade);
        var starKey = SaveKeys.StarLevel(Season, Level - 1);
        if (SaveKeys.GetInt(starKey) >= Stars) return;
        PanelDailyMission.TotalStars += Stars;
        DataManager.StarTotal += Stars;
        Prefs.SetInt(starKey, Stars);
        GameplayDirector.LevelsUnlocked += 1;
    }

    /// <summary>
    /// The analytics name of a season's mode: the fixed names the level-completion events have always carried
    /// ("RoridOvadu-15" is the cannon mode's level 15), not the modes' names on screen, so the reports stay comparable.
    /// </summary>
    public static string ModeName(int season) => season switch
    {
        >= 0 and <= 3 => "PellorSeason" + season,
        4 => "RoridOvadu",
        _ => "ZadavoDezade",
    };

    private IEnumerator<Wait> ShowResultLater(bool won, float time)
    {
        yield return Wait.Seconds(time);
        bool pauseUp = World.FindObjectOfType<PanelPause>() != null;
        if (won)
        {
            if (GameplayDirector.Lost) yield break;
            if (Director?.GiftDropped == true)
            {
                ScreenNavigator.Instance?.ShowPanelTreasureReward();
                TreasureReward.Instance?.DrawPrize();
            }
            else if (!pauseUp)
            {
                if (Level == 1 && SaveKeys.GetInt(SaveKeys.FirstTutorialDone) == 0)
                {
                    Prefs.SetInt(SaveKeys.FirstTutorialDone, 1);
                    PanelHud.Instance?.HideTutorialLabel();
                }
                ScreenNavigator.Instance?.ShowPanelVictory();
            }
        }
        else if (!GameplayDirector.Won && !pauseUp)
        {
            ScreenNavigator.Instance?.ShowPanelLose();
        }
    }

    public void Revive()
    {
        var hud = PanelHud.Instance;
        if (hud == null) return;
        UsedItem = true;
        PlayerCharacter.Instance?.StartAnimIdle();
        GameplayDirector.InLevel = true;
        GameplayDirector.Paused = false;
        GameplayDirector.ResultDecided = false;
        GameplayDirector.Lost = false;
        SetBombBudget();
        hud.ShowBombCounts(BombBudget, RedBombsLeft, YellowBombsLeft, BlueBombsLeft);
    }
}
