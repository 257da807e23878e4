/*
 * Lets UI tests act like a user: each pointer helper converts canvas units to screen units, sets
 * the pointer state and then runs a frame so the world handles that state before the test looks at
 * it. Component errors are set to throw, so they surface in the test. Dispose it after use, since
 * it holds an entered world scope.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Tests.Toolkit;

/// <summary>A world with one canvas and a pointer that speaks canvas units (centre origin, y up).</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        World = new GameWorld { ThrowOnComponentError = true };
        scope = World.Enter();
        Canvas = new SceneObject(World, "Canvas");
        Canvas.AddComponent<UiCanvas>();
        Pointer = new ManualPointer(World.Input);
    }

    private readonly WorldScope scope;

    public GameWorld World { get; }
    public SceneObject Canvas { get; }
    public ManualPointer Pointer { get; }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Frame(1 / 60f);
    }

    public void Press(Vector2 canvasPoint) { Pointer.Press(UiCanvas.ToScreen(canvasPoint)); Frame(); }
    public void MoveTo(Vector2 canvasPoint) { Pointer.MoveTo(UiCanvas.ToScreen(canvasPoint)); Frame(); }
    public void Release() { Pointer.Release(); Frame(); }

    /// <summary>Drags from one point to another in even steps, one frame each, then holds still before letting go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int holdFrames = 6)
    {
        Press(from);
        // Counting from 1 skips the point already pressed and makes the last step land exactly on
        // the target. With the defaults a drag takes 1 + 10 + 6 + 1 = 18 frames.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Frame(holdFrames);
        Release();
    }

    public (SceneObject obj, UiButton button) Button(string name, Vector2 at, int depth = 0, SceneObject? parent = null)
    {
        var o = (parent ?? Canvas).CreateChild(name, new Vector3(at, 0));
        var sprite = o.AddComponent<UiSprite>();
        sprite.size = new Vector2(100, 100);
        sprite.depth = depth;
        return (o, o.AddComponent<UiButton>());
    }

    public void Dispose()
    {
        // The scope was entered on this world, so it is left before the world goes.
        scope.Dispose();
        World.Dispose();
    }
}
