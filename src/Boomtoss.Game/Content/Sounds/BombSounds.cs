/*
 * Synthesises the sounds of a bomb before it explodes. Each method creates its own track, seeds it
 * from the clip's name, layers voices on it and turns it into a clip, so the methods share no
 * state and can run in any order. All are one-shot effects except the flight sound, which is built
 * to repeat and therefore has to line up with its own start.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>A bomb's life before it goes off: the throw, the flight, bouncing, splitting and swelling.</summary>
internal static class BombSounds
{
    public static AudioClip Throw()
    {
        var track = new Track(0.35, Seeds.Of("throw"));
        // The whoosh rises to 2200 at 0.15 s and then drops, while the triangle voice below keeps
        // climbing from 260 to 540. Together they give the throw a lift.
        track.Add(Patches.Whoosh(0.32, Sweep.Through((0, 500), (0.15, 2200), (0.32, 900)), 1.5));
        track.Add(new Voice
        {
            Wave = Waveform.Triangle,
            Duration = 0.2,
            Pitch = Sweep.Glide(260, 540, 0.18),
            Envelope = Envelope.Hit(0.01, 0.18),
            Gain = 0.12,
        });
        // The band letting go.
        track.Add(Patches.Thump(220, 140, 0.06, 0.3));
        return track.ToEffect("throw");
    }

    /// <summary>A steady whoosh that loops: the tail wraps onto the start, and the band's wobble fits the loop exactly.</summary>
    public static AudioClip Flight()
    {
        const double loop = 1.0;
        // Each voice runs 1.1 s on a 1.0 s loop. The last 0.1 s fades out over the first 0.1 s,
        // which fades in, so both fades must use this same length or the seam becomes audible.
        const double overlap = 0.1;
        var track = new Track(loop, Seeds.Of("flight"), loop: true);
        // The wobble repeats every 0.5 s, so the band is at 900 at both 0 and 1.0. The extra point
        // at 1.25 keeps it moving through the tail: at 1.1 it matches 0.1. These times are written
        // out by hand and must be changed along with the loop length.
        var centre = Sweep.Through((0, 900), (0.25, 1400), (0.5, 900), (0.75, 1400), (1.0, 900), (1.25, 1400));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = loop + overlap,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(overlap, 0, 1, overlap),
            Filters = [FilterStage.BandPass(centre, 2)],
            Gain = 1,
        });
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = loop + overlap,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(overlap, 0, 1, overlap),
            Filters = [FilterStage.LowPass(400)],
            Gain = 0.5,
        });
        return track.ToLoop("flight", 0.5, isMusic: false);
    }

    /// <summary>Soft on purpose: bounces come in quick runs.</summary>
    public static AudioClip Bounce()
    {
        var track = new Track(0.2, Seeds.Of("bounce"));
        track.Add(Patches.Thump(190, 120, 0.12));
        track.Add(new Voice
        {
            Wave = Waveform.Triangle,
            Duration = 0.07,
            Pitch = Sweep.Glide(380, 260, 0.05),
            Envelope = Envelope.Hit(0.001, 0.06),
            Gain = 0.3,
        });
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.04,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.03),
            Filters = [FilterStage.LowPass(800)],
            Gain = 0.3,
        });
        return track.ToEffect("bounce", peak: 0.55);
    }

    public static AudioClip Split()
    {
        var track = new Track(0.3, Seeds.Of("split"));
        track.Add(Patches.NoiseBand(1800, 1, 0.08, 0.8));
        double[] starts = [600, 800, 1000];
        for (var i = 0; i < starts.Length; i++)
        {
            // Blips start at 0, 0.045 and 0.09 s and last 0.07 s, so neighbours overlap by 0.025
            // s. Each rises by half: 600 to 900, 800 to 1200, 1000 to 1500.
            track.Add(new Voice
            {
                Wave = Waveform.Square,
                PulseWidth = 0.3,
                Duration = 0.07,
                Pitch = Sweep.Glide(starts[i], starts[i] * 1.5, 0.05),
                Envelope = Envelope.Hit(0.002, 0.06),
                Filters = [FilterStage.LowPass(3000)],
                Gain = 0.3,
            }, i * 0.045);
        }
        return track.ToEffect("split");
    }

    public static AudioClip Swell()
    {
        var track = new Track(0.72, Seeds.Of("swell"));
        // Pitch and filter cutoff rise over the same 0.6 s, so the sound gets higher and brighter
        // together.
        track.Add(new Voice
        {
            Wave = Waveform.Saw,
            Duration = 0.68,
            Pitch = Sweep.Glide(110, 330, 0.6),
            DetuneCents = 12,
            VibratoRate = 7,
            VibratoSemitones = 0.2,
            Envelope = Envelope.Adsr(0.4, 0.1, 0.8, 0.12),
            Filters = [FilterStage.LowPass(Sweep.Glide(300, 2500, 0.6), 3)],
            Gain = 0.8,
        });
        // The noise takes 0.5 s to reach full level against 0.4 s for the saw, so the hiss builds
        // last.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.68,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Adsr(0.5, 0.05, 0.8, 0.1),
            Filters = [FilterStage.BandPass(Sweep.Glide(500, 3000, 0.6), 3)],
            Gain = 0.4,
        });
        return track.ToEffect("swell");
    }
}
