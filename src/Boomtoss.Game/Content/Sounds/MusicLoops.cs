/*
 * Composes the menu and in-game tunes as seamless loops. Each method fixes a beat length in
 * seconds, makes a looping Track of a whole number of bars, and adds chords, bass, melody and
 * drums from small note tables. Times in the tables are in beats; they are multiplied by the beat
 * just before Track.Add, because Instruments and Track work in seconds. The layers are
 * independent, so one can be changed alone as long as it keeps to the bar count and the chords.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>
/// The two music loops. Tempos are chosen so a beat is a whole number of samples, and notes that ring past
/// the end wrap onto the start, so the loops repeat without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Both loops render to the same peak, so switching between tunes does not change that level.
    /// </summary>
    private const double Peak = 0.35;

    public static AudioClip Menu()
    {
        // 90 BPM: 29400 samples a beat, 4 bars of 4/4.
        const double beat = 60.0 / 90;
        // 16 beats last about 10.67 s, or 470400 samples. The track length must stay a whole
        // number of bars, or the repeat would fall off the beat.
        var track = new Track(16 * beat, Seeds.Of("music_menu"), loop: true);

        // Cmaj7, Am7, Fmaj7, G6: one chord a bar.
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 64]];
        // Paired with the chords by index: bar 2 plays the third chord over root 41. Both tables
        // need an entry for each bar.
        int[] roots = [36, 33, 41, 43];
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 4 * beat;
            foreach (var note in chords[bar])
            {
                track.Add(Instruments.Pad(note, 4 * beat, 0.07), start);
            }
            // The bar's bass goes root, root, fifth (+7), octave (+12), with beats counted from
            // the start of the bar; for root 36 that is 36, 36, 43, 48.
            var root = roots[bar];
            (double Beat, double Length, int Note)[] bass = [(0, 1.5, root), (1.5, 0.5, root), (2, 1, root + 7), (3, 1, root + 12)];
            foreach (var (at, length, note) in bass)
            {
                // Notes sound for 95% of their written length, which leaves a small gap so that
                // repeated pitches are heard apart.
                track.Add(Instruments.Bass(note, length * beat * 0.95, 0.45), start + at * beat);
            }
        }

        (double Beat, double Length, int Note)[] melody =
        [
            (0, 1.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 67),
            (4, 1.5, 69), (5.5, 0.5, 72), (6, 2, 76),
            (8, 1, 77), (9, 1, 76), (10, 1, 72), (11, 1, 69),
            (12, 1, 71), (13, 0.5, 72), (13.5, 1.5, 74), (15, 1, 67),
        ];
        foreach (var (at, length, note) in melody)
        {
            // Melody beats count from the start of the loop, unlike the bass table, so no bar
            // offset is added.
            track.Add(Instruments.FluteLead(note, length * beat * 0.95, 0.35), at * beat);
        }

        for (var b = 0; b < 16; b++)
        {
            // Even beats are the first and third of each bar, which gives a calm half-time kick;
            // the hats fall halfway between beats.
            if (b % 2 == 0)
            {
                track.Add(Instruments.Kick(0.3), b * beat);
            }
            track.Add(Instruments.Hat(0.05), (b + 0.5) * beat);
        }
        return track.ToLoop("music_menu", Peak, isMusic: true);
    }

    public static AudioClip Play()
    {
        // 140 BPM: 18900 samples a beat, 8 bars of 4/4.
        const double beat = 60.0 / 140;
        // 32 beats last about 13.71 s, or 604800 samples.
        var track = new Track(32 * beat, Seeds.Of("music_play"), loop: true);

        // G, Em, C, D twice.
        int[][] chords = [[55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57]];
        int[] roots = [43, 40, 36, 38];
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * 4 * beat;
            // The remainder repeats the four-bar pattern: bar 5 takes entry 1 again, chord 52, 55,
            // 59 over root 40.
            var chord = chords[bar % 4];
            var root = roots[bar % 4];
            for (var b = 0; b < 4; b++)
            {
                // Bouncing octave bass on the eighths, chord stabs on the off-beats.
                track.Add(Instruments.Bass(root, 0.45 * beat, 0.5), start + b * beat);
                track.Add(Instruments.Bass(root + 12, 0.45 * beat, 0.35), start + (b + 0.5) * beat);
                foreach (var note in chord)
                {
                    // Stabs sound an octave above the written chord, which keeps them clear of the
                    // bass that plays at the same moment.
                    track.Add(Instruments.Stab(note + 12, 0.3 * beat, 0.06), start + (b + 0.5) * beat);
                }
            }
        }

        (double Beat, double Length, int Note)[] melody =
        [
            (0, 0.5, 74), (0.5, 0.5, 79), (1, 1, 83), (2, 0.5, 81), (2.5, 0.5, 79), (3, 1, 74),
            (4, 0.5, 76), (4.5, 0.5, 79), (5, 1, 83), (6, 1, 81), (7, 1, 79),
            (8, 0.5, 76), (8.5, 0.5, 79), (9, 1, 84), (10, 0.5, 83), (10.5, 0.5, 81), (11, 1, 79),
            (12, 0.5, 78), (12.5, 0.5, 81), (13, 1, 86), (14, 0.5, 84), (14.5, 0.5, 81), (15, 1, 78),
            (16, 1, 79), (17, 0.5, 83), (17.5, 0.5, 81), (18, 0.5, 79), (18.5, 0.5, 74), (19, 1, 71),
            (20, 1, 76), (21, 0.5, 79), (21.5, 0.5, 78), (22, 0.5, 76), (22.5, 0.5, 71), (23, 1, 76),
            (24, 0.5, 72), (24.5, 0.5, 76), (25, 0.5, 79), (25.5, 0.5, 84), (26, 1, 83), (27, 1, 81),
            (28, 0.5, 81), (28.5, 0.5, 83), (29, 0.5, 81), (29.5, 0.5, 78), (30, 1.5, 74),
        ];
        foreach (var (at, length, note) in melody)
        {
            // The final melody note ends by beat 31.5, so the tune takes a breath before it
            // repeats.
            track.Add(Instruments.ChipLead(note, length * beat * 0.9, 0.22), at * beat);
        }

        for (var b = 0; b < 32; b++)
        {
            // Kick on even beats and snare on odd ones makes a backbeat. Both return a sequence of
            // voices, which is why one expression can choose between them.
            track.Add(b % 2 == 0 ? Instruments.Kick(0.55) : Instruments.Snare(0.3), b * beat);
            track.Add(Instruments.Hat(0.06), (b + 0.5) * beat);
        }
        return track.ToLoop("music_play", Peak, isMusic: true);
    }
}
