namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>
/// The notes of a looping song in the order they were written, each with its start and seed: all it takes to play
/// the song, without holding its samples. Mixed, it sounds exactly as the same notes added to a looping
/// <see cref="Track"/>: what rings past the end comes back at the start.
/// </summary>
internal sealed class LoopScore
{
    public const int SampleRate = Track.SampleRate;

    private readonly Xorshift32 random;

    public LoopScore(double seconds, uint seed)
    {
        Length = Math.Max(1, (int)Math.Round(seconds * SampleRate));
        random = new Xorshift32(seed);
    }

    /// <summary>The loop's length in samples.</summary>
    public int Length { get; }

    public List<ScoreNote> Notes { get; } = new();

    public LoopScore Add(Voice voice, double at = 0)
    {
        // seeds are drawn in the order notes are written, as a track draws them
        var seed = random.NextUInt();
        var start = (int)Math.Round(at * SampleRate);
        var length = VoiceState.LengthOf(voice, SampleRate);
        if (length > Length) throw new InvalidOperationException("a note may not be longer than the loop it is in");
        Notes.Add(new ScoreNote(voice, ((start % Length) + Length) % Length, seed, length));
        return this;
    }

    public LoopScore Add(IEnumerable<Voice> voices, double at = 0)
    {
        foreach (var voice in voices)
        {
            Add(voice, at);
        }
        return this;
    }
}

/// <summary>One note of a <see cref="LoopScore"/>: the voice, the sample it starts on, its seed and its length in samples.</summary>
internal readonly record struct ScoreNote(Voice Voice, int Start, uint Seed, int Length);
