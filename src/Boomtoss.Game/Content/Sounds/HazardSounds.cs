/*
 * Synthesises the sounds of hazards and moving props. Each method seeds a track from the clip's
 * name, stacks tonal voices, noise and short patches on it, and returns the finished effect,
 * sharing nothing with the others. Layers that should be heard as one object reuse the same
 * envelope or pitch sweep, often scaled, so editing that shared value moves them together. The
 * laser burn and the spike also draw from the track's random source, so the order of those draws
 * shapes the result.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Props that act on their own: portals, lasers, switches, saws, spikes, guns, rockets and planes.</summary>
internal static class HazardSounds
{
    public static AudioClip Portal()
    {
        var track = new Track(0.85, Seeds.Of("portal"));
        var rise = Sweep.Glide(200, 900, 0.7);
        var envelope = Envelope.Adsr(0.05, 0.2, 0.7, 0.3);
        track.Add(new Voice { Duration = 0.8, Pitch = rise, VibratoRate = 8, VibratoSemitones = 1.5, Envelope = envelope, Gain = 0.6 });
        // Scaling the shared sweep by 1.5 puts this voice a fifth above the first, from 300 to
        // 1350. The matching vibrato keeps that interval steady while both wobble.
        track.Add(new Voice { Duration = 0.8, Pitch = rise.Scaled(1.5), VibratoRate = 8, VibratoSemitones = 1.5, Envelope = envelope, Gain = 0.25 });
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.8,
            Pitch = Sweep.Constant(0),
            Envelope = envelope,
            TremoloRate = 10,
            TremoloDepth = 0.5,
            Filters = [FilterStage.BandPass(Sweep.Glide(400, 3000, 0.75), 6)],
            Gain = 0.8,
        });
        return track.ToEffect("portal");
    }

    public static AudioClip Laser()
    {
        var track = new Track(0.3, Seeds.Of("laser"));
        // Nearly the whole fall happens in 0.2 s of the 0.28 s voice, which gives the shot its
        // snap.
        var pew = Sweep.Glide(1800, 350, 0.2);
        track.Add(new Voice
        {
            Wave = Waveform.Square,
            Duration = 0.28,
            Pitch = pew,
            Envelope = Envelope.Hit(0.002, 0.25),
            Filters = [FilterStage.LowPass(5000)],
            Gain = 0.6,
        });
        // Follows the same sweep an octave lower, 900 to 175, to add body beneath the square wave.
        track.Add(new Voice { Duration = 0.28, Pitch = pew.Scaled(0.5), Envelope = Envelope.Hit(0.002, 0.25), Gain = 0.3 });
        return track.ToEffect("laser");
    }

    /// <summary>
    /// Three layers make the burn: hiss above 3000 chopped by a tremolo, a steady 120 hum, and
    /// random sparks. The hiss and hum share envelope values, so they start and stop together.
    /// </summary>
    public static AudioClip LaserBurn()
    {
        var track = new Track(0.62, Seeds.Of("laser_burn"));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.6,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.02, 0.05, 0.8, 0.15),
            TremoloRate = 37,
            TremoloDepth = 0.6,
            Filters = [FilterStage.HighPass(3000)],
            Gain = 0.6,
        });
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.6,
            Pitch = Sweep.Constant(120),
            Envelope = Envelope.Adsr(0.02, 0.05, 0.8, 0.15),
            Filters = [FilterStage.LowPass(800)],
            Gain = 0.4,
        });
        for (var i = 0; i < 12; i++)
        {
            // The frequency is drawn before the start time, as arguments are evaluated left to
            // right. The latest spark starts by 0.5 s and lasts 0.01 s, so it lands before the 0.6
            // s layers end.
            track.Add(Patches.NoiseBand(track.Random.Range(2500, 6000), 3, 0.01, 0.5), track.Random.Range(0.02, 0.5));
        }
        return track.ToEffect("laser_burn");
    }

    /// <summary>
    /// Two clicks make up the sound, the press and the catch 0.06 s later. Each pairs a noise tick
    /// with a tiny falling tone.
    /// </summary>
    public static AudioClip Switch()
    {
        var track = new Track(0.15, Seeds.Of("switch"));
        track.Add(Patches.NoiseBand(3000, 2, 0.015, 0.8));
        track.Add(new Voice { Duration = 0.025, Pitch = Sweep.Glide(1800, 900, 0.02), Envelope = Envelope.Hit(0.0005, 0.02), Gain = 0.5 });
        // The second click is lower and softer than the first, with its band at 1800 instead of
        // 3000 and its tone starting at 1200 instead of 1800, so the pair does not sound like a
        // repeat.
        track.Add(Patches.NoiseBand(1800, 2, 0.02, 0.6), 0.06);
        track.Add(new Voice { Duration = 0.03, Pitch = Sweep.Glide(1200, 600, 0.02), Envelope = Envelope.Hit(0.0005, 0.025), Gain = 0.4 }, 0.06);
        return track.ToEffect("switch", peak: 0.7);
    }

    public static AudioClip Saw()
    {
        var track = new Track(0.62, Seeds.Of("saw"));
        var envelope = Envelope.Adsr(0.03, 0.05, 0.9, 0.1);
        // The motor: detuning thickens the 190 tone and the tremolo of 45 makes it rattle.
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.6,
            Pitch = Sweep.Constant(190),
            DetuneCents = 20,
            TremoloRate = 45,
            TremoloDepth = 0.3,
            Envelope = envelope,
            Filters = [FilterStage.LowPass(2500)],
            Gain = 0.6,
        });
        // Sits at 95, exactly an octave under the motor, so retuning one means retuning the other.
        track.Add(new Voice { Wave = Waveform.Square, Duration = 0.6, Pitch = Sweep.Constant(95), Envelope = envelope, Filters = [FilterStage.LowPass(600)], Gain = 0.3 });
        // A thin whine that creeps from 2200 to 2400, so the otherwise steady sound does not seem
        // frozen.
        track.Add(new Voice { Duration = 0.6, Pitch = Sweep.Glide(2200, 2400, 0.6), Envelope = envelope, Gain = 0.12 });
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.6,
            Pitch = Sweep.Constant(0),
            Envelope = envelope,
            Filters = [FilterStage.HighPass(4000)],
            Gain = 0.15,
        });
        return track.ToEffect("saw");
    }

    public static AudioClip Spike()
    {
        var track = new Track(0.45, Seeds.Of("spike"));
        // The ratios are not whole numbers, for example 2780 / 1850 is about 1.5 and 4100 / 1850
        // about 2.2, which makes the ring metallic instead of a musical note.
        double[] partials = [1850, 2780, 4100, 5300];
        foreach (var f in partials)
        {
            // Each partial gets a random level between 0.15 and 0.3, drawn in list order, so
            // adding or moving an entry shifts the levels of those after it.
            track.Add(new Voice { Duration = 0.4, Pitch = Sweep.Constant(f), Envelope = Envelope.Hit(0.001, 0.35), Gain = track.Random.Range(0.15, 0.3) });
        }
        track.Add(Patches.Crack(5000, 0.1, 0.4));
        track.Add(Patches.Thump(200, 120, 0.06, 0.5));
        return track.ToEffect("spike");
    }

    /// <summary>
    /// Layers run from sharp to dull: the crack, a 0.2 s body under 1500, a thump, and a 0.4 s tail
    /// under 600 that stands in for the echo. The drive of 1.8 squeezes them into one hard report.
    /// </summary>
    public static AudioClip GunShot()
    {
        var track = new Track(0.45, Seeds.Of("gun_shot"));
        track.Add(Patches.Crack(800, 0.12, 1.0));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.2,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.2),
            Filters = [FilterStage.LowPass(1500)],
            Gain = 0.8,
        });
        track.Add(Patches.Thump(160, 60, 0.15, 0.8));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.4,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.01, 0.35),
            Filters = [FilterStage.LowPass(600)],
            Gain = 0.3,
        });
        return track.ToEffect("gun_shot", drive: 1.8);
    }

    public static AudioClip RocketLaunch()
    {
        var track = new Track(1.0, Seeds.Of("rocket_launch"));
        var envelope = Envelope.Adsr(0.15, 0.2, 0.8, 0.3);
        // The cutoff opens from 300 to 3500 by 0.6 s and then closes to 1800, as if the rocket
        // ignites and moves off. The voice fills the whole track, so the 0.3 s release is what
        // keeps the end from being cut short.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 1.0,
            Pitch = Sweep.Constant(0),
            Envelope = envelope,
            Filters = [FilterStage.LowPass(Sweep.Through((0, 300), (0.6, 3500), (1.0, 1800)))],
        });
        // Crackling exhaust.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 1.0,
            Pitch = Sweep.Glide(2000, 8000, 0.8),
            Envelope = envelope,
            Filters = [FilterStage.LowPass(1200)],
            Gain = 0.5,
        });
        // The ignition kick, at the very start while the slow 0.15 s attack still holds the
        // exhaust down.
        track.Add(Patches.Thump(100, 40, 0.3, 0.8));
        return track.ToEffect("rocket_launch");
    }

    /// <summary>A propeller passing: a buzzing drone chopped by the blades, its pitch dropping as it goes by.</summary>
    public static AudioClip Plane()
    {
        var track = new Track(1.0, Seeds.Of("plane"));
        var envelope = Envelope.Adsr(0.1, 0, 1, 0.2);
        // A small drop, 92 to 80 over the full second, is enough to suggest the plane moving away.
        var pass = Sweep.Glide(92, 80, 1.0);
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 1.0,
            Pitch = pass,
            DetuneCents = 8,
            TremoloRate = 22,
            TremoloDepth = 0.7,
            Envelope = envelope,
            Filters = [FilterStage.LowPass(900)],
        });
        // An octave above the drone on the same sweep, 184 to 160, and without tremolo, so some
        // tone carries on between the blade beats.
        track.Add(new Voice { Duration = 1.0, Pitch = pass.Scaled(2), Envelope = envelope, Gain = 0.3 });
        // The wash uses the drone's tremolo rate of 22 so that both are chopped at the same pace.
        // Change the two rates together, or they will drift against each other.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 1.0,
            Pitch = Sweep.Constant(0),
            TremoloRate = 22,
            TremoloDepth = 0.5,
            Envelope = envelope,
            Filters = [FilterStage.LowPass(600)],
            Gain = 0.4,
        });
        return track.ToEffect("plane");
    }
}
