/*
 * Synthesises the explosion of each bomb kind and of the barrel. Most methods start from the
 * shared blast, which returns a track that is still open, then add the layers that mark out their
 * kind and finally pass it to the common finishing step, which gives all of them the same level
 * and drive. The small explosion skips the blast and uses a single pop, the same building block
 * the cluster repeats. Layers must be added before finishing, since that step produces the clip.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Every blast is filtered noise whose pitch and cutoff fall, over a low thump; the kinds differ in weight, brightness and what follows.</summary>
internal static class ExplosionSounds
{
    // Explosions are the loudest moments; a harder soft-clip keeps them punchy at the same peak.
    private const double Drive = 2.2;

    public static AudioClip Classic() => Finish("explode0", Blast(1.2, weight: 0.5, brightness: 1.0));

    /// <summary>
    /// Low brightness dulls the blast so that the splat stands out. The second added voice wobbles
    /// quickly while falling from 320 to 90, and starts 0.02 s late so the burst is heard first.
    /// </summary>
    public static AudioClip Sticky()
    {
        var track = Blast(1.1, weight: 0.4, brightness: 0.75);
        // A wet splat: a resonant band that slides down.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.3,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.003, 0.28),
            Filters = [FilterStage.BandPass(Sweep.Glide(900, 220, 0.25), 4)],
            Gain = 1.4,
        });
        track.Add(new Voice
        {
            Duration = 0.35,
            Pitch = Sweep.Glide(320, 90, 0.3),
            VibratoRate = 18,
            VibratoSemitones = 1.5,
            Envelope = Envelope.Hit(0.005, 0.3),
            Gain = 0.35,
        }, 0.02);
        return Finish("explode1", track);
    }

    public static AudioClip Cluster()
    {
        var track = Blast(1.2, weight: 0.3, brightness: 1.0);
        // Start times in seconds, with uneven gaps so the pops sound scattered.
        double[] pops = [0.13, 0.24, 0.37];
        for (var i = 0; i < pops.Length; i++)
        {
            // Each pop is quieter and higher than the one before: gains 0.55, 0.45, 0.35 and pitch
            // factors 1, 1.15, 1.3. The last ends at 0.37 + 0.55 = 0.92 s, inside the 1.25 s
            // track. A longer list would push the gain to zero at the seventh entry range, so keep
            // it short.
            AddPop(track, pops[i], 0.55 - i * 0.1, 1 + i * 0.15);
        }
        return Finish("explode2", track);
    }

    public static AudioClip Heavy()
    {
        var track = Blast(1.5, weight: 1.0, brightness: 0.7);
        // At weight 1.0 the blast already has a thump from 80 to 24 lasting 0.7 s. This second one
        // starts lower, at 65, and 0.03 s later, which makes the bottom end longer and fuller.
        track.Add(Patches.Thump(65, 24, 0.7, 0.9), 0.03);
        return Finish("explode3", track);
    }

    public static AudioClip Red()
    {
        var track = Blast(1.2, weight: 0.55, brightness: 0.9);
        AddCrackles(track, count: 14, from: 0.08, to: 0.7, gain: 0.35);
        return Finish("explode_red", track);
    }

    /// <summary>
    /// Brightness 1.3 opens the first burst to 5000 * 1.3 = 6500, the highest cutoff of the blasts
    /// here.
    /// </summary>
    public static AudioClip Yellow()
    {
        var track = Blast(1.0, weight: 0.3, brightness: 1.3);
        // A fizzing tail like a sparkler.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.7,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.05, 0.2, 0.5, 0.4),
            TremoloRate = 23,
            TremoloDepth = 0.6,
            Filters = [FilterStage.HighPass(3500)],
            Gain = 0.12,
        }, 0.05);
        return Finish("explode_yellow", track);
    }

    public static AudioClip Blue()
    {
        var track = Blast(1.1, weight: 0.45, brightness: 0.85);
        // A cold glassy shimmer sinking after the blast.
        double[] partials = [1800, 2450, 3300];
        // Every partial sinks to 0.8 of its start over its whole length, for example 1800 to 1440,
        // so the chord keeps its spacing as it falls.
        foreach (var f in partials)
        {
            track.Add(new Voice
            {
                Duration = 0.6,
                Pitch = Sweep.Glide(f, f * 0.8, 0.6),
                Envelope = Envelope.Hit(0.003, 0.55),
                Gain = 0.06,
            }, 0.03);
        }
        return Finish("explode_blue", track);
    }

    public static AudioClip Barrel()
    {
        var track = Blast(1.4, weight: 0.8, brightness: 0.9);
        // The clang and the narrow noise band follow the burst by 0.005 and 0.01 s, close enough
        // to be heard as the metal shell bursting with it.
        track.Add(Patches.Clang(165, 0.6, 0.12), 0.005);
        track.Add(Patches.NoiseBand(800, 4, 0.12, 0.7), 0.01);
        AddCrackles(track, count: 8, from: 0.1, to: 0.5, gain: 0.3);
        return Finish("explode_barrel", track);
    }

    /// <summary>
    /// The 0.6 s track only just holds the pop, whose noise layer lasts 0.55 s.
    /// </summary>
    public static AudioClip Small()
    {
        var track = new Track(0.6, Seeds.Of("explode_small"));
        AddPop(track, 0, 1, 1);
        return Finish("explode_small", track);
    }

    private static AudioClip Finish(string name, Track track) => track.ToEffect(name, 0.8, Drive);

    /// <summary>The shared blast. Weight lowers and lengthens the thump; brightness opens the first burst.</summary>
    private static Track Blast(double length, double weight, double brightness)
    {
        // The seed comes from the three settings, so blasts with identical settings get the same
        // seed. The extra 0.05 s leaves room after the longest layers. Length must stay above 0.16
        // s, or the sweep points below, at 0.08 and length * 0.5, fall out of order.
        var track = new Track(length + 0.05, Seeds.Of($"blast{length}{weight}{brightness}"));
        track.Add(Patches.Crack(1500, 0.07, 0.5 * brightness));
        // Noise held for longer and longer: the blast's pitch falls as it dies away.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = length,
            Pitch = Sweep.Through((0, 9000), (0.1, 2500), (length * 0.7, 250)),
            Envelope = Envelope.Hit(0.003, length * 1.2),
            Filters = [FilterStage.LowPass(Sweep.Through((0, 5000 * brightness), (0.08, 1500), (length * 0.5, 220)), 0.9)],
            Gain = 1.0,
        });
        // Weight 0.5 gives a thump from 105 to 28 lasting 0.525 s; weight 1 gives 80 to 24 over
        // 0.7 s.
        track.Add(Patches.Thump(130 - 50 * weight, 32 - 8 * weight, 0.35 + 0.35 * weight, 1.2));
        // A low roll under everything so the blast does not stop dead.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = length,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.02, length * 0.3, 0.4, length * 0.6),
            Filters = [FilterStage.LowPass(160), FilterStage.LowPass(160)],
            Gain = 4.5 + 2 * weight,
        });
        return track;
    }

    /// <summary>
    /// Adds a crack, a thump and falling noise, all at the same moment. Gain scales every layer,
    /// while pitch moves the thump and the noise filter's starting cutoff but leaves the crack
    /// alone.
    /// </summary>
    private static void AddPop(Track track, double at, double gain, double pitch)
    {
        track.Add(Patches.Crack(2000, 0.04, 0.5 * gain), at);
        track.Add(Patches.Thump(200 * pitch, 55 * pitch, 0.2, gain), at);
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.55,
            Pitch = Sweep.Glide(6000, 400, 0.3),
            Envelope = Envelope.Hit(0.002, 0.5),
            Filters = [FilterStage.LowPass(Sweep.Glide(3500 * pitch, 300, 0.2))],
            Gain = 0.8 * gain,
        }, at);
    }

    /// <summary>Scattered debris ticks after the burst.</summary>
    private static void AddCrackles(Track track, int count, double from, double to, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            // Draws come from the track's own random source in a set order: time, then frequency,
            // then length. Reordering them changes the resulting pattern.
            var at = track.Random.Range(from, to);
            // Fades from 1 at the start of the range to 0.3 at its end, with 0.65 halfway. The end
            // must be later than the start, because the range is the divisor.
            var fade = 1 - (at - from) / (to - from) * 0.7;
            track.Add(Patches.NoiseBand(track.Random.Range(900, 3000), 3, track.Random.Range(0.01, 0.03), gain * fade), at);
        }
    }
}
