using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>
/// A looping song made while it plays: how to write its score, and what finishing it as a whole needs (the settled
/// DC blocker and the two normalising gains), found from one mix of the whole song that is then let go. Each reader
/// writes the score afresh (a moment's work) and plays the very samples <see cref="Track.ToLoop"/> would have held,
/// so a song that is not playing holds next to nothing.
/// </summary>
internal sealed class StreamedLoop
{
    private const double DcCutoff = 15;

    private readonly Func<LoopScore> write;
    private readonly double drive;
    private readonly double clipScale;
    private double settledDc;
    private float firstGain = 1f;
    private float secondGain = 1f;

    private StreamedLoop(Func<LoopScore> write, double drive)
    {
        this.write = write;
        this.drive = drive;
        clipScale = 1 / Math.Tanh(drive);
    }

    /// <summary>
    /// The song <paramref name="write"/> writes (the same notes each time) as a streamed clip, normalised to
    /// <paramref name="peak"/> through a soft clip of <paramref name="drive"/>.
    /// </summary>
    public static AudioClip Clip(Func<LoopScore> write, string name, double peak, bool isMusic, double drive = 1.0)
    {
        var song = new StreamedLoop(write, drive);
        var score = write();
        var levels = song.Measure(score, peak);
        return new AudioClip(name, score.Length, () => new Reader(song, new Arranged(song.write())),
            levels, LoopScore.SampleRate, isMusic);
    }

    // Mixed whole once, the song is measured in the same float arithmetic as a held loop's finishing: the DC
    // blocker settled by a first time round, normalised to full scale, soft-clipped, normalised to the peak asked
    // for. The mix is scratch: a song is made once, behind the loading screen, and then only streamed.
    private ClipLevels Measure(LoopScore score, double peak)
    {
        var track = Track.Looping(score.Length);
        foreach (var note in score.Notes) track.Add(note.Voice, note.Start, note.Seed);
        var mix = track.Mix;
        var dc = new OnePoleFilter(highPass: true, DcCutoff, LoopScore.SampleRate);
        foreach (var s in mix) dc.Process(s);
        settledDc = dc.Memory;

        float fullScale = 0f;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = (float)dc.Process(mix[i]);
            fullScale = Math.Max(fullScale, Math.Abs(mix[i]));
        }
        firstGain = fullScale > 0 ? (float)(1 / fullScale) : 1f;

        float clipped = 0f;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = SoftClip(mix[i] * firstGain);
            clipped = Math.Max(clipped, Math.Abs(mix[i]));
        }
        secondGain = clipped > 0 ? (float)(peak / clipped) : 1f;
        for (int i = 0; i < mix.Length; i++) mix[i] *= secondGain;
        return ClipLevels.Of(mix, LoopScore.SampleRate);
    }

    private float SoftClip(float x) => drive > 0 ? (float)(Math.Tanh(x * drive) * clipScale) : x;

    /// <summary>Plays the song from its start, round and round; allocates only while its first notes start.</summary>
    private sealed class Reader : ISampleStream
    {
        public const int BlockLength = 1024;

        private readonly StreamedLoop song;
        private readonly Arranged score;
        private readonly float[] raw = new float[BlockLength];
        private readonly Stack<VoiceState> spare = new();
        private readonly OnePoleFilter dc = new(highPass: true, DcCutoff, LoopScore.SampleRate);
        // sounding notes in the order they were written, so each sample sums them as a track would
        private readonly List<Sounding> sounding = new();
        private int position;
        private int nextNote;

        public Reader(StreamedLoop song, Arranged score)
        {
            this.song = song;
            this.score = score;
        }

        public void Read(Span<float> output)
        {
            while (output.Length > 0)
            {
                int n = Math.Min(Math.Min(output.Length, BlockLength), score.Length - position);
                var block = raw.AsSpan(0, n);
                MixRaw(block);
                Finish(block, output);
                output = output[n..];
            }
        }

        private void Finish(Span<float> block, Span<float> output)
        {
            float first = song.firstGain, second = song.secondGain;
            for (int i = 0; i < block.Length; i++)
            {
                var y = (float)dc.Process(block[i]);
                output[i] = song.SoftClip(y * first) * second;
            }
        }

        private void MixRaw(Span<float> block)
        {
            var notes = score.Notes;
            if (position == 0) StartRound();
            block.Clear();
            int end = position + block.Length;
            while (nextNote < score.ByStart.Length && notes[score.ByStart[nextNote]].Start < end)
            {
                int order = score.ByStart[nextNote++];
                var note = notes[order];
                Sound(order, note, note.Start, Math.Min(note.Start + note.Length, score.Length), skip: 0);
            }
            for (int s = 0; s < sounding.Count; s++)
            {
                var voice = sounding[s];
                int from = Math.Max(voice.From, position), to = Math.Min(voice.To, end);
                if (to > from) voice.State.AddTo(block.Slice(from - position, to - from));
            }
            for (int s = sounding.Count - 1; s >= 0; s--)
            {
                if (sounding[s].To > end) continue;
                spare.Push(sounding[s].State);
                sounding.RemoveAt(s);
            }
            position = end == score.Length ? 0 : end;
        }

        // each time round starts with the tails of the notes that ring past the end, from where those notes are
        private void StartRound()
        {
            foreach (var s in sounding) spare.Push(s.State);
            sounding.Clear();
            var notes = score.Notes;
            foreach (var order in score.Wrapping)
            {
                var note = notes[order];
                int past = score.Length - note.Start;
                Sound(order, note, 0, note.Start + note.Length - score.Length, skip: past);
            }
            nextNote = 0;
            dc.Memory = song.settledDc;
        }

        private void Sound(int order, ScoreNote note, int from, int to, int skip)
        {
            var state = spare.Count > 0 ? spare.Pop() : new VoiceState();
            state.Start(note.Voice, note.Seed, LoopScore.SampleRate);
            if (skip > 0) state.Skip(skip);
            int at = sounding.Count;
            while (at > 0 && sounding[at - 1].Order > order) at--;
            sounding.Insert(at, new Sounding(state, order, from, to));
        }

        private readonly record struct Sounding(VoiceState State, int Order, int From, int To);
    }

    /// <summary>A score with its notes in the order they start, and those that ring past the end.</summary>
    private sealed class Arranged
    {
        public Arranged(LoopScore score)
        {
            var notes = score.Notes;
            Notes = notes;
            Length = score.Length;
            ByStart = Enumerable.Range(0, notes.Count).OrderBy(i => notes[i].Start).ThenBy(i => i).ToArray();
            Wrapping = Enumerable.Range(0, notes.Count).Where(i => notes[i].Start + notes[i].Length > score.Length).ToArray();
        }

        public List<ScoreNote> Notes { get; }
        public int Length { get; }
        public int[] ByStart { get; }
        public int[] Wrapping { get; }
    }
}
