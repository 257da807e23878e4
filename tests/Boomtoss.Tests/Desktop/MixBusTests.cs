/*
 * Checks the sound mixer by rendering it to memory and measuring the samples. Made-up tones and
 * noise are wrapped as clips, queued in an AudioLog, handed over with MixBus.Submit and rendered
 * one game tick at a time. The first tests take the loudness meter and the limiter alone, the next
 * ones check merging, voice caps, loops, pausing and ducking, and the last mixes a whole
 * autoplayed level. Times given to AudioPlay are in seconds and should keep pace with the ticks
 * rendered.
 */
using Boomtoss.Desktop.Audio;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Desktop;

public sealed class MixBusTests
{
    private const int Rate = MixBus.SampleRate;
    /// <summary>
    /// Samples in one game tick at 60 ticks a second, so 6 ticks are 0.1 s.
    /// </summary>
    private const int Tick = Rate / 60;

    [Fact]
    public void Loudness_meter_reads_a_full_scale_tone_at_minus_three_and_silence_at_the_floor()
    {
        var tone = Sine(997, 1f, 2.0);
        Assert.Equal(-3.0, LoudnessMeter.LoudestOf(tone, Rate), 1);
        // A tenth of the amplitude is 20 dB less, hence -23 after the -3 above.
        Assert.Equal(-23.0, LoudnessMeter.LoudestOf(Sine(997, 0.1f, 2.0), Rate), 1);
        Assert.Equal(LoudnessMeter.Floor, LoudnessMeter.LoudestOf(new float[Rate], Rate));
        // a 100 ms burst counts over the 400 ms it sits in: a quarter of the energy, 6 dB down
        Assert.Equal(-9.0, LoudnessMeter.LoudestOf(Sine(997, 1f, 0.1), Rate), 0);
    }

    [Fact]
    public void Limiter_holds_every_sample_under_its_ceiling_and_leaves_quiet_sound_alone()
    {
        var limiter = new LookAheadLimiter(Rate);
        var random = new System.Random(7);
        var loud = new float[Rate * 2];
        // Of every 5000 samples the first 300 reach up to 3.2, far over full scale, and the rest
        // stay within 0.3, so the limiter has to clamp down and let go again and again.
        for (int i = 0; i < loud.Length; i++) loud[i] = (float)(random.NextDouble() * 2 - 1) * (i % 5000 < 300 ? 3.2f : 0.3f);
        limiter.Process(loud);
        Assert.All(loud, s => Assert.True(Math.Abs(s) <= limiter.Ceiling + 1e-6f));

        var quiet = Sine(440, 0.5f, 0.5);
        var copy = (float[])quiet.Clone();
        var calm = new LookAheadLimiter(Rate);
        calm.Process(copy);
        Assert.Equal(1f, calm.DeepestGain);
        // The limiter looks ahead by delaying its output, so input sample 1000 comes out Delay
        // samples later.
        Assert.Equal(quiet[1000], copy[1000 + calm.Delay], 5);
    }

    [Fact]
    public void A_pile_up_of_explosions_stays_under_full_scale_and_each_is_gained_to_its_group()
    {
        // The meters are nullable and are read further down, so the bus has to be made with
        // metering on.
        var bus = new MixBus(metering: true);
        var blast = Clip("blast", Noise(0.9f, 0.8), MixGroup.Major);
        var cry = Clip("cry", Sine(600, 0.8f, 1.0), MixGroup.Voice);
        var audio = new AudioLog();
        // three blasts and two cries in the same frame, then again a few frames later
        for (int round = 0; round < 2; round++)
        {
            // Five different clips are used because copies of one clip in the same moment would be
            // merged. The noise comes from a fixed seed, so the three blasts hold identical
            // samples and their peaks add up fully.
            foreach (var c in new[] { blast, Clip("blast2", Noise(0.9f, 0.8), MixGroup.Major), Clip("blast3", Noise(0.9f, 0.8), MixGroup.Major), cry, Clip("cry2", Sine(500, 0.8f, 1.0), MixGroup.Voice) })
                audio.Pending.Add(new AudioPlay(null!, c, 1, 1, false, false, round * 0.1));
            Run(bus, audio, 6);
        }
        Run(bus, audio, 120);
        Assert.Equal(0, bus.Output!.Overs);
        Assert.True(bus.Output.Peak <= bus.Limiter.Ceiling + 1e-6f);
        // Guards the test itself: if the mix never went over full scale, the limiter checks above
        // would prove nothing.
        Assert.True(bus.BeforeLimiter!.Peak > 1f, "the test should drive the master over full scale");
        // Measured with the clip alone on a fresh bus, so the other sounds and their ducking do
        // not count.
        Assert.InRange(LoudnessOfOne(blast), GroupMix.For(MixGroup.Major).TargetLufs - 0.5, GroupMix.For(MixGroup.Major).TargetLufs + 0.5);
        Assert.InRange(LoudnessOfOne(cry), GroupMix.For(MixGroup.Voice).TargetLufs - 0.5, GroupMix.For(MixGroup.Voice).TargetLufs + 0.5);
    }

