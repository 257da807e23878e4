namespace Boomtoss.Game.Content.Templates;

/// <summary>Names of the sound-bank clips the players, bombs, blasts and monsters use.</summary>
public static class ClipNames
{
    public const string Button = "button";
    public const string DoubleKill = "coins_burst";
    public const string FinishHim = "finishhim";
    public const string Incoming = "warning";
    public const string MusicMenu = "music_menu";
    public const string Throw = "throw";
    public const string Flight = "flight";
    public const string Step = "step";
    public const string Portal = "portal";
    public const string Defeat = "lose_cry";
    public const string Stunned = "monster_hit";
    public const string MonsterScared = "monster_scared";
    public const string BossAttack1 = "boss_attack1";
    public const string BossAttack2 = "boss_attack2";
    public const string Bounce = "bounce";
    public const string Split = "split";
    public const string Swell = "swell";
    public const string WoodBreak = "wood_break";
    public const string Gift = "gift";
    public const string MonsterDie = "monster_die";
    public const string BossHit = "boss_hit";
    /// <summary>A monster crushed by something falling or thrown onto it.</summary>
    public const string Crush = "monster_hit";
    public const string Saw = "saw";
    public const string Spike = "spike";
    public const string Pop = "pop";
    public const string SmallBlast = "explode_small";
    public const string Victory = "victory";
    public const string DefeatJingle = "defeat";
    public const string Coin = "coin";
    public const string ChestOpen = "chest_open";
    public const string PanelIn = "whoosh";
    public const string AdTick = "ad_tick";

    /// <summary>The in-level track of a game type: "Pellor", "RuffWing" or "Puzzle".</summary>
    public static string MusicFor(string gameType) => "music_" + gameType.ToLowerInvariant();

    public static string WinCry(int character) => "win_cry" + Math.Clamp(character, 0, 3);

    /// <summary>The explosion sound of a bomb kind: Pellor kinds 0 to 3, or a cannon colour.</summary>
    public static string Explosion(string kind) => "explode" + kind;
}
