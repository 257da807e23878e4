/*
 * Maps each clip name to the function that synthesises it, and builds the clips either all
 * together or one by name. Both paths run the recipe and then pass the clip through Grouped, which
 * picks its mix group from its name. BuildAll works on several threads at once, so a recipe must
 * not depend on another having run or on unguarded shared state. Built clips are not kept here:
 * each call synthesises them again, and the caller holds the result.
 */
using System.Collections.Concurrent;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Every sound of the game, synthesised at start-up. Clips are built in parallel; each has its own seed, so the result is the same on every run.</summary>
public static class SoundBank
{
    /// <summary>
    /// Must stay above ClipNames, because static initialisers run in textual order and ClipNames
    /// reads this table. Names must be unique: a repeated one makes ToDictionary throw in BuildAll,
    /// while Build would only reach the first. The entries are delegates, so filling the table
    /// synthesises nothing. Star names count from one but their argument from zero, so "star1"
    /// calls Star(0).
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Build)[] Recipes =
    [
        ("throw", BombSounds.Throw),
        ("flight", BombSounds.Flight),
        ("bounce", BombSounds.Bounce),
        ("split", BombSounds.Split),
        ("swell", BombSounds.Swell),
        ("explode0", ExplosionSounds.Classic),
        ("explode1", ExplosionSounds.Sticky),
        ("explode2", ExplosionSounds.Cluster),
        ("explode3", ExplosionSounds.Heavy),
        ("explode_red", ExplosionSounds.Red),
        ("explode_yellow", ExplosionSounds.Yellow),
        ("explode_blue", ExplosionSounds.Blue),
        ("explode_barrel", ExplosionSounds.Barrel),
        ("explode_small", ExplosionSounds.Small),
        ("wood_break", MaterialSounds.WoodBreak),
        ("stone_break", MaterialSounds.StoneBreak),
        ("stone_crack", MaterialSounds.StoneCrack),
        ("ice_break", MaterialSounds.IceBreak),
        ("ice_crack", MaterialSounds.IceCrack),
        ("monster_scared", CreatureSounds.MonsterScared),
        ("monster_die", CreatureSounds.MonsterDie),
        ("monster_hit", CreatureSounds.MonsterHit),
        ("boss_attack1", CreatureSounds.BossRoar),
        ("boss_attack2", CreatureSounds.BossSlam),
        ("boss_hit", CreatureSounds.BossHit),
        ("win_cry0", () => CreatureSounds.WinCry(0)),
        ("win_cry1", () => CreatureSounds.WinCry(1)),
        ("win_cry2", () => CreatureSounds.WinCry(2)),
        ("win_cry3", () => CreatureSounds.WinCry(3)),
        ("lose_cry", CreatureSounds.LoseCry),
        ("step", CreatureSounds.Step),
        ("finishhim", JingleSounds.FinishHim),
        ("victory", JingleSounds.Victory),
        ("defeat", JingleSounds.Defeat),
        ("coin", InterfaceSounds.Coin),
        ("coins_burst", InterfaceSounds.CoinsBurst),
        ("button", InterfaceSounds.Button),
        ("star1", () => InterfaceSounds.Star(0)),
        ("star2", () => InterfaceSounds.Star(1)),
        ("star3", () => InterfaceSounds.Star(2)),
        ("countdown_tick", InterfaceSounds.CountdownTick),
        ("warning", InterfaceSounds.Warning),
        ("gift", InterfaceSounds.Gift),
        ("spin_tick", InterfaceSounds.SpinTick),
        ("chest_open", InterfaceSounds.ChestOpen),
        ("reward", InterfaceSounds.Reward),
        ("whoosh", InterfaceSounds.Whoosh),
        ("pop", InterfaceSounds.Pop),
        ("ad_tick", InterfaceSounds.AdTick),
        ("portal", HazardSounds.Portal),
        ("laser", HazardSounds.Laser),
        ("laser_burn", HazardSounds.LaserBurn),
        ("switch", HazardSounds.Switch),
        ("saw", HazardSounds.Saw),
        ("spike", HazardSounds.Spike),
        ("gun_shot", HazardSounds.GunShot),
        ("rocket_launch", HazardSounds.RocketLaunch),
        ("plane", HazardSounds.Plane),
        ("music_menu", MusicLoops.Menu),
        ("music_pellor", MusicLoops.Pellor),
        ("music_ruffwing", MusicLoops.RuffWing),
        ("music_puzzle", MusicLoops.Puzzle),
    ];

    /// <summary>The bus each clip plays on; anything not named is a minor in-world sound.</summary>
    public static MixGroup GroupOf(string name) => name switch
    {
        _ when name.StartsWith("explode", StringComparison.Ordinal) => MixGroup.Major,
        "rocket_launch" or "gun_shot" => MixGroup.Major,
        _ when name.StartsWith("win_cry", StringComparison.Ordinal) => MixGroup.Voice,
        "lose_cry" or "monster_scared" or "monster_die" or "monster_hit" or "boss_attack1" or "boss_attack2" or "boss_hit" => MixGroup.Voice,
        "finishhim" or "victory" or "defeat" or "warning" => MixGroup.Jingle,
        "coin" or "coins_burst" or "button" or "star1" or "star2" or "star3" or "countdown_tick" or "gift" or "spin_tick"
            or "chest_open" or "reward" or "whoosh" or "pop" or "ad_tick" => MixGroup.Interface,
        _ when name.StartsWith("music_", StringComparison.Ordinal) => MixGroup.Music,
        _ => MixGroup.Minor,
    };

    /// <summary>
    /// The group follows the clip's own Name, not the key in Recipes, so a builder should name its
    /// clip as its entry does. Music takes its name from the SongPlan: "music_menu" matches the
    /// "music_" prefix and gets MixGroup.Music. A name that matches no pattern ends up in
    /// MixGroup.Minor without any error.
    /// </summary>
    private static AudioClip Grouped(AudioClip clip) => clip.InGroup(GroupOf(clip.Name));

    /// <summary>The names of all clips, in a stable order.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>Builds every clip, keyed by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> BuildAll()
    {
        // Several threads write here at once, which a plain Dictionary does not support.
        var clips = new ConcurrentDictionary<string, AudioClip>(StringComparer.Ordinal);
        // Longest first so the music does not finish last on one core.
        var order = Recipes.OrderByDescending(r => r.Name.StartsWith("music_", StringComparison.Ordinal));
        // Returns only when every recipe has finished, so the lookups below find all their keys.
        // The ordering affects when recipes are started, not when they finish. An exception in a
        // builder comes out wrapped in an AggregateException.
        Parallel.ForEach(order, recipe => clips[recipe.Name] = Grouped(recipe.Build()));
        // Copies the clips into an ordinary dictionary, going by the table's order instead of the
        // order in which the threads finished.
        return ClipNames.ToDictionary(name => name, name => clips[name], StringComparer.Ordinal);
    }

    /// <summary>Builds one clip; null for a name the bank does not have.</summary>
    public static AudioClip? Build(string name)
    {
        // A plain scan that runs only the matching recipe, which is much cheaper than BuildAll
        // when one clip is wanted. The comparison is case-sensitive, so "Coin" does not find
        // "coin" and gives null.
        foreach (var recipe in Recipes)
        {
            if (recipe.Name == name)
            {
                // Goes through Grouped as BuildAll does, so a clip built alone lands in the same
                // mix group.
                return Grouped(recipe.Build());
            }
        }
        return null;
    }
}