    [Fact]
    public void The_same_clip_twice_in_one_moment_plays_once_but_later_plays_again()
    {
        var bus = new MixBus();
        var cry = Clip("cry", Sine(600, 0.5f, 0.3), MixGroup.Voice);
        var audio = new AudioLog();
        audio.Pending.Add(new AudioPlay(null!, cry, 1, 1, false, false, 1.0));
        audio.Pending.Add(new AudioPlay(null!, cry, 1, 1, false, false, 1.0));
        bus.Submit(audio);
        // One tick after the first play is still the same moment, so this one is merged too: one
        // taken, two merged. The counts also rely on Submit emptying Pending, or the earlier plays
        // would be counted again.
        audio.Pending.Add(new AudioPlay(null!, cry, 1, 1, false, false, 1.0 + 1 / 60.0));
        bus.Submit(audio);
        Assert.Equal((1, 2), (bus.PlaysTaken, bus.PlaysMerged));
        // Half a second on, the clip starts afresh.
        audio.Pending.Add(new AudioPlay(null!, cry, 1, 1, false, false, 1.5));
        bus.Submit(audio);
        Assert.Equal(2, bus.PlaysTaken);
    }

    [Fact]
    public void A_clip_never_sounds_more_than_its_voice_cap()
    {
        var tone = Clip("tick", Sine(1000, 0.1f, 2.0), MixGroup.Minor);
        var bus = new MixBus();
        var audio = new AudioLog();
        audio.Pending.Add(new AudioPlay(null!, tone, 1, 1, false, false, 0));
        float one = Level(Run(bus, audio, 3));
        // a new copy every third frame, ten in all, each well apart from the one before
        float many = 0;
        // Three ticks are 0.05 s, in step with the start times. At 1000 Hz that is 50 whole
        // cycles, so the copies sound in phase and their peaks simply add, which lets the peak
        // count the voices. The tone lasts 2 s, so without a cap all ten would still be sounding
        // at the end.
        for (int i = 1; i < 10; i++)
        {
            audio.Pending.Add(new AudioPlay(null!, tone, 1, 1, false, false, i * 0.05));
            many = Level(Run(bus, audio, 3)[^Tick..]); // after the copy it took over has faded
        }
        int cap = GroupMix.For(MixGroup.Minor).VoicesPerClip;
        // The lower bound matters as well: a bus that played only one copy would pass the cap
        // check.
        Assert.True(many > one * 1.5f, "copies do add up");
        Assert.True(many <= one * cap * 1.01f, $"{many / one:0.0} copies sound at once");
    }

