using Boomtoss.Engine.Storage;
using Boomtoss.Game;
using Boomtoss.Game.Play;

namespace Boomtoss.Tests.Harness;

// Preset: the game installed on one level, as the command line's --level starts it.
public sealed partial class Scenario
{
    /// <summary>The game's gameplay controller.</summary>
    public GameplayDirector Game => Current(() => GameplayDirector.Instance) ?? throw Failure("no gameplay controller is running");

    /// <summary>The level being played.</summary>
    public LevelReferee Level => Current(() => LevelReferee.Instance) ?? throw Failure("no level is loaded");

    /// <summary>The player, while there is one.</summary>
    public PlayerCharacter? Player => Current(() => PlayerCharacter.Instance);

    /// <summary>
    /// The game installed on <paramref name="level"/> (e.g. "Pellor/0/1") through <see cref="GameApp.TryInstall"/>,
    /// with the first tutorial seen unless <paramref name="saves"/> says otherwise.
    /// </summary>
    public static Scenario OnLevel(string level, Action<ISettingsStore>? saves = null, bool autoplay = false, ScenarioOptions? options = null)
    {
        var s = new Scenario((options ?? new ScenarioOptions()) with
        {
            Saves = store =>
            {
                store.SetInt("Tut1", 1);
                saves?.Invoke(store);
            },
        });
        s.Install(new GameOptions { Level = level, Autoplay = autoplay });
        s.DescribeLevel();
        return s;
    }

    /// <summary><see cref="OnLevel"/>, run until the player can throw at the level's monsters.</summary>
    public static Scenario PlayerReady(string level = "Pellor/0/1")
    {
        var s = OnLevel(level);
        s.WaitForPlayerReady();
        return s;
    }

    /// <summary>Runs until the player stands ready to throw and the level's monsters are listed.</summary>
    public void WaitForPlayerReady() =>
        RunUntil("the player can throw", () => Player is { IsThrowing: false } && LevelReferee.Instance?.LivingMonsters.Count > 0, 400);

    /// <summary>Installs the game into this scenario's world the way the hosts do; fails with the game's own message.</summary>
    public void Install(GameOptions options)
    {
        using var entered = World.Enter();
        if (!GameApp.TryInstall(World, options, out var error)) throw Failure($"the game does not install: {error}");
    }

    private void DescribeLevel() => Describe(() =>
    {
        var level = Current(() => LevelReferee.Instance);
        if (level == null) return "no level loaded";
        var player = Player;
        return $"level {level.Season}/{level.Level}: {level.LivingMonsters.Count} monsters listed, {level.BombsLeft} bombs, "
            + $"win {GameplayDirector.Won}, lose {GameplayDirector.Lost}, player {(player == null ? "none" : player.IsThrowing ? "throwing" : "ready")}";
    });

    private T? Current<T>(Func<T?> read)
    {
        using var entered = World.Enter();
        return read();
    }
}
