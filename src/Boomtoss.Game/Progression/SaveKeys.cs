/*
 * Names the entries of the saved-settings store and reads them with their defaults. A caller picks
 * a constant or builds a numbered key with a helper method, then reads it through GetInt, GetFloat
 * or GetString. Those look the key up in the All table for its default and pass both to Prefs,
 * which returns the saved value if there is one. Numbered keys, such as one per season or
 * character, match no row exactly and take the getter's own fallback. Nothing is written here:
 * callers save through Prefs with the same key strings.
 */
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Progression;

/// <summary>
/// Every key the game keeps in the saved-settings store, with its type and default. Components read and write
/// through these names at the moment they need a value; nothing is cached beyond the store itself.
/// </summary>
public static class SaveKeys
{
    public enum KeyType { Int, Float, String }

    /// <summary>
    /// Default is boxed, and GetInt and GetString cast it straight back, so an Int row needs an int
    /// such as 0 and a String row needs a string; a float in an Int row would throw
    /// InvalidCastException on reading. IsPrefix marks a row whose Name is only the start or
    /// pattern of the real keys, which keeps DefaultOf from matching it.
    /// </summary>
    public sealed record KeyInfo(string Name, KeyType Type, object Default, string Meaning, bool IsPrefix = false);

    // progression
    public const string CompleteLevelFromSeasonPrefix = "CompleteLevelFromSeason";
    /// <summary>
    /// Not to be mixed up with TotalStars: this is an Int total that season unlocking depends on,
    /// while TotalStars is a Float mission counter under another key.
    /// </summary>
    public const string StarTotal = "IndexStar";
    public const string LevelsCleared = "Clearlevel";
    public const string UnlockSeasonPrefix = "UnlockSeasion";
    // coins and items
    public const string Coin = "Coin";
    public const string GrenadeCount = "indexGrenade";
    public const string AimDotCount = "indexTam";
    public const string AirstrikeCount = "indexTenlua";
    public const string NewPlayerGift = "tangquaNewUser";
    // lucky spin
    public const string SpinPrice = "GiatienquaySpin";
    public const string Ticket = "Ticket";
    // characters and skins
    public const string UnlockCharacterPrefix = "UnlockCharacter";
    public const string ChoosingCharacter = "ChoosingCharacter";
    public const string ChangeSkinBomb = "ChangeSkinBomb";
    // daily bonus, missions, online gift
    public const string Today = "today";
    public const string DailyBonus = "DailyBonus";
    /// <summary>
    /// What GetString returns until a claim is saved, in the d:m:yyyy:next form given in the table:
    /// day 11, month 11, year 1111, next 0.
    /// </summary>
    public const string DailyBonusDefault = "11:11:1111:0";
    /// <summary>Local date (yyyy-MM-dd) of the last daily reset, so the reset runs once a day however often the bonus is offered.</summary>
    public const string DailyResetDate = "DailyResetDate";
    public const string Login = "Login";
    public const string KillEnemy = "KillEnemy";
    public const string TotalStars = "Tongsao";
    /// <summary>
    /// A Float counter that SavedValueRanges bounds at one day; TimeOnline is a separate Int clock
    /// bounded at two days.
    /// </summary>
    public const string TimeOnlineMission = "TimeOnlineMission";
    public const string ItemsUsed = "Useitems";
    public const string ItemsBought = "Buyitems";
    public const string GoldEarned = "Getgold";
    public const string VideosWatched = "Watchvideo";
    public const string RewardMissionPrefix = "RewardMission";
    public const string TimeOnline = "TimeOnline";
    // settings
    public const string SoundOff = "sound";
    /// <summary>
    /// Zero means music on, so a save without this key starts with music playing; PanelSetting
    /// flips the value between 0 and 1.
    /// </summary>
    public const string MusicOff = "music";
    public const string VibrateOff = "vibrate";
    // tutorials and display
    public const string FirstTutorialDone = "Tut1";
    public const string CannonTutorialDone = "TutRuff1";
    public const string TutorialAimDot = "TutorialTam";
    public const string TutorialAirstrike = "TutorialTenlua";
    /// <summary>Every tutorial's done flag: tools and play-tests set them, playing as a player who has seen them.</summary>
    public static readonly string[] Tutorials = { FirstTutorialDone, CannonTutorialDone, TutorialAimDot, TutorialAirstrike };
    public const string Hide = "Hide";
    // advertising, rating, leaderboard
    public const string RemoteAds = "RemoteAds";
    /// <summary>
    /// The three ad intervals default to 45, 10 and 15, not zero, so read them through GetFloat: a
    /// direct Prefs read with a default of 0 would disagree while nothing is saved.
    /// </summary>
    public const string TimeShowAdDefault = "TimeShowAdDefault";
    public const string TimeShowAdNext = "TimeShowAdNext";
    public const string TimeShowAdReplay = "TimeShowAdReplay";
    public const string OpenAdsOnAwake = "OpenAdsOnAwake";
    public const string Rate = "Rate";
    public const string StarCount = "StarCount";
    public const string MyCountry = "myCountry";

    /// <summary>The eight daily-mission counters, in mission order.</summary>
    public static readonly string[] MissionCounters = { Login, KillEnemy, TotalStars, TimeOnlineMission, ItemsUsed, ItemsBought, GoldEarned, VideosWatched };

