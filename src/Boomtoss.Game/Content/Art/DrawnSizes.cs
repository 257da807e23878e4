namespace Boomtoss.Game.Content.Art;

/// <summary>
/// How large the pictures are drawn, against the size they are painted at (twice the 1920x1080 canvas for most):
/// measured by drawing every scripted journey, every level's opening frame and a boss fight of each season at
/// 1920x1080, on cannon levels at the camera's closest zoom, with the pop-ins, squashes and the editor included.
/// A picture never drawn above half its painted size can go to the graphics card halved and look the same; the
/// whole monsters are only painted into the mode and season cards, never drawn themselves.
/// </summary>
internal static class DrawnSizes
{
    // measured at most 0.52 of their painted size (0.50 plus the odd pixel of a zoom or a grow): the barrels 0.41,
    // the cannons 0.38, the monsters' parts 0.27-0.51 (the bosses' 0.47), the small bombs 0.49, the debris 0.37,
    // the props named here 0.50, the avatars 0.29, pressed buttons 0.44 and the icons named here 0.52 at most.
    // Each switch's other state, each portal's other end and each debris' ice follows the one measured.
    internal static readonly HashSet<string> HalvedNames = new(StringComparer.Ordinal)
    {
        "bomb/fuse_spark", "bomb/red", "bomb/rocket", "bomb/yellow",
        "fx/debris_ice", "fx/debris_stone", "fx/debris_wood", "fx/spark", "fx/dot",
        "prop/anchor", "prop/balloon", "prop/box", "prop/bullet", "prop/gun", "prop/laser_emitter", "prop/plane",
        "prop/portal_in", "prop/portal_out", "prop/spike", "prop/switch_on", "prop/switch_off",
        "ui/avatar1", "ui/avatar2", "ui/avatar3", "ui/avatar4", "ui/flag_generic", "ui/hand",
        "ui/button_blue_pressed", "ui/button_green_pressed", "ui/button_grey_pressed", "ui/button_orange_pressed", "ui/button_red_pressed",
        "ui/icon_back", "ui/icon_boost", "ui/icon_chevron_left", "ui/icon_chevron_right", "ui/icon_close",
        "ui/icon_editor_off", "ui/icon_editor_on", "ui/icon_facebook_like", "ui/icon_home", "ui/icon_leaderboard",
        "ui/icon_levels", "ui/icon_lock", "ui/icon_mission", "ui/icon_music_on", "ui/icon_music_off", "ui/icon_next",
        "ui/icon_pause", "ui/icon_play", "ui/icon_rate", "ui/icon_replay", "ui/icon_settings", "ui/icon_share",
        "ui/icon_shop", "ui/icon_sound_on", "ui/icon_sound_off", "ui/icon_spin", "ui/icon_star",
        "ui/icon_vibrate_on", "ui/icon_vibrate_off", "ui/icon_video",
    };

    // the first season's monster's body grows to 0.61 in play: kept
    private const string GrowingBody = "monster/enm1/body";

    private static readonly string[] HalvedFamilies = ["barrel/", "cannon/"];

    private static readonly HashSet<string> WholeMonsters = new(
        MonsterArt.LookNames.Concat(MonsterArt.BossLooks), StringComparer.Ordinal);

    /// <summary>True for a picture the game never draws above half its painted size.</summary>
    public static bool NeverAboveHalf(string name)
    {
        if (HalvedNames.Contains(name)) return true;
        foreach (var family in HalvedFamilies)
            if (name.StartsWith(family, StringComparison.Ordinal)) return true;
        // a monster's part: its look's name, a slash and the part
        int slash = name.LastIndexOf('/');
        return name.StartsWith("monster/", StringComparison.Ordinal) && slash > 0 && WholeMonsters.Contains(name[..slash])
               && name != GrowingBody;
    }

    /// <summary>True for a picture painted only to be painted into others (a whole monster, for the cards).</summary>
    public static bool OnlyPaintedIntoOthers(string name) => WholeMonsters.Contains(name);
}
