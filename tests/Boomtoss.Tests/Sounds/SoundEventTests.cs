using System.Numerics;
using Boomtoss.Game.Content.Sounds;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Tests.Levels;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Sounds;

/// <summary>
/// Every event a player should hear, with the clip it plays and where it is heard: a level won by its committed
/// throws, a moment set up in a live game, or (for the variants of one event, such as each character's blast)
/// the clip the template is built with. A clip in the bank with no event here fails the last test.
/// </summary>
public sealed class SoundEventTests
{
    // heard while the committed throws of a level built around a mechanic win it, and in the victory show that
    // follows; levels are found by game type and key mechanic, so renumbering them changes nothing here
    public static TheoryData<string, string, string[]> LevelRuns => new()
    {
        // what any won level sounds like, and the boss's own sounds (a boss always drops the chest)
        { "Pellor", "boss", ["throw", "flight", "bounce", "explode0", "monster_scared", "monster_die", "boss_hit", "finishhim", "gift", "chest_open", "portal", "step", "whoosh", "pop", "win_cry0", "music_menu", "music_pellor"] },
        { "Pellor", "barrel", ["explode_barrel", "countdown_tick"] },
        { "Pellor", "spikes", ["spike"] },
        { "Pellor", "laser", ["laser", "laser_burn"] },
        { "RuffWing", "split", ["split", "explode_small", "music_ruffwing"] },
        { "RuffWing", "stone-break", ["stone_break", "stone_crack"] },
        { "RuffWing", "ice-break", ["ice_break"] },
        { "Puzzle", "gun", ["gun_shot", "music_puzzle"] },
        { "Puzzle", "fall", ["monster_hit"] },
    };

    private static readonly Lazy<List<(ShippedLevel Level, string Mechanic)>> Keyed = new(() =>
    {
        var library = new LevelLibrary(TestAssets.Folder);
        return library.Shipped().Select(l => (l, library.Read(l.Path).KeyMechanic)).ToList();
    });

    /// <summary>The first shipped level of that type built around that mechanic, as --level names it.</summary>
    private static string LevelFor(string type, string mechanic) =>
        Keyed.Value.First(k => k.Level.Type.ToString() == type && k.Mechanic == mechanic).Level.Name;

    // set up by hand in a live game
    private static readonly (string Event, string Clip)[] Moments =
    [
        ("the victory panel opens", "victory"), ("its coins count up", "coin"), ("its first star", "star1"), ("its second star", "star2"),
        ("its third star", "star3"), ("the defeat panel opens", "defeat"), ("the player loses", "lose_cry"), ("a button is pressed", "button"),
        ("a heavy bomb swells", "swell"), ("a bomb hits a saw", "saw"), ("wood breaks", "wood_break"), ("a switch is thrown", "switch"), ("an ad counts down", "ad_tick"),
        ("the airstrike is called", "warning"), ("the plane flies over", "plane"), ("a rocket leaves the plane", "rocket_launch"),
        ("ice cracks", "ice_crack"),
    ];

    // the variants of an event already heard above, checked in the templates that carry them
    private static readonly (string Event, string Clip, Func<string?> Configured)[] Variants =
    [
        ("character 2's blast", "explode1", () => BombTemplates.Pellor[1].BlastSound),
        ("character 3's blast", "explode2", () => BombTemplates.Pellor[2].BlastSound),
        ("character 4's blast", "explode3", () => BombTemplates.Pellor[3].BlastSound),
        ("the red cannon blast", "explode_red", () => BombTemplates.RuffWing[0].BlastSound),
        ("the yellow cannon blast", "explode_yellow", () => BombTemplates.RuffWing[1].BlastSound),
        ("the blue cannon blast", "explode_blue", () => BombTemplates.RuffWing[2].BlastSound),
        ("character 2 cheers", "win_cry1", () => ClipNames.WinCry(1)),
        ("character 3 cheers", "win_cry2", () => ClipNames.WinCry(2)),
        ("character 4 cheers", "win_cry3", () => ClipNames.WinCry(3)),
    ];

    // set on the live objects of a level, checked there
    private static readonly (string Event, string Clip)[] Configured =
    [
        ("the boss roars", "boss_attack1"), ("the boss slams", "boss_attack2"), ("one blast kills a second monster", "coins_burst"),
        ("the lucky wheel ticks past a slot", "spin_tick"), ("the lucky wheel pays out", "reward"),
    ];

