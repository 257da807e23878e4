/*
 * Synthesises the short clips for menus, counters and rewards. Each public method makes a Track
 * with a fixed length in seconds and a seed taken from the clip's name, adds voices at chosen
 * start times, and renders the result with ToEffect under that same name. Coin and CoinsBurst
 * share AddCoin, which writes one coin into a track it is given. Where a method draws from
 * track.Random, the order of the draws is part of the sound: an extra or moved draw changes the
 * values that follow. SoundBank lists these methods as recipes and calls them, possibly in
 * parallel, so they share only the read-only star notes.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Menus, rewards and counters: clicks, blips and chimes.</summary>
internal static class InterfaceSounds
{
    /// <summary>Star chimes climb a major triad: star1, star2, star3.</summary>
    private static readonly double[] StarNotes = [84, 88, 91];

    public static AudioClip Button()
    {
        // Three layers start together: a falling chirp for the click, a 12 ms noise tap, and a
        // quieter 420 Hz triangle that outlasts both.
        var track = new Track(0.08, Seeds.Of("button"));
        track.Add(new Voice { Duration = 0.035, Pitch = Sweep.Glide(1100, 700, 0.02), Envelope = Envelope.Hit(0.0005, 0.03), Gain = 0.6 });
        track.Add(Patches.NoiseBand(2500, 1.5, 0.012, 0.4));
        track.Add(new Voice { Wave = Waveform.Triangle, Duration = 0.06, Pitch = Sweep.Constant(420), Envelope = Envelope.Hit(0.001, 0.05), Gain = 0.3 });
        return track.ToEffect("button", peak: 0.6);
    }

    /// <summary>
    /// A single coin at neutral pitch and gain. It ends at 0.07 + 0.35 = 0.42 s, inside the 0.45 s
    /// track.
    /// </summary>
    public static AudioClip Coin() => AddCoin(new Track(0.45, Seeds.Of("coin")), 0, 1, 1).ToEffect("coin");

    public static AudioClip CoinsBurst()
    {
        var track = new Track(0.95, Seeds.Of("coins_burst"));
        for (var i = 0; i < 9; i++)
        {
            // The jitter stays below the 0.06 s spacing, so coins never swap order. The last one
            // (i = 8) starts by 0.51 s and ends by 0.93 s, which the 0.95 s track must hold.
            var at = i * 0.06 + track.Random.Range(0, 0.03);
            // Gain falls by 0.07 a coin, from 1 down to 0.44 for the ninth.
            AddCoin(track, at, track.Random.Range(0.9, 1.25), 1 - i * 0.07);
        }
        return track.ToEffect("coins_burst");
    }

    /// <summary>
    /// The index is zero-based while the clip name counts from one: index 2 gives "star3" on note
    /// 91. An index outside 0 to 2 throws at the StarNotes lookup.
    /// </summary>
    public static AudioClip Star(int index)
    {
        var name = $"star{index + 1}";
        var track = new Track(0.75, Seeds.Of(name));
        var frequency = Patches.Midi(StarNotes[index]);
        // The bell scoops up from 0.84 of its pitch, about three semitones below; star1 slides
        // from roughly 879 Hz to 1047 Hz.
        track.Add(Patches.Bell(frequency, 0.6, 1, riseFrom: 0.84));
        track.Add(Patches.Whoosh(0.2, Sweep.Glide(600, 3000, 0.2), 1.5, 0.2));
        for (var i = 0; i < 5; i++)
        {
            // Five faint sparkles, 40 ms apart, sit at random ratios above the main bell. Their
            // pitch follows the star's, so a higher star also sparkles higher.
            track.Add(Patches.Bell(frequency * track.Random.Range(2, 3.5), 0.12, 0.15), 0.05 + i * 0.04);
        }
        return track.ToEffect(name);
    }

    public static AudioClip CountdownTick()
    {
        var track = new Track(0.08, Seeds.Of("countdown_tick"));
        // The second voice, an octave up and much shorter, only sharpens the front of this 1000 Hz
        // beep.
        track.Add(new Voice { Duration = 0.07, Pitch = Sweep.Constant(1000), Envelope = Envelope.Hit(0.001, 0.06) });
        track.Add(new Voice { Wave = Waveform.Triangle, Duration = 0.025, Pitch = Sweep.Constant(2000), Envelope = Envelope.Hit(0.0005, 0.02), Gain = 0.3 });
        return track.ToEffect("countdown_tick", peak: 0.6);
    }

    public static AudioClip Warning()
    {
        var track = new Track(0.6, Seeds.Of("warning"));
        for (var i = 0; i < 4; i++)
        {
            // Even steps sound 880 Hz and odd ones 660 Hz. A 0.13 s beep every 0.15 s leaves a
            // 0.02 s gap, and the last ends at 0.58 s, just inside the track.
            track.Add(new Voice
            {
                Wave = Waveform.Square,
                Duration = 0.13,
                Pitch = Sweep.Constant(i % 2 == 0 ? 880 : 660),
                Envelope = Envelope.Adsr(0.005, 0.02, 0.8, 0.02),
                Filters = [FilterStage.LowPass(3000)],
            }, i * 0.15);
        }
        return track.ToEffect("warning", peak: 0.7);
    }

    public static AudioClip Gift()
    {
        var track = new Track(0.85, Seeds.Of("gift"));
        double[] notes = [79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            // The notes start 50 ms apart but ring for 0.4 s, so the run piles up into a chord;
            // the fifth starts at 0.2 s.
            track.Add(Patches.Bell(Patches.Midi(notes[i]), 0.4, 0.6), i * 0.05);
        }
        track.Add(new Voice { Duration = 0.4, Pitch = Sweep.Glide(600, 2400, 0.35), Envelope = Envelope.Adsr(0.05, 0.1, 0.6, 0.2), Gain = 0.15 });
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.7,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.1, 0.2, 0.5, 0.35),
            Filters = [FilterStage.HighPass(6000)],
            Gain = 0.15,
        });
        return track.ToEffect("gift");
    }

    /// <summary>Quiet: ticks come many times a second while a wheel spins.</summary>
    public static AudioClip SpinTick()
    {
        var track = new Track(0.03, Seeds.Of("spin_tick"));
        track.Add(Patches.NoiseBand(4000, 2, 0.01));
        track.Add(new Voice { Duration = 0.02, Pitch = Sweep.Constant(2500), Envelope = Envelope.Hit(0.0003, 0.015), Gain = 0.5 });
        return track.ToEffect("spin_tick", peak: 0.5);
    }

    public static AudioClip ChestOpen()
    {
        var track = new Track(1.1, Seeds.Of("chest_open"));
        // The lid creaks, lands, and the treasure sparkles.
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.35,
            Pitch = Sweep.Glide(90, 140, 0.35),
            TremoloRate = 18,
            TremoloDepth = 0.8,
            Envelope = Envelope.Adsr(0.03, 0.05, 0.8, 0.08),
            Formants = Patches.Vowel(Patches.VowelA, Patches.VowelE, 0.35, 1.4),
            Gain = 0.6,
        });
        // The lid lands at 0.35 s, exactly when the creak ends; a longer creak means moving this
        // and the bells after it.
        track.Add(Patches.Thump(150, 90, 0.12, 0.5), 0.35);
        double[] chord = [84, 88, 91];
        for (var i = 0; i < chord.Length; i++)
        {
            // The chord is slightly strummed, at 0.40, 0.43 and 0.46 s. The last bell rings until
            // about 1.07 s, which sets the track length.
            track.Add(Patches.Bell(Patches.Midi(chord[i]), 0.6, 0.35), 0.4 + i * 0.03);
        }
        return track.ToEffect("chest_open");
    }

    public static AudioClip Reward()
    {
        var track = new Track(0.9, Seeds.Of("reward"));
        double[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            var frequency = Patches.Midi(notes[i]);
            // Only the top note is held. The earlier ones last 0.08 s with a start every 0.07 s,
            // so they overlap a little and run together.
            var last = i == notes.Length - 1;
            track.Add(new Voice
            {
                Wave = Waveform.Square,
                PulseWidth = 0.25,
                Duration = last ? 0.6 : 0.08,
                Pitch = Sweep.Constant(frequency),
                Envelope = last ? Envelope.Hit(0.002, 0.55) : Envelope.Adsr(0.002, 0.03, 0.7, 0.02),
                Filters = [FilterStage.LowPass(5000)],
                Gain = 0.3,
            }, i * 0.07);
            // A bell doubles each square note at the same start and pitch; both offsets must
            // change together.
            track.Add(Patches.Bell(frequency, last ? 0.6 : 0.2, 0.4), i * 0.07);
        }
        return track.ToEffect("reward");
    }

    /// <summary>Panel slide.</summary>
    public static AudioClip Whoosh()
    {
        var track = new Track(0.26, Seeds.Of("whoosh"));
        // The band reaches its top at 0.22 s, just before the noise ends at 0.25 s.
        track.Add(Patches.Whoosh(0.25, Sweep.Glide(300, 2200, 0.22), 1.2));
        return track.ToEffect("whoosh", peak: 0.6);
    }

    /// <summary>Panel pop: a bubble bursting upwards.</summary>
    public static AudioClip Pop()
    {
        var track = new Track(0.1, Seeds.Of("pop"));
        track.Add(new Voice { Duration = 0.08, Pitch = Sweep.Glide(350, 1100, 0.025), Envelope = Envelope.Hit(0.0005, 0.07) });
        track.Add(Patches.NoiseBand(1500, 2, 0.01, 0.2));
        return track.ToEffect("pop", peak: 0.7);
    }

    public static AudioClip AdTick()
    {
        var track = new Track(0.05, Seeds.Of("ad_tick"));
        track.Add(new Voice { Duration = 0.04, Pitch = Sweep.Constant(1500), Envelope = Envelope.Hit(0.0005, 0.03) });
        track.Add(new Voice { Wave = Waveform.Triangle, Duration = 0.02, Pitch = Sweep.Constant(3000), Envelope = Envelope.Hit(0.0005, 0.015), Gain = 0.2 });
        return track.ToEffect("ad_tick", peak: 0.5);
    }

    /// <summary>Two rising blips (B5 then E6), transposed by <paramref name="pitch"/>.</summary>
    private static Track AddCoin(Track track, double at, double pitch, double gain)
    {
        // Both frequencies are multiplied by the same factor, which keeps the interval between the
        // blips: a pitch of 1.25 gives about 1235 and 1648 Hz.
        var first = 987.77 * pitch;
        var second = 1318.51 * pitch;
        track.Add(new Voice
        {
            Wave = Waveform.Square,
            Duration = 0.07,
            Pitch = Sweep.Constant(first),
            Envelope = Envelope.Adsr(0.002, 0.02, 0.8, 0.01),
            Filters = [FilterStage.LowPass(6000)],
            Gain = 0.35 * gain,
        }, at);
        // A plain voice doubles the filtered square to give it body, with the same timing and
        // envelope.
        track.Add(new Voice { Duration = 0.07, Pitch = Sweep.Constant(first), Envelope = Envelope.Adsr(0.002, 0.02, 0.8, 0.01), Gain = 0.5 * gain }, at);
        track.Add(new Voice
        {
            Wave = Waveform.Square,
            Duration = 0.35,
            Pitch = Sweep.Constant(second),
            Envelope = Envelope.Hit(0.002, 0.33),
            Filters = [FilterStage.LowPass(6000)],
            Gain = 0.35 * gain,
        }, at + 0.07);
        // The second blip begins 0.07 s in, when the first ends, so a coin takes 0.42 s from its
        // start. Callers size their tracks by that.
        track.Add(new Voice { Duration = 0.35, Pitch = Sweep.Constant(second), Envelope = Envelope.Hit(0.002, 0.33), Gain = 0.5 * gain }, at + 0.07);
        return track;
    }
}
