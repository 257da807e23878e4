/*
 * Turns notes and drum hits into Voice descriptions: a waveform, a pitch sweep, an envelope,
 * filters and a gain. SongWriter asks for them bar by bar and adds them to its LoopScore at a
 * start time, so nothing here knows about tempo or position. Notes are MIDI numbers that
 * Patches.Midi turns into hertz, and lengths are in seconds. Sounds made of several layers are
 * iterators whose layers scale the caller's gain, which keeps their balance when the part gets
 * louder or softer.
 */
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>The voices the music loops are played on.</summary>
internal static class Instruments
{
    /// <summary>
    /// Two layers share one pitch and envelope: a triangle for the body and a saw at 35% of the
    /// gain for the edge. The saw's low-pass closes from 1200 to 350 Hz in 0.15 s, so the edge is
    /// heard mainly at the start of the note.
    /// </summary>
    public static IEnumerable<Voice> Bass(double note, double seconds, double gain)
    {
        var pitch = Sweep.Constant(Patches.Midi(note));
        // The release is at most 30% of the note, so it cannot swallow a short one: a 0.1 s note
        // gets 0.03 s, and from 0.2 s upwards the full 0.06 s applies.
        var envelope = Envelope.Adsr(0.005, 0.12, 0.6, Math.Min(0.06, seconds * 0.3));
        yield return new Voice { Wave = Waveform.Triangle, Duration = seconds, Pitch = pitch, Envelope = envelope, Gain = gain };
        yield return new Voice
        {
            Wave = Waveform.Saw,
            Duration = seconds,
            Pitch = pitch,
            Envelope = envelope,
            Filters = [FilterStage.LowPass(Sweep.Glide(1200, 350, 0.15))],
            Gain = gain * 0.35,
        };
    }

    /// <summary>Soft sustained chord tone for the relaxed tune.</summary>
    public static Voice Pad(double note, double seconds, double gain) => new()
    {
        Wave = Waveform.Saw,
        Duration = seconds,
        Pitch = Sweep.Constant(Patches.Midi(note)),
        DetuneCents = 8,
        Envelope = Envelope.Adsr(0.08, 0.4, 0.7, 0.35),
        Filters = [FilterStage.LowPass(2600)],
        Gain = gain,
    };

