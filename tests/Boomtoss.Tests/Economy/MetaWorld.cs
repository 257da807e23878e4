/*
 * Builds a world without a level for the economy tests and keeps it entered until disposal.
 * Component errors throw, so a broken panel fails the test that opened it. A test opens a panel
 * under the canvas, steps time in frames of 1/60 s, and reads the saved values back.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;

namespace Boomtoss.Tests.Economy;

/// <summary>A bare world with a canvas and the reward panels registered, on a date that can move.</summary>
public sealed class MetaWorld : IDisposable
{
    private readonly WorldScope scope;

    public GameWorld World { get; }
    public FixedLocalDate Date { get; }
    public MemoryLog Log { get; }

    public MetaWorld(DateOnly? today = null)
    {
        Date = new FixedLocalDate(today ?? new DateOnly(2026, 3, 5));
        Log = new MemoryLog();
        World = new GameWorld(new WorldOptions { LocalDate = Date, Log = Log });
        scope = World.Enter();
        World.ThrowOnComponentError = true;
        new SceneObject(World, "UIRoot").AddComponent<UiCanvas>();
        MetaPanels.RegisterAll(World);
    }

    public SceneObject Open(string path)
    {
        var o = World.Resources.Instantiate(World.Resources.Load(path)!, World.FindObjectOfType<UiCanvas>()!.transform);
        Frames(1);
        return o;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Frame(1 / 60f);
    }

    /// <summary>
    /// Rounds up to whole frames: 0.51 s is 30.6 frames, so 31 are run.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60));

    public int Int(string key) => World.Settings.GetInt(key, 0);
    public float Float(string key) => World.Settings.GetFloat(key, 0);

    public void Dispose()
    {
        // The world was entered after it was built, so it is left before it is disposed.
        scope.Dispose();
        World.Dispose();
    }
}
