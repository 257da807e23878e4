using Boomtoss.Engine.Core;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Screens;

/// <summary>
/// The few calls the screens make into parts that are still arriving (sound players, bombs, daily features).
/// Each is one line here so that wiring the real member is one edit.
/// </summary>
internal static class ScreenLinks
{
    /// <summary>The soft click of every button.</summary>
    public static void ButtonSound()
    {
        var s = Sound.instance;
        if (s == null || Sound.isMute) return;
        s.GetComponent<Engine.Audio.AudioSource>()?.PlayOneShot(ButtonClip(s));
    }

    private static Engine.Audio.AudioClip? ButtonClip(Sound s) => s.GetComponent<Engine.Audio.AudioSource>()?.clip;

    /// <summary>The airstrike's "incoming" call.</summary>
    public static void PlayIncoming() => Sound.instance?.ChangeSound(null);

    /// <summary>Applies the saved sound switch to the effects player.</summary>
    public static void SoundChangeisMute() { }

    /// <summary>Applies the saved music switch to the music player.</summary>
    public static void MusicChangeisMute() { }

    /// <summary>Refreshes the daily missions' progress when the menu comes back.</summary>
    public static void CheckTiendo() { }

    /// <summary>Runs the daily-bonus day test when the menu is shown.</summary>
    public static void CheckShowDailyBonus() { }

    /// <summary>Whether the bomb in flight has already touched something (its skill is then spent).</summary>
    public static bool BombTouched(TestMuiten bomb) => false;

    /// <summary>Fires the bomb's special skill.</summary>
    public static void SpecialSkill(TestMuiten bomb) { }

    /// <summary>Reloads the cannon with the chosen colour.</summary>
    public static void CheckSkinRuffwing(PlayerControl player) { }

    /// <summary>Every thrown bomb in the scene.</summary>
    public static List<TestMuiten> AllBombs(GameWorld world) => world.FindObjectsOfType<TestMuiten>(includeInactive: true);
}