    /// <summary>A short plucked note for arpeggios: bright at the start, mellow as it dies.</summary>
    public static Voice Pluck(double note, double seconds, double gain) => new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.3,
        Duration = seconds + 0.08,
        Pitch = Sweep.Constant(Patches.Midi(note)),
        Envelope = Envelope.Hit(0.002, seconds + 0.06),
        Filters = [FilterStage.LowPass(Sweep.Glide(6000, 1800, seconds))],
        Gain = gain,
    };

    /// <summary>A soft high tick that fills the top of the spectrum between the hats.</summary>
    public static Voice Shaker(double gain) => new()
    {
        Wave = Waveform.Noise,
        Duration = 0.06,
        Pitch = Sweep.Constant(0),
        Envelope = Envelope.Adsr(0.01, 0.03, 0.2, 0.02),
        Filters = [FilterStage.HighPass(5500), FilterStage.LowPass(12000)],
        Gain = gain,
    };

    /// <summary>
    /// Yields a different number of voices for each kind: one for Chip and Brass, two for the
    /// flute, and four for Bell, whose three partials come from Patches.Bell. Callers must
    /// therefore add the whole sequence, not just its first voice.
    /// </summary>
    public static IEnumerable<Voice> Lead(LeadKind kind, double note, double seconds, double gain)
    {
        switch (kind)
        {
            case LeadKind.Chip:
                yield return ChipLead(note, seconds, gain);
                break;
            case LeadKind.Brass:
                // The low-pass opens from 1200 to 2800 Hz in the first 0.08 s, the reverse of the
                // bass and pluck, so the note swells into its brightness. Vibrato is kept for
                // notes over 0.4 s.
                yield return new Voice
                {
                    Wave = Waveform.Saw,
                    Duration = seconds,
                    Pitch = Sweep.Constant(Patches.Midi(note)),
                    DetuneCents = 6,
                    VibratoRate = 5.5,
                    VibratoSemitones = seconds > 0.4 ? 0.12 : 0,
                    Envelope = Envelope.Adsr(0.03, 0.1, 0.7, Math.Min(0.1, seconds * 0.3)),
                    Filters = [FilterStage.LowPass(Sweep.Glide(1200, 2800, 0.08))],
                    Gain = gain * 0.8,
                };
                break;
            case LeadKind.Bell:
                // The bell rings 1.4 times the written length and at least 0.3 s, so a 0.5 s note
                // lasts 0.7 s and overlaps the next, while a 0.1 s note still has time to sound.
                foreach (var v in Patches.Bell(Patches.Midi(note), Math.Max(0.3, seconds * 1.4), gain * 0.8)) yield return v;
                // A bell only decays, so a flute at 40% of the gain holds the pitch for the
                // written length.
                yield return FluteLead(note, seconds, gain * 0.4);
                break;
            // Takes Flute and any value without a case of its own.
            default:
                yield return FluteLead(note, seconds, gain);
                // an octave-up whisper gives the flute some air
                yield return FluteLead(note + 12, seconds, gain * 0.15);
                break;
        }
    }

    /// <summary>Short off-beat chord stab for the bouncy tune.</summary>
    public static Voice Stab(double note, double seconds, double gain) => new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.4,
        Duration = seconds,
        Pitch = Sweep.Constant(Patches.Midi(note)),
        Envelope = Envelope.Adsr(0.003, 0.06, 0.4, 0.04),
        Filters = [FilterStage.LowPass(2200)],
        Gain = gain,
    };

    /// <summary>
    /// Has no filter, and the vibrato is never fully off: 0.05 semitones on short notes, 0.15 on
    /// those over 0.5 s. Lead also uses it as a quiet layer under the bell and an octave up.
    /// </summary>
    public static Voice FluteLead(double note, double seconds, double gain) => new()
    {
        Wave = Waveform.Triangle,
        Duration = seconds,
        Pitch = Sweep.Constant(Patches.Midi(note)),
        VibratoRate = 5,
        VibratoSemitones = seconds > 0.5 ? 0.15 : 0.05,
        Envelope = Envelope.Adsr(0.02, 0.15, 0.65, Math.Min(0.15, seconds * 0.3)),
        Gain = gain,
    };

    /// <summary>
    /// The narrow 0.25 pulse gives the thin tone, and vibrato starts only on notes over 0.3 s, so
    /// quick runs stay steady in pitch.
    /// </summary>
    public static Voice ChipLead(double note, double seconds, double gain) => new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25,
        Duration = seconds,
        Pitch = Sweep.Constant(Patches.Midi(note)),
        VibratoRate = 6,
        VibratoSemitones = seconds > 0.3 ? 0.15 : 0,
        Envelope = Envelope.Adsr(0.004, 0.08, 0.6, Math.Min(0.05, seconds * 0.3)),
        Filters = [FilterStage.LowPass(3500)],
        Gain = gain,
    };

    public static IEnumerable<Voice> Kick(double gain)
    {
        // The pitch falls from 130 to 45 Hz within 0.08 s, while the level takes 0.25 s to die, so
        // the drop is heard as the punch and the rest as a low tail. The voice lasts slightly
        // longer than its decay so it is not cut off.
        yield return new Voice { Duration = 0.26, Pitch = Sweep.Glide(130, 45, 0.08), Envelope = Envelope.Hit(0.001, 0.25), Gain = gain };
        // An 8 ms burst of noise around 2500 Hz at a fifth of the gain marks the moment of the
        // hit.
        yield return Patches.NoiseBand(2500, 1, 0.008, gain * 0.2);
    }

    /// <summary>
    /// Noise kept between 1200 and 7000 Hz makes the rattle, and a shorter triangle gliding from
    /// 230 to 180 Hz adds the drum's body below it.
    /// </summary>
    public static IEnumerable<Voice> Snare(double gain)
    {
        yield return new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.15,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.13),
            Filters = [FilterStage.HighPass(1200), FilterStage.LowPass(7000)],
            Gain = gain,
        };
        yield return new Voice { Wave = Waveform.Triangle, Duration = 0.08, Pitch = Sweep.Glide(230, 180, 0.05), Envelope = Envelope.Hit(0.001, 0.07), Gain = gain * 0.6 };
    }

    /// <summary>
    /// The 7000 Hz high-pass keeps the hat above the snare's noise, which is cut at that same
    /// frequency.
    /// </summary>
    public static Voice Hat(double gain) => new()
    {
        Wave = Waveform.Noise,
        Duration = 0.04,
        Pitch = Sweep.Constant(0),
        Envelope = Envelope.Hit(0.0005, 0.035),
        Filters = [FilterStage.HighPass(7000)],
        Gain = gain,
    };
}
