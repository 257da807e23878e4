using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Tests.Harness;

// Preset: a world with one UI canvas, for widgets.
public sealed partial class Scenario
{
    /// <summary>The UI canvas of <see cref="Ui"/> and <see cref="Meta"/>.</summary>
    public SceneObject Canvas => canvas ?? throw new InvalidOperationException("this scenario has no UI canvas: start it with Scenario.Ui or Scenario.Meta");

    private SceneObject? canvas;

    /// <summary>A bare world with one UI canvas (an object named <paramref name="canvasName"/>).</summary>
    public static Scenario Ui(ScenarioOptions? options = null, string canvasName = "Canvas")
    {
        var s = new Scenario(options);
        s.canvas = new SceneObject(s.World, canvasName);
        s.canvas.AddComponent<UiCanvas>();
        return s;
    }

    /// <summary>A button of 100x100 canvas units at a UI canvas point, on the canvas or under <paramref name="parent"/>.</summary>
    public (SceneObject obj, UiButton button) AddButton(string name, Vector2 at, int depth = 0, SceneObject? parent = null)
    {
        var o = (parent ?? Canvas).CreateChild(name, new Vector3(at, 0));
        var sprite = o.AddComponent<UiSprite>();
        sprite.Size = new Vector2(100, 100);
        sprite.Depth = depth;
        return (o, o.AddComponent<UiButton>());
    }
}
