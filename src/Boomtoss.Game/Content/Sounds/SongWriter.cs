using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>
/// Plays a <see cref="SongPlan"/> into a loop: bass, a pad that holds across bar lines, an arpeggio, a tune built
/// from two-bar phrases (stated, answered, contrasted, brought home) and drums, spread from the low end to the
/// shakers so the music is full without crowding the effects.
/// </summary>
internal static class SongWriter
{
    public const double Peak = 0.35;

    // rhythms of a two-bar phrase, in beats from its start, with the length of each note
    private static readonly (double At, double Length)[][] Rhythms =
    [
        [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1.5), (4, 0.5), (4.5, 0.5), (5, 1), (6, 2)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1), (4, 1.5), (5.5, 0.5), (6, 1.5)],
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1), (4, 0.75), (4.75, 0.25), (5, 0.5), (5.5, 0.5), (6, 2)],
        [(0.5, 0.5), (1, 0.5), (1.5, 0.5), (2, 1), (3, 0.5), (3.5, 0.5), (4, 2), (6, 0.5), (6.5, 1)],
    ];

    /// <summary>The song as a streamed loop: a track this long is made while it plays rather than held.</summary>
    public static AudioClip Write(SongPlan plan) => StreamedLoop.Clip(() => Score(plan), plan.Name, Peak, isMusic: true);

    /// <summary>Every note of the song, in the order it is written.</summary>
    public static LoopScore Score(SongPlan plan)
    {
        var track = new LoopScore(plan.Seconds, Seeds.Of(plan.Name));
        var random = new Xorshift32(Seeds.Of(plan.Name + "/tune"));
        double beat = plan.Beat;
        for (int bar = 0; bar < plan.Bars.Length; bar++)
        {
            var chord = plan.Bars[bar];
            double start = bar * 4 * beat;
            Harmony(track, plan, chord, start, beat);
            Drums(track, plan, bar, start, beat);
        }
        Tune(track, plan, random, beat);
        return track;
    }

    private static void Harmony(LoopScore track, SongPlan plan, int[] chord, double start, double beat)
    {
        int root = chord[0];
        while (root >= 52) root -= 12;
        while (root < 40) root += 12;
        // the pad rings a little into the next bar, so the chord change never leaves a hole
        foreach (var note in chord) track.Add(Instruments.Pad(note + 12, 4 * beat + 0.35, 0.06), start);
        (double At, double Length, int Offset)[] bass = plan.Drive > 0.5
            ? [(0, 0.9, 0), (1, 0.45, 12), (1.5, 0.45, 7), (2, 0.9, 0), (3, 0.45, 12), (3.5, 0.45, 7)]
            : [(0, 1.9, 0), (2, 0.9, 7), (3, 0.9, 12)];
        foreach (var (at, length, offset) in bass) track.Add(Instruments.Bass(root + offset, length * beat, 0.13), start + at * beat);

        double step = plan.FastArpeggio ? 0.25 : 0.5;
        int[] pattern = [0, 1, 2, 3, 2, 1];
        int i = 0;
        for (double at = 0; at < 4 - 1e-9; at += step, i++)
        {
            int note = chord[pattern[i % pattern.Length] % chord.Length] + 12;
            double swing = (i % 2 == 1) ? plan.Swing * step * beat : 0;
            track.Add(Instruments.Pluck(note, step * beat * 0.9, i % 4 == 0 ? 0.09 : 0.065), start + at * beat + swing);
        }
    }

    private static void Drums(LoopScore track, SongPlan plan, int bar, double start, double beat)
    {
        bool full = plan.Drive > 0.5;
        for (int b = 0; b < 4; b++)
        {
            double at = start + b * beat;
            if (full ? true : b % 2 == 0) track.Add(Instruments.Kick(full ? 0.2 : 0.14), at);
            if (full && b % 2 == 1) track.Add(Instruments.Snare(0.2), at);
            if (!full && b == 3) track.Add(Instruments.Snare(0.12), at);
            double swing = plan.Swing * 0.5 * beat;
            track.Add(Instruments.Hat(full ? 0.06 : 0.05), at + 0.5 * beat + swing);
            track.Add(Instruments.Shaker(0.05), at + 0.25 * beat);
            track.Add(Instruments.Shaker(0.04), at + 0.75 * beat + swing * 0.5);
        }
        // a small fill closes every fourth bar
        if (bar % 4 == 3 && full) track.Add(Instruments.Snare(0.14), start + 3.5 * beat);
    }

    /// <summary>Phrases of two bars: A, A answered, B, A brought home, over and over the song's length.</summary>
    private static void Tune(LoopScore track, SongPlan plan, Xorshift32 random, double beat)
    {
        int phrases = plan.Bars.Length / 2;
        var first = Phrase(plan, random, 0);
        var contrast = Phrase(plan, random, 2);
        for (int p = 0; p < phrases; p++)
        {
            int role = p % 4;
            var notes = role switch
            {
                0 => first,
                1 => Answer(plan, first, p),
                2 => contrast,
                _ => Home(plan, first, p),
            };
            double start = p * 8 * beat;
            foreach (var (at, length, note) in notes)
            {
                int bar = Math.Min(plan.Bars.Length - 1, p * 2 + (int)(at / 4));
                int fitted = Fit(note, plan.Bars[bar], at % 1 == 0);
                track.Add(Instruments.Lead(plan.Lead, fitted, length * beat * 0.92, 0.2), start + at * beat);
            }
        }
    }

    private static List<(double At, double Length, int Note)> Phrase(SongPlan plan, Xorshift32 random, int rhythmBase)
    {
        var rhythm = Rhythms[(rhythmBase + (int)(random.NextUInt() % 2)) % Rhythms.Length];
        var notes = new List<(double, double, int)>();
        int degree = 7 + (int)(random.NextUInt() % 3);
        foreach (var (at, length) in rhythm)
        {
            degree = Math.Clamp(degree + (int)(random.NextUInt() % 5) - 2, 4, 12);
            notes.Add((at, length, Degree(plan, degree)));
        }
        return notes;
    }

    // the same rhythm, the last notes moved so the phrase sounds like a reply
    private static List<(double At, double Length, int Note)> Answer(SongPlan plan, List<(double At, double Length, int Note)> a, int salt) =>
        a.Select((n, i) => i >= a.Count - 3 ? (n.At, n.Length, Step(plan, n.Note, (i + salt) % 2 == 0 ? 2 : -1)) : n).ToList();

    // the first phrase again, ending on the chord's root so the loop comes to rest before it starts over
    private static List<(double At, double Length, int Note)> Home(SongPlan plan, List<(double At, double Length, int Note)> a, int salt)
    {
        var home = a.Select((n, i) => i == a.Count - 2 ? (n.At, n.Length, Step(plan, n.Note, salt % 2 == 0 ? 1 : -1)) : n).ToList();
        var last = home[^1];
        home[^1] = (last.At, last.Length, Degree(plan, 7));
        return home;
    }

    private static int Degree(SongPlan plan, int degree)
    {
        var scale = plan.Scale;
        int octave = degree / scale.Length;
        return scale[degree % scale.Length] + 12 * octave + 60; // the tune sits an octave over the chords' middle
    }

    private static int Step(SongPlan plan, int note, int steps)
    {
        var scale = plan.Scale;
        int degree = 0;
        for (int d = 0; d < 30; d++) if (Degree(plan, d) <= note) degree = d;
        return Degree(plan, Math.Max(0, degree + steps));
    }

    /// <summary>Notes on the beat move to the nearest chord tone, so the tune agrees with the harmony where it is heard most.</summary>
    private static int Fit(int note, int[] chord, bool onBeat)
    {
        if (!onBeat) return note;
        int best = note, distance = int.MaxValue;
        foreach (var c in chord)
        {
            for (int octave = -2; octave <= 3; octave++)
            {
                int candidate = c % 12 + 12 * (note / 12 + octave - 1);
                int d = Math.Abs(candidate - note);
                if (d < distance) { distance = d; best = candidate; }
            }
        }
        return best;
    }
}
