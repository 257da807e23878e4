/*
 * Checks the sound bank clip by clip: its names, loudness, length, loop seams, spectrum and
 * repeatability. xUnit makes one SoundBankFixture for the class and hands it to every test
 * instance, so the clips are fetched once and their samples are cached by name as the tests ask
 * for them. The theories take their names from the lists here and measure loudness through Rms.
 * The last two facts build clips afresh and compare them with the bank sample for sample.
 */
using Boomtoss.Game.Content.Sounds;
using Xunit;

namespace Boomtoss.Tests.Sounds;

[RunsLong(3)]
public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    // The names the rest of the game plays sounds by.
    private static readonly string[] ContractNames =
    [
        "throw", "flight", "bounce", "explode0", "explode1", "explode2", "explode3",
        "explode_red", "explode_yellow", "explode_blue", "explode_barrel", "explode_small",
        "split", "swell", "wood_break", "stone_break", "stone_crack", "ice_break", "ice_crack",
        "monster_scared", "monster_die", "monster_hit", "boss_attack1", "boss_attack2", "boss_hit",
        "finishhim", "coin", "coins_burst", "button", "star1", "star2", "star3", "victory", "defeat",
        "win_cry0", "win_cry1", "win_cry2", "win_cry3", "lose_cry", "step", "portal", "laser",
        "laser_burn", "switch", "saw", "spike", "gun_shot", "rocket_launch", "plane", "countdown_tick",
        "warning", "gift", "spin_tick", "chest_open", "reward", "whoosh", "pop", "ad_tick",
        "music_menu", "music_pellor", "music_ruffwing", "music_puzzle",
    ];

    /// <summary>
    /// Fed from the list above and not from the bank, so a clip the bank lacks fails its lookup
    /// instead of dropping out of the run.
    /// </summary>
    public static TheoryData<string> Names => new(ContractNames);

    /// <summary>
    /// "flight" is the one loop here that is not music, so the seam test covers a held clip as well
    /// as streamed ones.
    /// </summary>
    public static TheoryData<string> Loops => new("music_menu", "music_pellor", "music_ruffwing", "music_puzzle", "flight");

    public static TheoryData<string> Music => new("music_menu", "music_pellor", "music_ruffwing", "music_puzzle");

    [Fact]
    public void Bank_holds_exactly_the_contract_names()
    {
        // Assert.Equal compares sequences in order, so both sides are sorted by the same ordinal
        // rule first.
        Assert.Equal(ContractNames.Order(StringComparer.Ordinal), bank.Clips.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(ContractNames.Order(StringComparer.Ordinal), SoundBank.ClipNames.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_is_audible_unclipped_and_of_sensible_length(string name)
    {
        var clip = bank.Clips[name];
        var isMusic = name.StartsWith("music_", StringComparison.Ordinal);
        var samples = bank.Samples(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(isMusic, clip.IsMusic);
        // the music is made as it plays; the short sounds are held
        Assert.Equal(isMusic, clip.IsStreamed);
        // Comes before the peak check because Max ranks NaN below every number, so a stray NaN
        // would not show in the peak.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = samples.Max(Math.Abs);
        // The two ranges meet at 0.4, which keeps the peak of every short sound at or above that
        // of any music, and all of them short of full scale at 1.
        Assert.InRange(peak, isMusic ? 0.3f : 0.4f, isMusic ? 0.4f : 0.85f);
        Assert.Equal(peak, clip.Levels.Peak);
        // An RMS of 0.02 is about 34 dB below full scale; this catches a clip whose peak passes on
        // a single spike while the rest is silence.
        Assert.True(Rms(samples) > 0.02, $"{name} is nearly silent");
        if (isMusic)
        {
            Assert.InRange(clip.Length, 30f, 45f);
        }
        else
        {
            Assert.InRange(clip.Length, 0.015f, 2.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_joins_without_a_jump_or_a_dip(string name)
    {
        var samples = bank.Samples(name);
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }
        Array.Sort(steps);
        // The sorted step 99% of the way up: 44,100 samples give 44,099 steps, and index 43,658
        // leaves 440 larger ones. A percentile is used because the maximum would let one click
        // inside the clip excuse a click at the seam.
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];

        // On repeat the last sample is followed by the first, a step the array above does not
        // contain.
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typicalLargeStep, $"{name}: seam step {seam} exceeds the 99th percentile step {typicalLargeStep}");

        // Nor a dip or swell in loudness where the loop repeats.
        var window = 441;
        // 441 samples are 10 ms, so this joins the last and first 10 ms in the order they are
        // heard across the repeat.
        var seamRms = Rms([.. samples[^window..], .. samples[..window]]);
        Assert.InRange(seamRms / Rms(samples), 0.3, 3.0);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_never_drops_out_and_fills_the_spectrum(string name)
    {
        var samples = bank.Samples(name);
        double whole = Rms(samples);
        // no 30 ms stretch (say, at a bar line) falls near silence: never 20 dB under the average
        var window = 1323;
        double quietest = double.MaxValue;
        // Windows advance by half their length (661 samples), so away from the very end a silence
        // of 45 ms fills at least one whole window wherever it starts.
        for (var i = 0; i + window <= samples.Length; i += window / 2) quietest = Math.Min(quietest, Rms(samples[i..(i + window)]));
        Assert.True(quietest > whole * 0.1, $"{name}: a 30 ms stretch falls to {quietest / whole:P0} of the average level");

        // energy below 150 Hz, and above 2 kHz, by one-pole splits
        double low = 0, high = 0, all = 0, lp = 0, lp2 = 0;
        // Each factor is the share of the gap a one-pole filter closes per sample, 1 -
        // e^(-2πf/rate): about 0.021 for 150 Hz and 0.248 for 2 kHz.
        double aLow = 1 - Math.Exp(-2 * Math.PI * 150 / 44100), aHigh = 1 - Math.Exp(-2 * Math.PI * 2000 / 44100);
        foreach (var x in samples)
        {
            lp += aLow * (x - lp);
            lp2 += aHigh * (x - lp2);
            low += lp * lp;
            // What the 2 kHz low-pass has not followed is the high part, so no separate high-pass
            // filter is needed.
            high += (x - lp2) * (x - lp2);
            all += (double)x * x;
        }
        Assert.True(low / all < 0.4, $"{name}: {low / all:P0} of the energy is under 150 Hz");
        Assert.True(high / all > 0.03, $"{name}: only {high / all:P1} of the energy is over 2 kHz");
    }

    [Fact]
    public void Two_builds_give_identical_samples()
    {
        var again = SoundBank.BuildAll();
        Assert.Equal(bank.Clips.Keys.Order(StringComparer.Ordinal), again.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, clip) in bank.Clips)
        {
            // Read opens a stream on the new clip, so music, which holds no samples of its own, is
            // compared in full too.
            Assert.True(bank.Samples(name).AsSpan().SequenceEqual(SoundBankFixture.Read(again[name])), $"{name} differs between builds");
        }
    }

    [Fact]
    public void Building_one_clip_matches_the_bank_and_unknown_names_give_null()
    {
        var coin = SoundBank.Build("coin");
        Assert.NotNull(coin);
        Assert.True(coin.Samples.AsSpan().SequenceEqual(bank.Clips["coin"].Samples));
        Assert.Null(SoundBank.Build("no_such_sound"));
    }

    /// <summary>
    /// Widens each sample to double before squaring, so long clips do not lose precision in the
    /// sum. Average throws on an empty array.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
