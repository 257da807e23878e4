/*
 * Sends a bomb away in each listed manner on each listed level and checks that the game carries
 * on. One test does it twice: after the first throw the player must be able to throw again, and
 * after the second, made with the last bomb, the level must be lost and the revive offered.
 * ThrowAndLeave does the work both times: it throws, parks the armed bomb high up, makes it leave
 * and waits until it is gone. On the cannon level it also waits for the camera to move in and back
 * out.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Tools;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Play;

/// <summary>
/// However a thrown bomb goes away, its throw ends: the next throw is freed, the cannon camera comes back, and
/// after the last bomb the defeat panel comes with its revive offer.
/// </summary>
public class ThrowEndTests
{
    public enum Leaving { Blast, Wall, KillZone, OffTheField, PuzzleContact }

    // Far above every level: a bomb parked here touches nothing until the test makes it leave.
    private static readonly Vector2 Parked = new(0, 22);

    /// <summary>
    /// PuzzleContact is paired only with the puzzle level, which has no Wall case; there a plain
    /// untagged block is enough to end the bomb.
    /// </summary>
    public static TheoryData<string, Leaving> Cases => new()
    {
        { "Pellor/0/1", Leaving.Blast },
        { "Pellor/0/1", Leaving.Wall },
        { "Pellor/0/1", Leaving.KillZone },
        { "Pellor/0/1", Leaving.OffTheField },
        { "RuffWing/4/1", Leaving.Blast },
        { "RuffWing/4/1", Leaving.Wall },
        { "RuffWing/4/1", Leaving.KillZone },
        { "RuffWing/4/1", Leaving.OffTheField },
        { "Puzzle/5/1", Leaving.Blast },
        { "Puzzle/5/1", Leaving.KillZone },
        { "Puzzle/5/1", Leaving.OffTheField },
        { "Puzzle/5/1", Leaving.PuzzleContact },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bomb_that_leaves_frees_the_next_throw_and_the_last_one_ends_in_defeat(string level, Leaving way)
    {
        using var play = Scenario.OnLevel(level, s => s.SetInt("TutRuff1", 1));
        var driver = new ThrowDriver(play.World);
        bool cannon = play.Game.Type == GameplayDirector.GameType.RuffWing;

        ThrowAndLeave(play, driver, way, cannon);
        play.RunUntil("the next throw is free", ThrowDriver.PlayerReady, 300);
        Assert.False(GameplayDirector.ResultDecided);

        // The count is written straight into the level, so the HUD has to be told separately in
        // the next step.
        play.Level.BombsLeft = 1;
        play.Step("the HUD shows the one bomb left", () => PanelHud.Instance!.ShowBombCounts(1, 1, 1, 1));
        ThrowAndLeave(play, driver, way, cannon);
        play.RunUntil("the level is lost", () => GameplayDirector.Lost, 6 * 60);
        // The pattern is false both while no panel exists and while its revive group is hidden, so
        // the wait covers both stages.
        play.RunUntil("the defeat panel offers the revive", () =>
            play.World.FindObjectOfType<PanelResult>() is { GroupReviveWithCoin.ActiveSelf: true }, 5 * 60);
        Assert.False(GameplayDirector.Won);
    }

    private static void ThrowAndLeave(Scenario play, ThrowDriver driver, Leaving way, bool cannon)
    {
        play.RunUntil("the player can throw", ThrowDriver.PlayerReady, 600);
        foreach (var _ in driver.Perform(new Throw(45, 0.6f))) play.Ticks(1);
        // Arming takes a few ticks after the throw, and an unarmed bomb may not react the way the
        // cases expect.
        play.RunUntil("the bomb is armed", () => LiveBomb(play) is { Armed: true }, 60);
        var bomb = LiveBomb(play)!;
        var body = bomb.Body!;
        body.GravityScale = 0;
        body.MovePosition(Parked);
        // The slow drift matters: an armed bomb at rest goes off by itself, which would end the
        // throw before the chosen way is tried.
        body.Velocity = new Vector2(1, 0);
        if (cannon)
        {
            // The camera size falls to 5 while it follows the shot and returns to 7 afterwards.
            // Waiting for the close view first proves there is something to return from.
            play.RunUntil("the cannon camera follows the shot", () => Camera.Main!.OrthographicSize <= 5.001f, 180);
        }
        // The position is read only now, because the bomb has kept drifting during the camera wait
        // and the obstacle must go right below it.
        var at = body.Position;
        switch (way)
        {
            case Leaving.Blast:
                play.Step("the bomb goes off in the air", bomb.Explode);
                break;
            case Leaving.Wall:
                // The block is half a unit high and centred one unit down, so its top is 0.75
                // below the bomb's centre. At 4 units a second the bomb meets it in under 0.2
                // seconds.
                Block(play.World, at - new Vector2(0, 1), "Wall");
                play.Step("the bomb drops onto a wall", () => body.Velocity = new Vector2(0, -4));
                break;
            case Leaving.KillZone:
                Block(play.World, at - new Vector2(0, 1), "Untagged").AddComponent<KillZone>();
                play.Step("the bomb drops into a kill zone", () => body.Velocity = new Vector2(0, -4));
                break;
            case Leaving.OffTheField:
                // The bomb is moved far below the level in one go, so it meets no obstacle on the
                // way.
                play.Step("the bomb falls out of the level", () => body.MovePosition(new Vector2(at.X, -80)));
                break;
            case Leaving.PuzzleContact:
                Block(play.World, at - new Vector2(0, 1), "Untagged");
                play.Step("the bomb drops onto a plain block", () => body.Velocity = new Vector2(0, -4));
                break;
        }
        // A recycled bomb is only switched off while a destroyed one is no longer alive, so either
        // state counts as gone.
        play.RunUntil("the bomb is gone", () => !bomb.SceneObject.ActiveInHierarchy || !bomb.SceneObject.IsAlive, 120);
        if (cannon) play.RunUntil("the cannon camera returns", () => Camera.Main!.OrthographicSize >= 6.999f, 4 * 60);
    }

    /// <summary>
    /// Bombs that are destroyed or switched off are passed over, so after the first throw this
    /// finds the new bomb and not the old one; null means none is in flight.
    /// </summary>
    private static ThrownBomb? LiveBomb(Scenario play) =>
        play.Game.BombsInPlay.Find(b => b != null && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy);

    private static SceneObject Block(GameWorld world, Vector2 at, string tag)
    {
        var o = new SceneObject(world, "Obstacle") { Tag = tag };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(4, 0.5f);
        return o;
    }
}
