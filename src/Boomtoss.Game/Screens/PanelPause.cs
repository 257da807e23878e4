using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The common buttons of the pause, victory and defeat panels (resume, replay, next, levels, home) and the
/// pause panel's three switches. While one is up the game is marked paused; every way out restores time.
/// </summary>
public sealed class PanelPause : Component
{
    /// <summary>Closes every pause panel that is not a result panel, with time running again (after a video).</summary>
    public static void CloseAllButResults()
    {
        foreach (var pause in GameWorld.Current.FindObjectsOfType<PanelPause>())
        {
            if (pause.IsResultPanel) continue;
            Time.Scale = 1;
            SceneObject.Destroy(pause.SceneObject);
        }
    }

    public bool IsResultPanel;
    public bool IsDefeatPanel;
    public SceneObject? Popup;
    public bool Spinning;
    /// <summary>How long the frame's entrance takes, in real seconds (the game is frozen meanwhile).</summary>
    public const float SpinSeconds = 0.4f;
    /// <summary>The frame turns in from this many degrees and grows from this scale, easing to rest.</summary>
    public const float SpinFromDegrees = -45f;
    public const float SpinFromScale = 0.35f;
    private float spinElapsed;
    public SceneObject? ImageSoundOn, ImageSoundOff;
    public SceneObject? ImageMusicOn, ImageMusicOff;
    public SceneObject? ImageVibrateOn, ImageVibrateOff;

    private PanelResult? Win => GetComponent<PanelResult>();
    private static GameplayDirector? Director => GameplayDirector.Instance;

    public override void OnEnable()
    {
        if (!IsResultPanel)
        {
            ChangeImageSound();
            ChangeImageMusic();
            ChangeImageVibrate();
        }
        if (!IsDefeatPanel)
        {
            Spinning = true;
            spinElapsed = 0;
            // the first frame drawn already shows the start of the turn, never the finished panel
            PoseSpin(0);
            StartRoutine(StopSpinning());
        }
        GameplayDirector.Paused = true;
    }

    public override void OnDisable()
    {
        Time.Scale = 1;
        GameplayDirector.Paused = false;
    }

    public override void Update()
    {
        if (!Spinning) return;
        spinElapsed += Time.UnscaledDeltaTime;
        PoseSpin(spinElapsed / SpinSeconds);
    }

