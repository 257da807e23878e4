/*
 * Checks that UiDump.Collect reports a scene's buttons in the coordinates a tap uses. Buttons are
 * placed by their centre, with the origin mid-canvas and y upwards, while the dump gives the
 * top-left corner with y downwards. A disabled button stays in the list, flagged false; an
 * inactive one is dropped.
 */
using System.Numerics;
using Boomtoss.Desktop.Hosting;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class UiDumpTests
{
    private static (Scenario scenario, SceneObject canvas) Scene()
    {
        var scenario = Scenario.Ui();
        return (scenario, scenario.Canvas);
    }

    private static UiButton Button(SceneObject canvas, string name, Vector2 at, Vector2 size, string handler)
    {
        var o = canvas.CreateChild(name, new Vector3(at, 0));
        o.AddComponent<UiSprite>().Size = size;
        var b = o.AddComponent<UiButton>();
        b.HandlerName = handler;
        return b;
    }

    [Fact]
    public void Buttons_are_listed_with_top_left_canvas_rectangles_and_hidden_ones_left_out()
    {
        var (scenario, canvas) = Scene();
        using var _ = scenario;
        var world = scenario.World;
        Button(canvas, "BtnPlay", new Vector2(-760, 390), new Vector2(200, 100), "OnPlay"); // near the top-left corner
        Button(canvas, "BtnShop", Vector2.Zero, new Vector2(100, 50), "OnShop").IsEnabled = false;
        Button(canvas, "BtnHidden", Vector2.Zero, new Vector2(10, 10), "OnHidden").SceneObject.SetActive(false);

        var list = UiDump.Collect(world);

        Assert.Equal(2, list.Count);
        // The expected numbers come from a canvas half-size of 960 by 540: left is 960 - 760 - 100
        // = 100 and top is 540 - 390 - 50 = 100. The centred shop button gives 960 - 50 = 910 and
        // 540 - 25 = 515.
        Assert.Equal(new UiDump.ButtonEntry("BtnPlay", "OnPlay", 100, 100, 200, 100, true), list[0]);
        Assert.Equal(new UiDump.ButtonEntry("BtnShop", "OnShop", 910, 515, 100, 50, false), list[1]);
    }
}
