using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>
/// The music: a relaxed theme for the menus and a track for each game type, each over half a minute so the
/// loop is not heard coming round. Tempos keep a beat a whole number of samples.
/// </summary>
internal static class MusicLoops
{
    private static readonly int[] CMajor = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] GMajor = [7, 9, 11, 12, 14, 16, 18];
    private static readonly int[] DDorian = [2, 4, 5, 7, 9, 11, 12];
    private static readonly int[] AMinor = [9, 11, 12, 14, 16, 17, 19];

    public static AudioClip Menu() => SongWriter.Write(new SongPlan
    {
        // 100 BPM, 16 bars: 38.4 s
        Name = "music_menu",
        Bpm = 100,
        Bars = Repeat(
            [[48, 55, 64, 71], [45, 52, 60, 67], [41, 48, 57, 64], [43, 50, 59, 64]],
            [[48, 55, 64, 71], [45, 52, 60, 67], [38, 45, 53, 60], [43, 50, 59, 65]],
            [[41, 48, 57, 64], [40, 47, 55, 62], [38, 45, 53, 60], [43, 50, 59, 65]],
            [[48, 55, 64, 71], [45, 52, 60, 67], [41, 48, 57, 64], [43, 50, 59, 62]]),
        Scale = CMajor,
        Lead = LeadKind.Flute,
        Drive = 0,
        Swing = 0.12,
    });

    public static AudioClip Pellor() => SongWriter.Write(new SongPlan
    {
        // 120 BPM, 16 bars: 32 s, bright and bouncy
        Name = "music_pellor",
        Bpm = 120,
        Bars = Repeat(
            [[43, 55, 59, 62], [40, 52, 55, 59], [36, 52, 55, 60], [38, 54, 57, 62]],
            [[43, 55, 59, 62], [40, 52, 55, 59], [36, 52, 55, 60], [38, 54, 57, 60]],
            [[36, 52, 55, 60], [38, 54, 57, 62], [40, 52, 55, 59], [35, 54, 59, 62]],
            [[36, 52, 55, 60], [38, 54, 57, 62], [43, 55, 59, 62], [38, 54, 57, 60]]),
        Scale = GMajor,
        Lead = LeadKind.Chip,
        Drive = 1,
        FastArpeggio = true,
    });

    public static AudioClip RuffWing() => SongWriter.Write(new SongPlan
    {
        // 126 BPM, 16 bars: about 30.5 s, a sea-faring march
        Name = "music_ruffwing",
        Bpm = 126,
        Bars = Repeat(
            [[38, 53, 57, 62], [36, 52, 55, 60], [34, 53, 58, 62], [36, 52, 55, 60]],
            [[38, 53, 57, 62], [36, 52, 55, 60], [41, 53, 57, 60], [33, 52, 57, 61]],
            [[34, 53, 58, 62], [36, 52, 55, 60], [38, 53, 57, 62], [43, 55, 59, 62]],
            [[34, 53, 58, 62], [36, 52, 55, 60], [33, 52, 57, 61], [38, 53, 57, 62]]),
        Scale = DDorian,
        Lead = LeadKind.Brass,
        Drive = 1,
        Swing = 0.08,
    });

    public static AudioClip Puzzle() => SongWriter.Write(new SongPlan
    {
        // 105 BPM, 16 bars: about 36.6 s, thoughtful, with running arpeggios
        Name = "music_puzzle",
        Bpm = 105,
        Bars = Repeat(
            [[45, 57, 60, 64], [41, 57, 60, 65], [36, 55, 60, 64], [43, 55, 59, 62]],
            [[45, 57, 60, 64], [41, 57, 60, 65], [38, 57, 62, 65], [40, 56, 59, 64]],
            [[41, 57, 60, 65], [43, 55, 59, 62], [36, 55, 60, 64], [45, 57, 60, 64]],
            [[38, 57, 62, 65], [40, 56, 59, 64], [41, 57, 60, 64], [40, 56, 59, 64]]),
        Scale = AMinor,
        Lead = LeadKind.Bell,
        Drive = 0.3,
        FastArpeggio = true,
    });

    private static int[][] Repeat(params int[][][] sections) => sections.SelectMany(s => s).ToArray();
}