    [Theory]
    [MemberData(nameof(LevelRuns))]
    public void A_won_level_is_heard_event_by_event_with_one_cheer(string type, string mechanic, string[] clips)
    {
        var level = LevelFor(type, mechanic);
        using var play = Scenario.OnLevel(level, autoplay: true);
        RunPastTheResult(play);
        Assert.True(GameplayDirector.Won, $"{level} is won by its plan");
        var heard = play.World.Audio.PlayedNames.ToList();
        var missing = clips.Where(c => !heard.Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{level}: not heard {string.Join(", ", missing)} (heard {string.Join(" ", heard.Distinct().Order())})");
        Assert.Equal(1, heard.Count(n => n.StartsWith("win_cry", StringComparison.Ordinal)));
    }

    [Fact]
    public void Moments_set_up_in_a_live_game_are_heard()
    {
        var heard = new Dictionary<string, bool>();
        using (var play = Scenario.OnLevel("Pellor/0/1"))
        {
            play.WaitForPlayerReady();
            SoundEffects.Instance!.PlayButtonClick();
            PanelHud.Instance!.UseAirstrike();
            play.Ticks(60 * 6);
            var display = new AdDisplay(false);
            display.Open(new AdOverlay(AdOverlayKind.Interstitial, "Test", 4, 4, null, null));
            for (int i = 0; i < 90; i++) display.Tick(1 / 30f);
            play.Game.CreateEffect(play.Game.ParticleNoGo!, Vector3.Zero);
            play.Level.Stars = 3;
            ScreenNavigator.Instance!.ShowPanelVictory();
            play.Ticks(60 * 5);
            play.Player!.StartAnimLose();
            ScreenNavigator.Instance!.ShowPanelLose();
            play.Ticks(90);
            foreach (var n in play.World.Audio.PlayedNames) heard[n] = true;
        }
        using (var play = Scenario.OnLevel("Pellor/0/1", s => s.SetInt("ChoosingCharacter", 3)))
        {
            play.WaitForPlayerReady();
            play.Drag(ScreenPoint.OfWorld(new Vector2(-6, -2)), ScreenPoint.OfWorld(new Vector2(-8, -3)), ticks: 5);
            play.RunUntil("a bomb flies", () => play.Game.BombsInPlay.Count > 0, 120);
            play.Game.BombsInPlay[0].SpecialSkill();
            play.Ticks(2);
            foreach (var n in play.World.Audio.PlayedNames) heard[n] = true;
        }
        using (var play = Scenario.OnLevel(LevelFor("Pellor", "saw")))
        {
            // a bomb dropped onto a saw blade
            play.Ticks(30);
            var saw = play.World.FindWithTag("Cuamay")!;
            play.World.Resources.Instantiate(play.World.Resources.Load(BombTemplates.PellorPath(0))!, saw.Transform.Position + new Vector3(0, 1.2f, 0), 0);
            play.RunUntil("the bomb meets the saw", () => play.World.Audio.PlayedNames.Contains("saw"), 120);
            foreach (var n in play.World.Audio.PlayedNames) heard[n] = true;
        }
        using (var play = Scenario.OnLevel(LevelFor("Pellor", "laser")))
        {
            play.Ticks(30);
            play.World.FindObjectsOfType<LevelSwitch>().First().On();
            play.Ticks(1);
            foreach (var n in play.World.Audio.PlayedNames) heard[n] = true;
        }
        using (var play = Scenario.OnLevel(LevelFor("RuffWing", "ice-break")))
        {
            play.Ticks(30);
            // a block of ice that takes more than one hit cracks before it breaks
            var ice = play.World.FindObjectsOfType<Stone>().First(s => s.Tag == "Freeze");
            ice.Health = 3;
            ice.TakeHit(1);
            play.Ticks(1);
            foreach (var n in play.World.Audio.PlayedNames) heard[n] = true;
        }
        var silent = Moments.Where(m => !heard.ContainsKey(m.Clip)).Select(m => $"{m.Event} ({m.Clip})").ToList();
        Assert.True(silent.Count == 0, "not heard: " + string.Join(", ", silent));
    }

    [Fact]
    public void Variants_and_configured_sounds_carry_their_clips()
    {
        Assert.All(Variants, v => Assert.Equal(v.Clip, v.Configured()));
        using var boss = Scenario.OnLevel(LevelFor("Pellor", "boss"));
        boss.Ticks(5);
        var theBoss = boss.World.Resources.Instantiate(boss.World.Resources.Load(MonsterTemplates.Boss)!, Vector3.Zero, 0).GetComponent<Monster>()!;
        Assert.Equal("boss_attack1", theBoss.SpitSound?.Name);
        Assert.Equal("boss_attack2", theBoss.RamSound?.Name);
        Assert.Equal("coins_burst", SoundEffects.Instance!.DoubleKill?.Name);
        ScreenNavigator.Instance!.ShowPanelSpin();
        boss.Ticks(90);
        var spin = boss.World.FindObjectsOfType<LuckySpin>(includeInactive: true).First();
        Assert.Equal("reward", spin.RewardClip?.Name);
        Assert.Contains(boss.World.FindObjectsOfType<LuckySpinSlot>(includeInactive: true), t => t.Tick?.Name == "spin_tick");
    }

    [Fact]
    public void Every_clip_in_the_bank_has_an_event_that_plays_it()
    {
        var covered = LevelRuns.SelectMany(r => (string[])r[2]).Concat(Moments.Select(m => m.Clip))
            .Concat(Variants.Select(v => v.Clip)).Concat(Configured.Select(c => c.Clip)).ToHashSet();
        var orphans = SoundBank.ClipNames.Where(c => !covered.Contains(c)).ToList();
        Assert.True(orphans.Count == 0, "clips nothing plays: " + string.Join(", ", orphans));
        var unknown = covered.Where(c => !SoundBank.ClipNames.Contains(c)).ToList();
        Assert.True(unknown.Count == 0, "events name clips the bank does not have: " + string.Join(", ", unknown));
    }

    private static void RunPastTheResult(Scenario play)
    {
        play.RunUntil("the level is decided", () => GameplayDirector.ResultDecided, 60 * 60);
        play.Seconds(8); // long enough for the result panel's show
    }
}
