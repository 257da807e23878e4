/*
 * Synthesises the sounds of wood, stone and ice props cracking or breaking. Each clip layers a
 * sharp noise front with a body and, after it, small randomly placed fragments. The fragments draw
 * from the track's own seeded random source, so a clip repeats exactly, but reordering the draws
 * changes it. The two stone clips share StoneKnock, which returns an unrendered track so that the
 * caller can add to it before ToEffect.
 */
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>Breaking props: wood cracks, stone knocks dully, ice shatters brightly.</summary>
internal static class MaterialSounds
{
    public static AudioClip WoodBreak()
    {
        var track = new Track(0.45, Seeds.Of("wood_break"));
        track.Add(Patches.Crack(2000, 0.05, 0.8));
        // Hollow body of a plank: noise through its resonances.
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.22,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.2),
            Formants =
            [
                FilterStage.BandPass(680, 7, 1.0),
                FilterStage.BandPass(1350, 7, 0.7),
                FilterStage.BandPass(2600, 6, 0.4),
            ],
            Gain = 5.0,
        });
        track.Add(new Voice
        {
            Wave = Waveform.Triangle,
            Duration = 0.12,
            Pitch = Sweep.Glide(320, 210, 0.08),
            Envelope = Envelope.Hit(0.001, 0.1),
            Gain = 0.35,
        });
        for (var i = 0; i < 5; i++)
        {
            // Five splinters get quieter by 0.08 each, from 0.6 to 0.28, but start at random
            // times, so the loudest need not come first. Arguments are evaluated left to right:
            // pitch is drawn before start time.
            track.Add(Patches.NoiseBand(track.Random.Range(1500, 3500), 4, 0.03, 0.6 - i * 0.08), track.Random.Range(0.03, 0.22));
        }
        return track.ToEffect("wood_break");
    }

    /// <summary>
    /// The lighter stone sound is the shared knock with two grains. The name goes in twice: once
    /// for the seed and once for the finished clip.
    /// </summary>
    public static AudioClip StoneCrack() => StoneKnock("stone_crack", 0.3, grains: 2).ToEffect("stone_crack");

    public static AudioClip StoneBreak()
    {
        var track = StoneKnock("stone_break", 0.65, grains: 12);
        // A second, lower thump under the knock's own makes the full break heavier than the crack.
        track.Add(Patches.Thump(95, 50, 0.25, 0.8));
        return track.ToEffect("stone_break");
    }

    public static AudioClip IceCrack()
    {
        var track = new Track(0.35, Seeds.Of("ice_crack"));
        track.Add(Patches.Crack(3500, 0.06, 1.0));
        track.Add(Patches.NoiseBand(2300, 8, 0.08, 1.2));
        for (var i = 0; i < 3; i++)
        {
            // Three short chimes scattered over the first 50 ms blur into the crack instead of
            // sounding as separate notes.
            track.Add(Patches.Bell(track.Random.Range(2600, 5000), 0.15, 0.25), track.Random.Range(0, 0.05));
        }
        return track.ToEffect("ice_crack");
    }

    public static AudioClip IceBreak()
    {
        var track = new Track(0.75, Seeds.Of("ice_break"));
        track.Add(Patches.Crack(3000, 0.08, 1.0));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.4,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.35),
            Filters = [FilterStage.HighPass(2500)],
            Gain = 0.5,
        });
        // Shards tinkling as they scatter.
        for (var i = 0; i < 20; i++)
        {
            // The power of 1.5 crowds the shards towards the start: a draw of 0.25 gives 0.0625 s,
            // not 0.125 s. Starts stay below 0.5 s, so a 0.16 s shard ends by 0.66 s in the 0.75 s
            // track.
            var at = Math.Pow(track.Random.NextDouble(), 1.5) * 0.5;
            var frequency = track.Random.Range(2000, 6500);
            // Later shards are softer, down to about half level. The decay is drawn before the
            // gain, and its 0.15 s limit fits the voice's duration.
            track.Add(new Voice
            {
                Duration = 0.16,
                Pitch = Sweep.Constant(frequency),
                Envelope = Envelope.Hit(0.0005, track.Random.Range(0.05, 0.15)),
                Gain = track.Random.Range(0.15, 0.35) * (1 - at),
            }, at);
        }
        return track.ToEffect("ice_break");
    }

    /// <summary>
    /// Builds the knock and its gravel without rendering. The name only feeds the seed, which gives
    /// each clip its own scatter. Length must be above 0.15 s for the grains to spread forwards in
    /// time.
    /// </summary>
    private static Track StoneKnock(string name, double length, int grains)
    {
        var track = new Track(length, Seeds.Of(name));
        track.Add(new Voice
        {
            Wave = Waveform.Noise,
            Duration = 0.15,
            Pitch = Sweep.Constant(0),
            Envelope = Envelope.Hit(0.001, 0.12),
            Filters = [FilterStage.LowPass(900)],
            Gain = 1.0,
        });
        track.Add(Patches.Thump(165, 110, 0.15, 0.7));
        track.Add(Patches.NoiseBand(450, 3, 0.1, 0.8));
        // Gravel falling after the knock.
        for (var i = 0; i < grains; i++)
        {
            // Grains start between 0.04 s and length - 0.11, so the last ends at least 0.06 s
            // before the track does. For 0.3 s that is 0.04 to 0.19 s.
            var at = 0.04 + track.Random.NextDouble() * (length - 0.15);
            // Loudness falls in a line with start time: in the 0.3 s clip a grain at 0.15 s has
            // gain 0.25.
            track.Add(new Voice
            {
                Wave = Waveform.Noise,
                Duration = 0.05,
                Pitch = Sweep.Constant(0),
                Envelope = Envelope.Hit(0.001, 0.04),
                Filters = [FilterStage.LowPass(track.Random.Range(1200, 2200))],
                Gain = 0.5 * (1 - at / length),
            }, at);
        }
        return track;
    }
}
