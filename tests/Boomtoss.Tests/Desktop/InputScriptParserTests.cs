/*
 * Checks the scripts that stand in for a player's mouse and keys. InputScriptParser turns the text
 * into events sorted by frame, and ScriptPlayer feeds them to the game's input one frame at a
 * time. The last test joins both to a running Scenario: Feed queues a frame's events, and the tick
 * after it makes them visible.
 */
using System.Numerics;
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Engine.Input;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class InputScriptParserTests
{
    /// <summary>
    /// The key line for frame 5 stands after frame 20 to show the sorting. A comment, a line of
    /// spaces and a file name with a space in it are here as cases too.
    /// </summary>
    private const string Script = """
        # drag back from the player and let go
        10 down 400 700
        12 move 300.5 760
        20 up 250 800
        5 key escape
        30 shot out/after throw.png
           
        """;

    [Fact]
    public void A_script_reads_into_events_in_frame_order()
    {
        var events = InputScriptParser.Parse(Script);
        Assert.Equal(
        [
            new ScriptEvent(5, ScriptEventKind.Key, Key: Key.Escape),
            new ScriptEvent(10, ScriptEventKind.Down, new Vector2(400, 700)),
            new ScriptEvent(12, ScriptEventKind.Move, new Vector2(300.5f, 760)),
            new ScriptEvent(20, ScriptEventKind.Up, new Vector2(250, 800)),
            new ScriptEvent(30, ScriptEventKind.Shot, File: "out/after throw.png"),
        ], events);
    }

    [Theory]
    [InlineData("1 down 10", 1, "two numbers")]
    [InlineData("# fine\n2 move a b", 2, "two numbers")]
    [InlineData("0 down 1 1", 1, "frame number from 1")]
    [InlineData("x down 1 1", 1, "frame number from 1")]
    [InlineData("3", 1, "missing the event")]
    [InlineData("3 jump 1 1", 1, "unknown event 'jump'")]
    [InlineData("3 key Hyper", 1, "key name")]
    [InlineData("3 key 5", 1, "key name")]
    [InlineData("3 shot", 1, "file name")]
    [InlineData("1 up 1 1\n\n4 down NaN 3", 3, "two numbers")]
    public void A_malformed_line_is_an_error_naming_the_line(string text, int line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScriptParser.Parse(text, "moves.txt"));
        Assert.Contains($"moves.txt line {line}", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_player_queues_a_frames_events_and_returns_its_shots()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var player = new ScriptPlayer(InputScriptParser.Parse("2 down 100 200\n2 shot a.png\n3 up 120 220\n3 key Space"));
        // No event is due on frame 1, so nothing is returned and the pointer stays up.
        Assert.Empty(player.Feed(1, world.Input));
        scenario.Ticks(1);
        Assert.False(world.Input.PointerHeld);

        // Shots come back to the caller, who has to take the picture; the press of the same frame
        // goes into the input queue.
        Assert.Equal(["a.png"], player.Feed(2, world.Input));
        scenario.Ticks(1);
        Assert.True(world.Input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(100, 200), world.Input.PointerPosition);

        // Frame 3 holds both a release and a key, which the input spreads over two ticks.
        player.Feed(3, world.Input);
        scenario.Ticks(1);
        Assert.True(world.Input.PointerReleasedThisFrame);
        scenario.Ticks(1); // a release closes its frame's batch; the key comes a frame later
        Assert.True(world.Input.IsKeyPressed(Key.Space));
        scenario.Ticks(1);
        Assert.False(world.Input.IsKeyHeld(Key.Space)); // a scripted key is a tap, not held forever
    }
}