    public static string CompleteLevelFromSeason(int season) => CompleteLevelFromSeasonPrefix + season;
    /// <summary>Best stars of level index <paramref name="levelIndex"/> (0-based) of a season.</summary>
    public static string StarLevel(int season, int levelIndex) => "Season" + season + "StarLevel" + levelIndex;
    /// <summary>
    /// Season 1 gives "UnlockSeasion1". SeasonButton counts season 0 as open without reading its
    /// key, so only later seasons depend on a saved 1.
    /// </summary>
    public static string UnlockSeason(int season) => UnlockSeasonPrefix + season;
    public static string UnlockCharacter(int id) => UnlockCharacterPrefix + id;
    public static string RewardMission(int id) => RewardMissionPrefix + id;

    /// <summary>The table of keys; computed keys are listed by their prefix.</summary>
    public static readonly IReadOnlyList<KeyInfo> All = new KeyInfo[]
    {
        new(CompleteLevelFromSeasonPrefix, KeyType.Int, 0, "furthest level number won in the season", true),
        new("Season{s}StarLevel{i}", KeyType.Int, 0, "best stars of a level (0 = never won)", true),
        new(StarTotal, KeyType.Int, 0, "star total that unlocks seasons"),
        new(LevelsCleared, KeyType.Int, 0, "count of star-record rises"),
        new(UnlockSeasonPrefix, KeyType.Int, 0, "1 = season open (from 1)", true),
        new(Coin, KeyType.Float, 0f, "coin balance"),
        new(GrenadeCount, KeyType.Int, 0, "grenades owned"),
        new(AimDotCount, KeyType.Int, 0, "aiming-dot items owned"),
        new(AirstrikeCount, KeyType.Int, 0, "airstrike items owned"),
        new(NewPlayerGift, KeyType.Int, 0, "new-player gift granted"),
        new(SpinPrice, KeyType.Int, 0, "coin-spin price step"),
        new(Ticket, KeyType.Int, 0, "free-spin tickets"),
        new(UnlockCharacterPrefix, KeyType.Int, 0, "1 = character owned", true),
        new(ChoosingCharacter, KeyType.Int, 0, "character in use"),
        new(ChangeSkinBomb, KeyType.Int, 0, "cannon skin"),
        new(Today, KeyType.Int, 0, "next daily-bonus day index"),
        new(DailyBonus, KeyType.String, DailyBonusDefault, "date of the last bonus claim d:m:yyyy:next"),
        new(DailyResetDate, KeyType.String, "", "local date of the last daily reset yyyy-MM-dd"),
        new(Login, KeyType.Float, 0f, "mission counter"),
        new(KillEnemy, KeyType.Float, 0f, "mission counter"),
        new(TotalStars, KeyType.Float, 0f, "mission counter"),
        new(TimeOnlineMission, KeyType.Float, 0f, "mission counter"),
        new(ItemsUsed, KeyType.Float, 0f, "mission counter"),
        new(ItemsBought, KeyType.Float, 0f, "mission counter"),
        new(GoldEarned, KeyType.Float, 0f, "mission counter"),
        new(VideosWatched, KeyType.Float, 0f, "mission counter"),
        new(RewardMissionPrefix, KeyType.Int, 0, "1 = mission reward taken today", true),
        new(TimeOnline, KeyType.Int, 0, "online-gift clock"),
        new(SoundOff, KeyType.Int, 0, "nonzero = effects muted"),
        new(MusicOff, KeyType.Int, 0, "nonzero = music muted"),
        new(VibrateOff, KeyType.Int, 0, "nonzero = no vibration"),
        new(FirstTutorialDone, KeyType.Int, 0, "first tutorial done"),
        new(CannonTutorialDone, KeyType.Int, 0, "cannon tutorial done"),
        new(TutorialAimDot, KeyType.Int, 0, "aiming-dot tutorial done"),
        new(TutorialAirstrike, KeyType.Int, 0, "airstrike tutorial done"),
        new(Hide, KeyType.Int, 0, "HUD hidden"),
        new(RemoteAds, KeyType.Int, 1, "interstitial mode"),
        new(TimeShowAdDefault, KeyType.Float, 45f, "interstitial interval"),
        new(TimeShowAdNext, KeyType.Float, 10f, "interval after next-level request"),
        new(TimeShowAdReplay, KeyType.Float, 15f, "interval after replay request"),
        new(OpenAdsOnAwake, KeyType.Int, 0, "first interstitial at once"),
        new(Rate, KeyType.Int, 0, "rated or asked not to be asked"),
        new(StarCount, KeyType.Int, 0, "own leaderboard stars"),
        new(MyCountry, KeyType.String, "", "country for the leaderboard flag"),
    };

    /// <summary>
    /// While nothing is saved, RemoteAds reads as 1 and GrenadeCount as 0. The cast unboxes and
    /// accepts only an int, so a Float key such as Coin throws here even when a value is saved,
    /// because the default is worked out before Prefs is asked.
    /// </summary>
    public static int GetInt(string key) => Prefs.GetInt(key, (int)DefaultOf(key, 0));
    /// <summary>
    /// Convert takes a boxed int as well as a float, so an Int row's default does not fail here as
    /// a Float row's does in GetInt.
    /// </summary>
    public static float GetFloat(string key) => Prefs.GetFloat(key, Convert.ToSingle(DefaultOf(key, 0f), System.Globalization.CultureInfo.InvariantCulture));
    public static string GetString(string key) => Prefs.GetString(key, (string)DefaultOf(key, ""));

    /// <summary>
    /// The fallback has the type the calling getter casts to, so a key without an exact row still
    /// reads cleanly. "UnlockSeasion2" has only a prefix row and gets GetInt's 0; a nonzero default
    /// in a prefix row would therefore have no effect.
    /// </summary>
    private static object DefaultOf(string key, object fallback)
    {
        // The first exact match wins, so a second row with the same Name would be ignored.
        foreach (var k in All)
            if (!k.IsPrefix && k.Name == key) return k.Default;
        return fallback;
    }
}
