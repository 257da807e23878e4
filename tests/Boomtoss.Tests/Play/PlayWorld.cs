/*
 * Runs the whole game without a window, for tests that drive it frame by frame. The constructor
 * builds a world on in-memory settings, enters its scope and installs the game on a level; from
 * then on time moves only through the frame helpers. Input goes through one pointer in canvas
 * coordinates. Game, Level and Player read static instances and not fields of this object, and
 * Dispose must run to leave the scope and free the world.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;
using Boomtoss.Game;
using Boomtoss.Game.Play;

namespace Boomtoss.Tests.Play;

/// <summary>A headless game with a level loaded, a manual pointer and labelled steps.</summary>
internal sealed class PlayWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public PlayWorld(string level, Action<ISettingsStore>? saves = null, bool autoplay = false)
    {
        var settings = new MemorySettingsStore();
        // This is set before the caller's saves run, so a test can still override it.
        settings.SetInt("Tut1", 1);
        saves?.Invoke(settings);
        World = new GameWorld(new WorldOptions { Settings = settings }) { ThrowOnComponentError = true };
        // The scope is entered before the game is installed and stays open until Dispose.
        scope = World.Enter();
        Assert.True(GameApp.Install(World, new GameOptions { Level = level, Autoplay = autoplay }), "the game installs with level " + level);
        Pointer = new ManualPointer(World.Input);
    }

    private readonly WorldScope scope;

    public GameWorld World { get; }
    public ManualPointer Pointer { get; }
    public static GameplayControl Game => GameplayControl.gameplaycontrol!;
    public static LevelControl Level => LevelControl.instance!;
    public static PlayerControl? Player => PlayerControl._instance;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Frame(FrameSeconds);
    }

    public void Step(string label, Action action)
    {
        try { action(); }
        catch (Exception e) { throw new Xunit.Sdk.XunitException($"step '{label}' failed: {e.Message}"); }
        Frames(1);
    }

    public void RunUntil(string label, Func<bool> condition, int maxFrames)
    {
        // The condition is tested before each frame, so one that already holds costs no time. With
        // a limit of 60 the last test comes after 59 frames.
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            World.Frame(FrameSeconds);
        }
        Assert.Fail($"'{label}' did not happen within {maxFrames} frames");
    }

    /// <summary>Canvas point of a world point through the camera at rest (size 5 at the origin).</summary>
    public static Vector2 Canvas(Vector2 world) => new(960 + world.X * 108, 540 - world.Y * 108);

    /// <summary>Press at <paramref name="from"/>, drag over a few frames to <paramref name="to"/>, release (world units).</summary>
    public void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        Pointer.MoveTo(Canvas(from));
        Pointer.Press(Canvas(from));
        Frames(1);
        // Five moves at fifths of the way, each with its own frame, let the game see a drag
        // instead of a jump; the fifth lands exactly on the end point.
        for (int i = 1; i <= 5; i++)
        {
            Pointer.MoveTo(Canvas(Vector2.Lerp(from, to, i / 5f)));
            Frames(1);
        }
        if (!release) return;
        Pointer.Release(Canvas(to));
        Frames(1);
    }

    /// <summary>
    /// A missing player or level counts as not ready, and so does a level whose monsters have not
    /// arrived yet.
    /// </summary>
    public void WaitForPlayerReady() =>
        RunUntil("the player can throw", () => Player is { isAtk: false } && LevelControl.instance?.ListEnemy.Count > 0, 400);

    public void Dispose()
    {
        // The scope is left first, while the world it belongs to still exists.
        scope.Dispose();
        World.Dispose();
    }
}
