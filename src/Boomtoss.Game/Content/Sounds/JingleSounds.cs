/*
 * Builds three longer musical clips, for victory, defeat and the boss finish, from notes written
 * as tables of MIDI number, start and length or as chords. Each public method fills its own seeded
 * Track and renders it with ToEffect. BrassNote makes one note of a chord and leaves its placement
 * to the caller, whereas AddTom adds its two layers to the track itself. Start times are absolute
 * seconds within the clip, so layers meant to land together repeat the same number and must be
 * moved together.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Short musical moments: winning, losing and the boss's last stand.</summary>
internal static class JingleSounds
{
    public static AudioClip Victory()
    {
        var track = new Track(1.9, Seeds.Of("victory"));
        (double Note, double At, double Length)[] lead =
        [
            (67, 0.00, 0.12), (72, 0.12, 0.12), (76, 0.24, 0.12), (79, 0.36, 0.30),
            (76, 0.70, 0.12), (79, 0.84, 0.95),
        ];
        foreach (var (note, at, length) in lead)
        {
            // Length decides the playing style. Only the final 0.95 s note gets vibrato, and the
            // release is 40% of the note up to 0.3 s, so a 0.12 s note fades over 0.048 s.
            track.Add(new Voice
            {
                Wave = Waveform.Square,
                PulseWidth = 0.35,
                Duration = length,
                Pitch = Sweep.Constant(Patches.Midi(note)),
                VibratoRate = 6,
                VibratoSemitones = length > 0.5 ? 0.2 : 0,
                Envelope = Envelope.Adsr(0.005, 0.05, 0.75, Math.Min(0.3, length * 0.4)),
                Filters = [FilterStage.LowPass(4000)],
                Gain = 0.45,
            }, at);
        }
        double[] chord = [60, 64, 67, 72];
        foreach (var note in chord)
        {
            // The chord, bass and thump all land at 0.84 s with the last lead note and end with it
            // at 1.79 s. BrassNote's filter has a point at 0.25 s and one at the note's end, so
            // keep lengths above 0.25 s.
            track.Add(BrassNote(note, 0.95, 0.16), 0.84);
        }
        track.Add(new Voice { Wave = Waveform.Triangle, Duration = 0.95, Pitch = Sweep.Constant(Patches.Midi(48)), Envelope = Envelope.Adsr(0.005, 0.2, 0.7, 0.3), Gain = 0.6 }, 0.84);
        track.Add(Patches.Thump(120, 50, 0.25, 0.6), 0.84);
        for (var i = 0; i < 6; i++)
        {
            // Six quiet random chimes run from 0.9 to 1.4 s over the held chord.
            track.Add(Patches.Bell(Patches.Midi(track.Random.Range(91, 103)), 0.25, 0.12), 0.9 + i * 0.1);
        }
        return track.ToEffect("victory");
    }

    /// <summary>A sad slide down four semitones, the last note wobbling.</summary>
    public static AudioClip Defeat()
    {
        var track = new Track(2.0, Seeds.Of("defeat"));
        (double Note, double At, double Length)[] notes = [(67, 0, 0.3), (66, 0.35, 0.3), (65, 0.7, 0.3), (64, 1.05, 0.9)];
        foreach (var (note, at, length) in notes)
        {
            // The last note is recognised by its length, not its position: only 0.9 passes the
            // test, so lengthening an earlier note past 0.5 s would make it wobble and sag too.
            var last = length > 0.5;
            // Each note starts 0.3 semitones high and sinks to pitch over its whole length. The
            // last goes on 0.6 below, from 64.3 to 63.4.
            track.Add(new Voice
            {
                Wave = Waveform.Saw,
                Duration = length,
                Pitch = Sweep.Glide(Patches.Midi(note + 0.3), Patches.Midi(note - (last ? 0.6 : 0)), length),
                DetuneCents = 6,
                VibratoRate = 5,
                VibratoSemitones = last ? 0.5 : 0.05,
                Envelope = Envelope.Adsr(0.03, 0.08, 0.8, last ? 0.4 : 0.06),
                Formants = Patches.Vowel(Patches.VowelU, Patches.VowelA, length * 0.5, 1.0),
                Filters = [FilterStage.LowPass(1800)],
            }, at);
        }
        return track.ToEffect("defeat");
    }

    /// <summary>Three low drum hits, then a brass chord that steps up and swells.</summary>
    public static AudioClip FinishHim()
    {
        var track = new Track(2.4, Seeds.Of("finishhim"));
        // The final gap shrinks from 0.2 to 0.15 s, which pushes the hits into the first chord at
        // 0.6 s.
        double[] hits = [0, 0.2, 0.4, 0.55];
        foreach (var at in hits)
        {
            AddTom(track, at, 1);
        }
        double[] firstChord = [46, 53, 58, 62];
        foreach (var note in firstChord)
        {
            // This chord lasts until 1.15 s, so it overlaps the next by 0.05 s and leaves no hole
            // at the change.
            track.Add(BrassNote(note, 0.55, 0.3), 0.6);
        }
        double[] secondChord = [48, 55, 60, 64, 67];
        foreach (var note in secondChord)
        {
            // The second chord is rooted two semitones higher and has a fifth note. It ends at
            // 2.35 s, inside the 2.4 s track.
            track.Add(BrassNote(note, 1.25, 0.3), 1.1);
        }
        // A louder tom marks the chord change, at the same 1.1 s as the chord and the crash.
        AddTom(track, 1.1, 1.3);
        // A crash over the last chord.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 1.1,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.002, 1.0),
            Filters = [FilterStage.HighPass(5000)],
            Gain = 0.25,
        }, 1.1);
        return track.ToEffect("finishhim", drive: 1.5);
    }

    /// <summary>A brassy note: detuned saws that scoop up into pitch while the filter opens.</summary>
    private static Voice BrassNote(double note, double length, double gain) => new()
    {
        Wave = Waveform.Saw,
        Duration = length,
        Pitch = Sweep.Glide(Patches.Midi(note - 1.5), Patches.Midi(note), 0.12),
        DetuneCents = 9,
        VibratoRate = 5.5,
        VibratoSemitones = 0.12,
        Envelope = Envelope.Adsr(0.06, 0.25, 0.8, Math.Min(0.4, length * 0.4)),
        Filters = [FilterStage.LowPass(Sweep.Through((0, 400), (0.25, 3200), (length, 1500)), 1.2)],
        Gain = gain,
    };

    /// <summary>
    /// Adds a drum hit at the given second: a thump falling an octave, plus dull noise at half its
    /// level for the skin. Gain scales both, and the hit rings for 0.36 s.
    /// </summary>
    private static void AddTom(Track track, double at, double gain)
    {
        track.Add(Patches.Thump(110, 55, 0.35, gain), at);
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.12,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.1),
            Filters = [FilterStage.LowPass(600)],
            Gain = 0.5 * gain,
        }, at);
    }
}