    [Fact]
    public void A_loop_fades_in_and_fades_out_on_stop_without_a_click()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        // Stopping works by source, so this play needs a real one where the one-shots in other
        // tests pass null.
        var source = new SceneObject(world, "Bomb").AddComponent<AudioSource>();
        // a loop that does not start or end at rest, like a steady whoosh
        var whoosh = Clip("whoosh", Sine(220, 0.5f, 1.0, phase: 1.2), MixGroup.Minor);
        var bus = new MixBus();
        var audio = new AudioLog();
        audio.Pending.Add(new AudioPlay(source, whoosh, 1, 1, true, false, 0));
        // 90 ticks are 1.5 s, past the end of the 1 s clip, so the loop has wrapped once.
        var heard = Run(bus, audio, 90).ToList();
        // With phase 1.2 the clip's own first sample is about 0.5 × sin(1.2) = 0.47, so a value
        // near zero shows the fade-in at work.
        Assert.True(Math.Abs(heard[0]) < 0.01f, "the loop starts at rest");
        Assert.True(Level(heard.ToArray()[^Tick..]) > 0.1f, "and keeps going past the clip's end");

        audio.Stopped.Add(source);
        heard.AddRange(Run(bus, audio, 30));
        // The samples from before and after the stop are in one list, so the join between the two
        // runs is checked too. A click would show as a large step between neighbours.
        var largestStep = heard.Zip(heard.Skip(1), (x, y) => Math.Abs(y - x)).Max();
        Assert.True(largestStep < 0.05f, $"the sound jumps by {largestStep}");
        Assert.Equal(0f, Level(heard.ToArray()[^Tick..]));
    }

    [Fact]
    public void A_frozen_world_holds_its_loops_but_not_the_music_and_lets_them_go_on_resume()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var bomb = new SceneObject(world, "Bomb").AddComponent<AudioSource>();
        var player = new SceneObject(world, "Music").AddComponent<AudioSource>();
        bool frozen = false;
        // The lambda captures the local variable, so changing frozen below is seen the next time
        // the log is asked.
        var audio = new AudioLog { IsWorldFrozen = () => frozen };
        var bus = new MixBus(metering: true);
        audio.Pending.Add(new AudioPlay(bomb, Clip("whoosh", Sine(300, 0.4f, 1.0), MixGroup.Minor), 1, 1, true, false, 0));
        audio.Pending.Add(new AudioPlay(player, new AudioClip("tune", Sine(220, 0.3f, 2.0), isMusic: true), 1, 1, true, false, 0));
        Run(bus, audio, 30);
        Assert.Equal(1f, bus.LoopHold);

        frozen = true;
        // A quarter of a second has to be enough for the hold to reach exactly 0, and the same
        // again for it to return to 1.
        var paused = Run(bus, audio, 15);
        Assert.Equal(0f, bus.LoopHold);
        float musicOnly = Level(paused[^Tick..]);
        frozen = false;
        var resumed = Run(bus, audio, 15);
        Assert.Equal(1f, bus.LoopHold);
        Assert.True(musicOnly > 0.01f, "the music plays on under the pause");
        // Compared with the level of the music alone, so the extra can only come from the loop.
        Assert.True(Level(resumed[^Tick..]) > musicOnly * 1.3f, "the whoosh comes back");
        var steps = paused.Concat(resumed).Zip(paused.Concat(resumed).Skip(1), (x, y) => Math.Abs(y - x)).Max();
        Assert.True(steps < 0.1f, $"holding and letting go jump by {steps}");
    }

    [Fact]
    public void Music_ducks_under_a_blast_and_comes_back_after_it()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        var source = new SceneObject(world, "Music").AddComponent<AudioSource>();
        var bus = new MixBus();
        var audio = new AudioLog();
        audio.Pending.Add(new AudioPlay(source, new AudioClip("tune", Sine(220, 0.3f, 2.0), isMusic: true), 1, 1, true, false, 0));
        Run(bus, audio, 30);
        Assert.Equal(1f, bus.DuckGain(MixGroup.Music));

        audio.Pending.Add(new AudioPlay(null!, Clip("blast", Noise(0.9f, 0.6), MixGroup.Major), 1, 1, false, false, 0.5));
        // After 0.1 s the 0.6 s blast is still sounding, so the duck is caught while it is down.
        Run(bus, audio, 6);
        Assert.InRange(bus.DuckGain(MixGroup.Music), 0.3f, 0.6f);
        Assert.True(bus.DuckGain(MixGroup.Minor) > bus.DuckGain(MixGroup.Music), "small sounds duck less than music");
        Assert.Equal(1f, bus.DuckGain(MixGroup.Major));
        // Three seconds leave time for the blast to end and the gain to climb all the way back.
        Run(bus, audio, 180);
        Assert.Equal(1f, bus.DuckGain(MixGroup.Music));
    }

    [Fact]
    public void A_busy_won_level_mixes_under_full_scale_with_the_explosions_leading_and_the_music_under_them()
    {
        // the boss level: blasts, cries, the boss's own sounds, the chest and the coin count-up, all over the music
        using var play = Scenario.OnLevel("Pellor/0/10", autoplay: true);
        var bus = new MixBus(metering: true);
        var tick = new float[Tick];
        // Stops when the level is decided, or after 40 s of game time so that a stuck level cannot
        // hang the test.
        for (int f = 0; f < 60 * 40 && !Boomtoss.Game.Play.GameplayDirector.ResultDecided; f++)
        {
            play.Ticks(1);
            // One game tick, one Submit and one rendered tick per turn keep the sound in step with
            // the game, so blasts fall on the music where they would in play.
            bus.Submit(play.World.Audio);
            bus.Render(tick);
        }
        Assert.True(Boomtoss.Game.Play.GameplayDirector.Won);
        Assert.Equal(0, bus.Output!.Overs);
        Assert.True(bus.Output.Peak <= bus.Limiter.Ceiling + 1e-6f);
        double Loudest(MixGroup g) => bus.GroupMeters![(int)g].LoudestLufs;
        Assert.True(Loudest(MixGroup.Major) > Loudest(MixGroup.Minor) + 3, "explosions stand out over the small sounds");
        Assert.True(Loudest(MixGroup.Major) > Loudest(MixGroup.Music) + 6, "and well over the music");
        // The room below the target is wider than above it, since ducking under the blasts pulls
        // the music down.
        Assert.InRange(Loudest(MixGroup.Music), GroupMix.For(MixGroup.Music).TargetLufs - 2, GroupMix.For(MixGroup.Music).TargetLufs + 0.5);
    }

    /// <summary>
    /// Submits once, then renders the given number of ticks into one array. What is added to the
    /// log afterwards is heard only from the next call, and bus state such as running loops carries
    /// over between calls.
    /// </summary>
    private static float[] Run(MixBus bus, AudioLog audio, int ticks)
    {
        var all = new float[ticks * Tick];
        bus.Submit(audio);
        for (int t = 0; t < ticks; t++) bus.Render(all.AsSpan(t * Tick, Tick));
        return all;
    }

    /// <summary>
    /// 90 ticks are 1.5 s, longer than the clips measured here, so each is heard to its end.
    /// </summary>
    private static double LoudnessOfOne(AudioClip clip)
    {
        var bus = new MixBus(metering: true);
        var audio = new AudioLog();
        audio.Pending.Add(new AudioPlay(null!, clip, 1, 1, false, false, 0));
        Run(bus, audio, 90);
        return bus.GroupMeters![(int)clip.Group].LoudestLufs;
    }

    /// <summary>
    /// The highest absolute sample, not a loudness; 0 for silence or an empty span.
    /// </summary>
    private static float Level(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static AudioClip Clip(string name, float[] samples, MixGroup group) => new(name, samples) { Group = group };

    /// <summary>
    /// Sample i is the wave at i / Rate seconds, with the phase in radians. A whole number of
    /// cycles makes the clip loop without a jump.
    /// </summary>
    private static float[] Sine(double hz, float amplitude, double seconds, double phase = 0) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * (float)Math.Sin(phase + 2 * Math.PI * hz * i / Rate)).ToArray();

    private static float[] Noise(float amplitude, double seconds)
    {
        // The fixed seed gives the same samples on every call, so results repeat from run to run.
        var random = new System.Random(3);
        int n = (int)(seconds * Rate);
        // a hit: loud at once, dying away
        return Enumerable.Range(0, n).Select(i => amplitude * (float)(random.NextDouble() * 2 - 1) * (1 - i / (float)n)).ToArray();
    }
}
