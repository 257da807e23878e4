using Boomtoss.Engine.Core;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The calls the screens make into other parts (sound players, bombs, daily features), gathered so that a part
/// still on its way is one line to wire.
/// </summary>
internal static class ScreenLinks
{
    /// <summary>The soft click of every button.</summary>
    public static void ButtonSound() => Sound.instance?.ChangeSoundBtn();

    /// <summary>The airstrike's "incoming" call.</summary>
    public static void PlayIncoming()
    {
        if (Sound.instance is { } s) s.ChangeSound(s.imcoming);
    }

    /// <summary>Applies the saved sound switch to the effects player.</summary>
    public static void SoundChangeisMute() => Sound.instance?.ChangeisMute();

    /// <summary>Applies the saved music switch to the music player.</summary>
    public static void MusicChangeisMute() => Music.instance?.ChangeisMute();

    /// <summary>Refreshes the daily missions' progress when the menu comes back (the missions panel is still to come).</summary>
    public static void CheckTiendo() => Economy.PanelDailyMission.panelDailyMission?.CheckTiendo();

    /// <summary>Runs the daily-bonus day test when the menu is shown (the daily bonus is still to come).</summary>
    public static void CheckShowDailyBonus() => Economy.DataManager.instance?.CheckShowDailyBonus();

    /// <summary>Whether the bomb in flight has already touched something (its skill is then spent).</summary>
    public static bool BombTouched(TestMuiten bomb) => bomb.trigger;

    public static void SpecialSkill(TestMuiten bomb) => bomb.SpecialSkill();

    /// <summary>Reloads the cannon with the chosen colour.</summary>
    public static void CheckSkinRuffwing(PlayerControl player) => player.CheckSkinRuffwing();

    /// <summary>Every thrown bomb in the scene.</summary>
    public static List<TestMuiten> AllBombs(GameWorld world) => world.FindObjectsOfType<TestMuiten>(includeInactive: true);
}
