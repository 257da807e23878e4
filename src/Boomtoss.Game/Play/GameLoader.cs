using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>The loading scene: waits a moment and for the start-up work, then loads the gameplay scene, its bar showing all of it.</summary>
public sealed class GameLoader : Component
{
    public const float BarWidth = 1550f;
    /// <summary>How long the loading screen shows before the game behind it loads.</summary>
    public const float LoadingWaitSeconds = 2f;

    public UiSprite? LoadingBar;
    public UiLabel? TextPercent;

    public override void Start()
    {
        Time.Scale = 1;
        // the music takes a moment to make; the wait below hides it
        Content.Templates.ClipLibrary.Prepare(Content.Templates.ClipLibrary.Music);
        StartRoutine(LoadYourAsyncScene("GamePlay"));
    }

    /// <summary>How long past the wait the bar waits for work that never reports done (a clip that failed to make).</summary>
    public const float WorkPatienceSeconds = 8f;

    private readonly LoadingProgress progress = new();

    private IEnumerator<Wait> LoadYourAsyncScene(string scene)
    {
        var context = Singleton.GetOrCreate<GameContext>(World);
        // the wait counts from when the window first showed this screen (its backdrop while the store opened and
        // the game installed); without that clock (headless, scripted, fixed-rate runs) it counts in ticks and the
        // work is not waited for, so those runs repeat exactly
        var clock = context.LoadingScreenClock;
        var work = context.LoadingWork;
        double startedAt = World.Time.RealTime;
        while (true)
        {
            if (IsDestroyed) yield break;
            double waited = clock?.Invoke() ?? World.Time.RealTime - startedAt;
            double done = clock == null ? 1 : WorkDone(work);
            if (waited >= LoadingWaitSeconds + WorkPatienceSeconds) done = 1;
            Show(LoadingProgress.Target(waited / LoadingWaitSeconds, done, 0));
            // a run in ticks leaves on the very tick it always did
            if (clock == null ? waited + 1e-6 >= LoadingWaitSeconds : progress.ReadyForScene) break;
            yield return Wait.NextFrame;
        }
        var op = World.Scenes.LoadSceneAsync(scene);
        while (!op.IsDone)
        {
            float p = op.Progress;
            if (IsDestroyed) yield break;
            Show(LoadingProgress.Target(1, 1, p));
            yield return Wait.NextFrame;
        }
    }

    // the music the menu plays at once, and the host's pictures painted and on the card
    private static double WorkDone(Func<double>? host)
    {
        double music = Content.Templates.ClipLibrary.MadeFraction(Content.Templates.ClipLibrary.Music);
        return host == null ? music : (music + host()) / 2;
    }

    private void Show(float target)
    {
        float p = progress.Advance(target, Time.UnscaledDeltaTime);
        if (TextPercent != null) TextPercent.Text = MathF.Round(p * 100, MidpointRounding.AwayFromZero) + "%";
        if (LoadingBar != null) LoadingBar.Size = new System.Numerics.Vector2(MathF.Round(p * BarWidth, MidpointRounding.AwayFromZero), LoadingBar.Size.Y);
    }
}