    /// <summary>
    /// The whole frame, with its ribbon, switches, buttons and captions, turns and grows in as one piece: fast
    /// at first, easing to rest upright at full size.
    /// </summary>
    private void PoseSpin(float progress)
    {
        if (Popup == null) return;
        float turn = Engine.Ui.Ease.Apply(Engine.Ui.EaseMethod.EaseOut, progress);
        float grow = Engine.Ui.Ease.Apply(Engine.Ui.EaseMethod.BackOut, progress);
        Popup.Transform.LocalRotation = SpinFromDegrees * (1 - turn);
        float scale = SpinFromScale + (1 - SpinFromScale) * grow;
        Popup.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    /// <summary>
    /// Escape and Enter: the pause panel resumes; a result panel waits until its count-up has paid (victory) or
    /// its revive offer is up (defeat), then does what its main button does, so a key never skips a reward.
    /// </summary>
    public void MainKey()
    {
        if (!IsResultPanel)
        {
            BtnResume();
            return;
        }
        var win = Win;
        if (!IsDefeatPanel)
        {
            if (win == null || win.CountDone) BtnNext();
        }
        else if (win?.GroupReviveWithCoin == null || win.GroupReviveWithCoin.ActiveSelf) BtnReplay();
    }

    private IEnumerator<Wait> StopSpinning()
    {
        yield return Wait.RealSeconds(SpinSeconds);
        Spinning = false;
        if (Popup != null)
        {
            Popup.Transform.LocalRotation = 0;
            Popup.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    // ---------------------------------------------------------------- switches

    public void ChangeImageSound() => ShowSoundImage(SaveKeys.GetInt(SaveKeys.SoundOff) != 0 ? ImageSoundOff?.Name : ImageSoundOn?.Name);
    public void ChangeImageMusic() => ShowMusicImage(SaveKeys.GetInt(SaveKeys.MusicOff) != 0 ? ImageMusicOff?.Name : ImageMusicOn?.Name);
    public void ChangeImageVibrate() => ShowVibrateImage(SaveKeys.GetInt(SaveKeys.VibrateOff) != 0 ? ImageVibrateOff?.Name : ImageVibrateOn?.Name);

    public void ShowSoundImage(string? name) => ShowOne(ImageSoundOn, ImageSoundOff, name);
    public void ShowMusicImage(string? name) => ShowOne(ImageMusicOn, ImageMusicOff, name);
    public void ShowVibrateImage(string? name) => ShowOne(ImageVibrateOn, ImageVibrateOff, name);

    private static void ShowOne(SceneObject? a, SceneObject? b, string? name)
    {
        a?.SetActive(a.Name == name);
        b?.SetActive(b.Name == name);
    }

    public void BtnSound()
    {
        bool wasOff = SaveKeys.GetInt(SaveKeys.SoundOff) != 0;
        Prefs.SetInt(SaveKeys.SoundOff, wasOff ? 0 : 1);
        ChangeImageSound();
        SoundEffects.Instance?.ToggleMute();
        // the click is heard only when the effects come back on, so it follows the unmute
        if (wasOff) SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnMusic()
    {
        int value = SaveKeys.GetInt(SaveKeys.MusicOff) != 0 ? 0 : 1;
        Prefs.SetInt(SaveKeys.MusicOff, value);
        ChangeImageMusic();
        MusicPlayer.Instance?.ToggleMute();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnVibrate()
    {
        Prefs.SetInt(SaveKeys.VibrateOff, SaveKeys.GetInt(SaveKeys.VibrateOff) == 0 ? 1 : 0);
        ChangeImageVibrate();
        SoundEffects.Instance?.PlayButtonClick();
    }

    // ---------------------------------------------------------------- ways out

    /// <summary>A victory panel left before its total showed pays the base reward on the way out.</summary>
    private void PayWhenLeaving()
    {
        if (IsResultPanel && !IsDefeatPanel && Win is { CoinsAdded: false } win) win.AddCoin(false);
    }

    private void ClearPortals() => LevelRestart.ClearPortals(World);

    /// <summary>
    /// Set by the first way out and not reset, as the panel is on its way to being destroyed. It
    /// blocks a second tap, or Escape, while the interstitial is open or DelayNextLevel is waiting.
    /// </summary>
    private bool leaving;

    /// <summary>In a play-test the ways out of the level go back to the editor; true when that is where this one went.</summary>
    private bool LeftForTheEditor()
    {
        if (Singleton.GetOrCreate<GameContext>(World).LeaveLevel is not { } back) return false;
        back();
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
        return true;
    }

    public void BtnResume()
    {
        if (leaving) return;
        leaving = true;
        ServicesGateway.ShowInterstitialOrContinue(false, () =>
        {
            if (PanelHud.Instance is { HudPaused: true } hud) hud.HudPaused = false;
            Time.Scale = 1;
            SceneObject.Destroy(SceneObject);
            SoundEffects.Instance?.PlayButtonClick();
        });
    }

    public void BtnReplay()
    {
        if (leaving) return;
        leaving = true;
        LevelRestart.Run(World, PayWhenLeaving, () => SceneObject.Destroy(SceneObject));
    }

    public void BtnNext()
    {
        if (leaving) return;
        leaving = true;
        if (LeftForTheEditor()) return;
        ServicesGateway.ShowInterstitialOrContinue(true, () =>
        {
            PayWhenLeaving();
            Time.Scale = 1;
            var director = Director;
            if (director != null && NextLevelRoute.EndsHere(director))
            {
                PanelHud.Instance?.GoHome();
                SceneObject.Destroy(SceneObject);
            }
            else
            {
                TransitionMark.Instance?.ShowMark(1);
                StartRoutine(DelayNextLevel());
                Transform.LocalScale = System.Numerics.Vector3.Zero;
                Win?.StopAllRoutines();
            }
            SoundEffects.Instance?.PlayButtonClick();
        });
    }

    private IEnumerator<Wait> DelayNextLevel()
    {
        yield return Wait.Seconds(1f);
        LevelRestart.ClearLevel(World);
        var director = Director;
        if (director != null)
        {
            var (season, next, opens) = NextLevelRoute.After(director);
            if (opens) Prefs.SetInt(SaveKeys.UnlockSeason(season), 1);
            director.CurrentSeason = season;
            director.CreateLevel(next);
        }
        SceneObject.Destroy(SceneObject);
    }

    public void BtnBackToLevel()
    {
        if (leaving) return;
        leaving = true;
        if (LeftForTheEditor()) return;
        PanelHud.Instance?.GoChooseLevel();
        ClearPortals();
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnHome()
    {
        if (leaving) return;
        leaving = true;
        if (LeftForTheEditor()) return;
        PayWhenLeaving();
        PanelHud.Instance?.GoHome();
        ClearPortals();
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
