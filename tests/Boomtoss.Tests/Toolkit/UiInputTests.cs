/*
 * Plays pointer and key input against buttons, blockers, scroll views, sliders, grids and input
 * layers, and checks who receives it. The scenario's Press, MoveTo, Release, Tap and Drag take
 * screen points, which ScreenPoint.OfUi makes from canvas positions with (0, 0) at the centre.
 * Tests tick once after building or changing a scene, so that layout and input see the new
 * objects, and then act. Pages builds the paged scroll view shared by the drag and centring tests,
 * and PlayfieldProbe records whether the interface holds the pointer.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Toolkit;

public class UiInputTests
{
    [Fact]
    public void The_topmost_button_takes_the_click_by_depth_then_tree_order_and_a_blocker_swallows_what_is_behind()
    {
        using var scene = Scenario.Ui();
        var clicks = new List<string>();
        // Both buttons lie on the same spot, so a single press decides between depth 5 and the
        // later place in the tree.
        var (_, low) = scene.AddButton("low", Vector2.Zero, depth: 5);
        var (_, high) = scene.AddButton("high", Vector2.Zero, depth: 1); // later in the tree but lower depth
        low.AddListener(() => clicks.Add("low"));
        high.AddListener(() => clicks.Add("high"));
        scene.Ticks(1);
        scene.Press(ScreenPoint.OfUi(Vector2.Zero));
        scene.Release();
        Assert.Equal(new[] { "low" }, clicks);

        // a modal panel: blocker above everything so far, the panel's own button above the blocker
        var modal = scene.Canvas.CreateChild("Modal");
        var blocker = modal.AddComponent<UiBlocker>();
        // Above the 5 and 1 of the earlier buttons and below the 11 of "ok", so the panel's own
        // button still works.
        blocker.Depth = 10;
        var (_, ok) = scene.AddButton("ok", new Vector2(300, 0), depth: 11, parent: modal);
        ok.AddListener(() => clicks.Add("ok"));
        scene.Ticks(1);
        // The same spot that clicked "low" before. The blocker now takes the press, and no entry
        // is added to the list.
        scene.Press(ScreenPoint.OfUi(Vector2.Zero));
        scene.Release();
        scene.Press(ScreenPoint.OfUi(new Vector2(300, 0)));
        scene.Release();
        Assert.Equal(new[] { "low", "ok" }, clicks);
        // Far from every button the blocker is still the topmost hit, reported through its Button.
        Assert.Same(blocker.Button, scene.World.UiInput.TopmostAt(new Vector2(-700, 400)));
        Assert.Equal(Vector3.One, blocker.Transform.LocalScale); // a blocker does not squash
    }

    [Fact]
    public void A_button_on_a_higher_canvas_takes_the_tap_whatever_the_depths_below_it()
    {
        using var scene = Scenario.Ui();
        var clicks = new List<string>();
        // A depth of 50 would win on a shared canvas. It loses to depth 0 here because the canvas
        // order is compared first.
        var (_, below) = scene.AddButton("below", Vector2.Zero, depth: 50);
        below.AddListener(() => clicks.Add("below"));
        var overlay = new SceneObject(scene.World, "Overlay");
        overlay.AddComponent<UiCanvas>().SortOrder = 5; // e.g. the notices' canvas over the screens'
        var (_, above) = scene.AddButton("above", Vector2.Zero, depth: 0, parent: overlay);
        above.AddListener(() => clicks.Add("above"));
        scene.Ticks(1);
        scene.Tap(ScreenPoint.OfUi(Vector2.Zero));
        Assert.Equal(new[] { "above" }, clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_inside_the_same_button()
    {
        using var scene = Scenario.Ui();
        int clicks = 0;
        var (obj, button) = scene.AddButton("b", Vector2.Zero);
        button.AddListener(() => clicks++);
        scene.Ticks(1);

        scene.Press(ScreenPoint.OfUi(Vector2.Zero));
        Assert.True(button.IsPressed);
        // Pressing squashes the button to 0.92 of its size, and the release below must restore it
        // even though no click results.
        Assert.Equal(0.92f, obj.Transform.LocalScale.X, 3);
        // The pointer leaves while held, so the release lands outside and the click is dropped.
        scene.MoveTo(ScreenPoint.OfUi(new Vector2(400, 0)));
        scene.Release();
        Assert.Equal(0, clicks);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);

        scene.Press(ScreenPoint.OfUi(new Vector2(400, 0))); // pressed outside, released inside
        scene.MoveTo(ScreenPoint.OfUi(Vector2.Zero));
        scene.Release();
        Assert.Equal(0, clicks);

        scene.Press(ScreenPoint.OfUi(new Vector2(20, 0)));
        scene.MoveTo(ScreenPoint.OfUi(new Vector2(-30, 10))); // wandering inside is fine
        scene.Release();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Cells are as wide as the view, so page i sits at x = 600 * i and one page fills the view at
    /// a time. The content's x is then 0, -600 or -1200 with page 0, 1 or 2 centred.
    /// </summary>
    private static (UiScrollView view, SceneObject content, List<SceneObject> pages) Pages(Scenario scene, int count, bool centre)
    {
        var viewObj = scene.Canvas.CreateChild("Scroll");
        var view = viewObj.AddComponent<UiScrollView>();
        view.ViewSize = new Vector2(600, 300);
        var content = viewObj.CreateChild("Pages");
        var grid = content.AddComponent<UiGrid>();
        grid.CellWidth = 600;
        // Optional, because a centring helper would pull the content to a page after each release
        // and hide where a plain drag left it.
        if (centre) content.AddComponent<UiCenterOnChild>();
        var pages = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var (page, _) = scene.AddButton("Page" + i, Vector2.Zero, parent: content);
            // The buttons nearly fill the view, so a drag in these tests begins on top of one.
            page.GetComponent<UiSprite>()!.Size = new Vector2(600, 280);
            pages.Add(page);
        }
        // Nothing here calls Reposition, so the grid places the pages during this tick.
        scene.Ticks(1);
        return (view, content, pages);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_the_content_and_does_not_click_the_button_under_the_pointer()
    {
        using var scene = Scenario.Ui();
        var (view, content, pages) = Pages(scene, 3, centre: false);
        int clicks = 0;
        pages[0].GetComponent<UiButton>()!.AddListener(() => clicks++);

        scene.Press(ScreenPoint.OfUi(Vector2.Zero));
        scene.MoveTo(ScreenPoint.OfUi(new Vector2(-6, 0))); // below the threshold: still a click
        scene.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(0, content.Transform.LocalPosition.X, 3);

        // The pointer travels 300 to the left and then rests for 6 ticks, so the content is
        // released without speed and stays at -300. The click count must remain at the 1 from
        // before.
        scene.Drag(ScreenPoint.OfUi(new Vector2(100, 0)), ScreenPoint.OfUi(new Vector2(-200, 0)), ticks: 10, holdTicks: 6);
        Assert.Equal(1, clicks);
        Assert.Equal(-300, content.Transform.LocalPosition.X, 0);
        Assert.False(pages[0].GetComponent<UiButton>()!.IsPressed);

        // dragging past the start springs back inside the bounds
        scene.Drag(ScreenPoint.OfUi(new Vector2(-200, 0)), ScreenPoint.OfUi(new Vector2(200, 0)), ticks: 10, holdTicks: 0);
        // From -300 a drag of 400 aims past 0, the start of the content. These ticks give the
        // spring time to bring it back.
        scene.Ticks(120);
        Assert.Equal(0, content.Transform.LocalPosition.X, 0);
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void A_blocker_in_front_of_a_scroll_view_stops_its_drag_but_one_behind_it_does_not()
    {
        using var scene = Scenario.Ui();
        // Neither blocker is given a depth. This one is created before the pages and the other
        // after them, which puts one behind and one in front.
        var behind = scene.Canvas.CreateChild("Behind").AddComponent<UiBlocker>();
        var (_, content, _) = Pages(scene, 3, centre: false);
        scene.Drag(ScreenPoint.OfUi(new Vector2(100, 0)), ScreenPoint.OfUi(new Vector2(-100, 0)), ticks: 10, holdTicks: 6);
        Assert.Equal(-200, content.Transform.LocalPosition.X, 0);
        // Lets any remaining motion die out before the content is put back to 0 by hand, as it
        // could otherwise move again.
        scene.Ticks(60);

        content.Transform.LocalPosition = Vector3.Zero;
        scene.Canvas.CreateChild("Front").AddComponent<UiBlocker>();
        scene.Ticks(1);
        // The same drag that moved the content by -200 above must now leave it at 0.
        scene.Drag(ScreenPoint.OfUi(new Vector2(100, 0)), ScreenPoint.OfUi(new Vector2(-100, 0)), ticks: 10, holdTicks: 6);
        Assert.Equal(0, content.Transform.LocalPosition.X, 0);
        Assert.NotNull(behind);
    }

    /// <summary>
    /// Pages are 600 apart, so the choice changes at 300. The last case goes beyond -1200, where
    /// the third page is centred.
    /// </summary>
    [Theory]
    [InlineData(-250f, 0)] // moved less than half a page: back to the first
    [InlineData(-350f, 1)] // more than half: on to the second
    [InlineData(-1500f, 2)] // past the last: the last, inside the bounds
    public void Releasing_a_drag_centres_the_nearest_child(float dragX, int expectedPage)
    {
        using var scene = Scenario.Ui();
        var (_, content, pages) = Pages(scene, 3, centre: true);
        var centring = content.GetComponent<UiCenterOnChild>()!;
        SceneObject? heard = null;
        int finished = 0;
        centring.OnCenter.Add(c => heard = c);
        centring.OnFinished.Add(() => finished++);

        // A slow drag with a rest at the end keeps speed out of it, so only the distance picks the
        // page.
        scene.Drag(ScreenPoint.OfUi(new Vector2(200, 0)), ScreenPoint.OfUi(new Vector2(200 + dragX, 0)), ticks: 30, holdTicks: 6);
        scene.Ticks(120);

        Assert.Same(pages[expectedPage], heard);
        // Counted after 120 ticks, so a second report after arrival would be noticed.
        Assert.Equal(1, finished);
        // The scroll view stands at the centre of the canvas, so a centred page has world x 0.
        Assert.Equal(0, pages[expectedPage].Transform.Position.X, 0);
    }

    [Fact]
    public void A_quick_flick_steps_to_the_neighbour_even_when_the_drag_was_short()
    {
        using var scene = Scenario.Ui();
        var (_, _, pages) = Pages(scene, 3, centre: true);
        // 150 is only a quarter of a page and alone would return to the first. Covered in 3 ticks
        // and released on the move, it counts as a flick to the next page.
        scene.Drag(ScreenPoint.OfUi(new Vector2(200, 0)), ScreenPoint.OfUi(new Vector2(50, 0)), ticks: 3, holdTicks: 0);
        scene.Ticks(120);
        Assert.Equal(0, pages[1].Transform.Position.X, 0);
    }

    [Fact]
    public void Page_stepping_goes_one_child_at_a_time_and_stops_at_the_ends()
    {
        using var scene = Scenario.Ui();
        var (_, _, pages) = Pages(scene, 3, centre: true);
        var centring = pages[0].Transform.Parent!.SceneObject.GetComponent<UiCenterOnChild>()!;

        // The return value tells whether there was a page to go to. At either end it is false.
        Assert.False(centring.PrevPage());
        Assert.True(centring.NextPage());
        // The content needs time to arrive before the position is read and the next step is taken.
        scene.Ticks(90);
        Assert.Equal(0, pages[1].Transform.Position.X, 0);
        Assert.True(centring.NextPage());
        scene.Ticks(90);
        Assert.False(centring.NextPage());
        Assert.Equal(2, centring.NearestIndex());

        // a switched-off helper still centres from code
        centring.Enabled = false;
        // Goes straight from the third page to the first, so CenterOn is not limited to neighbours
        // as the page steps are.
        centring.CenterOn(pages[0].Transform);
        scene.Ticks(90);
        Assert.Equal(0, pages[0].Transform.Position.X, 0);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_snaps_to_its_steps()
    {
        using var scene = Scenario.Ui();
        var o = scene.Canvas.CreateChild("Stars");
        var slider = o.AddComponent<UiSlider>();
        // Centred on its object, the track runs from x -250 to 250, so the value is (x + 250) /
        // 500 before snapping.
        slider.TrackSize = new Vector2(500, 100);
        // Six stops make five intervals, so values snap to multiples of 0.2.
        slider.NumberOfSteps = 6; // 0 to 5 stars
        slider.Foreground = o.AddComponent<UiSprite>();
        var heard = new List<float>();
        slider.OnChange.Add(heard.Add);
        scene.Ticks(1);

        scene.Press(ScreenPoint.OfUi(new Vector2(-250 + 310, 0))); // 0.62 -> 3 stars
        Assert.Equal(0.6f, slider.Value, 3);
        // The slider keeps following a pointer that has left its track, and the value is held at
        // 1.
        scene.MoveTo(ScreenPoint.OfUi(new Vector2(900, 0))); // past the end while held
        scene.Release();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.Foreground.FillAmount);
        // Two entries only: the release does not report a value that has not changed.
        Assert.Equal(new[] { 0.6f, 1f }, heard);

        // The track is 100 high, so y 300 misses it. Without that check x 0 would set the slider
        // near the middle.
        scene.Press(ScreenPoint.OfUi(new Vector2(0, 300))); // outside the track
        scene.Release();
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_grid_lays_active_children_out_in_rows()
    {
        using var scene = Scenario.Ui();
        var grid = scene.Canvas.CreateChild("Grid").AddComponent<UiGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        var kids = Enumerable.Range(0, 4).Select(i => grid.SceneObject.CreateChild("c" + i)).ToList();
        // The inactive child takes no cell: c2 moves up to the second place, and c3 starts the
        // next row at y -50.
        kids[1].SetActive(false);
        // Called directly, so the layout is done at once without a tick.
        grid.Reposition();
        Assert.Equal(new Vector3(0, 0, 0), kids[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), kids[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), kids[3].Transform.LocalPosition);

        grid.CenterContent = true;
        // The two per line now fill a column: c0 and c2 in the first, c3 at the top of the second.
        // Before centring they are at (0, 0), (0, -50) and (100, 0); centring the 100 by 50 block
        // shifts each by (-50, 25).
        grid.Arrangement = GridArrangement.Vertical;
        grid.Reposition();
        Assert.Equal(new Vector3(-50, 25, 0), kids[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(-50, -25, 0), kids[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(50, 25, 0), kids[3].Transform.LocalPosition);
    }

    [Fact]
    public void The_topmost_layer_owns_the_input_and_a_modal_one_takes_every_key_and_press()
    {
        using var scene = Scenario.Ui();
        var heard = new List<string>();
        var screen = scene.Canvas.CreateChild("Screen");
        // Bind returns the layer, which allows the chained assignment. The popup's layer leaves
        // Modal at its default, which the checks below show to be modal.
        screen.AddComponent<UiInputLayer>().Bind(Key.Escape, () => heard.Add("screen escape")).Modal = false;
        var playfield = scene.Canvas.AddComponent<PlayfieldProbe>();
        // Depth 50 puts it above the popup's button at depth 1, so only the layer can keep it from
        // being clicked.
        var (_, under) = scene.AddButton("under", new Vector2(-400, 0), depth: 50);
        under.AddListener(() => heard.Add("under"));
        scene.Ticks(1);

        // a screen's own layer hears its keys first and takes them; other keys stay readable
        scene.KeyDown(Key.Escape, Key.Left);
        // The key is down, but the binding has used it up, so later readers are told it is not
        // pressed.
        Assert.False(scene.World.Input.IsKeyPressed(Key.Escape));
        Assert.True(scene.World.Input.IsKeyPressed(Key.Left));

        var popup = scene.Canvas.CreateChild("Popup");
        var layer = popup.AddComponent<UiInputLayer>();
        layer.Depth = 10;
        // The handler switches its own popup off while the key is being handled. The screen's
        // binding must not then hear the same press, so "screen escape" appears only once.
        layer.Bind(Key.Escape, () => { heard.Add("popup escape"); popup.SetActive(false); });
        var (_, ok) = scene.AddButton("ok", new Vector2(300, 0), depth: 1, parent: popup);
        ok.AddListener(() => heard.Add("ok"));
        // The new layer becomes the owner of the input in this tick.
        scene.Ticks(1);
        Assert.Same(layer, scene.World.UiInput.Owner);

        // under a modal layer: a button outside it is dead even when drawn above, keys read as nothing
        scene.Press(ScreenPoint.OfUi(new Vector2(-400, 0)));
        // The press reaches no usable button, yet the modal layer claims the pointer so that the
        // playfield does not act on it.
        Assert.True(playfield.SawUi);
        scene.Release();
        scene.Press(ScreenPoint.OfUi(new Vector2(300, 0)));
        scene.Release();
        scene.KeyDown(Key.Left);
        // The popup has no binding for this key, but a modal layer hides unbound keys as well,
        // both as pressed and as held.
        Assert.False(scene.World.Input.IsKeyPressed(Key.Left));
        Assert.False(scene.World.Input.IsKeyHeld(Key.Left));

        // one Escape closes the popup alone; the press that began under it stays the interface's until it ends
        scene.Press(ScreenPoint.OfUi(new Vector2(0, 300)));
        // The pointer is still down from the press above when the popup closes.
        scene.KeyDown(Key.Escape);
        Assert.False(popup.ActiveSelf);
        // Moved without a release, so this frame belongs to the old press although no modal layer
        // is left.
        scene.MoveTo(ScreenPoint.OfUi(new Vector2(0, 200)));
        Assert.True(playfield.SawUi);
        scene.Release();
        Assert.Equal(new[] { "screen escape", "ok", "popup escape" }, heard);
    }

    /// <summary>What the playfield would see: whether the interface owns the pointer this frame.</summary>
    private sealed class PlayfieldProbe : Component
    {
        public bool SawUi;
        /// <summary>
        /// Overwritten on every update, so the field tells only about the latest frame.
        /// </summary>
        public override void Update() => SawUi = World.Input.PointerOverUi;
    }
}
