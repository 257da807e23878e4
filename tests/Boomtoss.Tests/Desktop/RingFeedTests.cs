using Boomtoss.Desktop.Audio;
using Boomtoss.Engine.Audio;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public sealed class RingFeedTests
{
    private const int Chunk = 64;

    // a tone over a slow rise, so any stretch of it sits at one place only
    private static readonly AudioClip Tune = new("tune", Enumerable.Range(0, 88200)
        .Select(i => (float)(0.3 * Math.Sin(2 * Math.PI * 441 * i / 44100.0) + 0.4 * i / 88200.0)).ToArray(), isMusic: true);

    private static readonly float[] Source = ReadAll(Tune);

    [Fact]
    public void A_late_worker_is_heard_as_a_pause_that_fades_never_a_click_and_play_goes_on_where_it_left_off()
    {
        var feed = new RingFeed();
        feed.Begin(Tune);
        var heard = new List<float>();
        void Listen(int chunks)
        {
            var chunk = new float[Chunk];
            for (int c = 0; c < chunks; c++)
            {
                feed.Read(chunk);
                heard.AddRange(chunk);
            }
        }

        Listen(4); // nothing made yet: silence
        Assert.All(heard, s => Assert.Equal(0f, s));
        feed.Service();
        Listen(400); // plays what was made, then runs dry while the worker sleeps
        int dry = heard.Count;
        Assert.Equal(0f, heard[^1]);
        feed.Service();
        Listen(200);

        // no step anywhere larger than the tone's own steepest
        float steepest = 0;
        for (int i = 1; i < Source.Length; i++) steepest = Math.Max(steepest, Math.Abs(Source[i] - Source[i - 1]));
        for (int i = 1; i < heard.Count; i++) Assert.True(Math.Abs(heard[i] - heard[i - 1]) <= steepest * 1.05f, $"a click at sample {i}");

        // played in full once faded in: the source from its start
        int start = heard.FindIndex(s => s != 0f) + 600;
        int offset = Find(heard, start);
        Assert.Equal(start - 4 * Chunk, offset);
        // and after the pause, the source again from close to where the ring ran dry, not from its start
        var after = heard.Skip(dry).ToList();
        int resumed = after.FindIndex(s => s != 0f) + 600;
        int at = Find(after, resumed);
        Assert.InRange(at - (resumed - after.FindIndex(s => s != 0f)), 16 * 1024 - 600, 16 * 1024);
        for (int i = 0; i < 200; i++) Assert.Equal(Source[at + i], after[resumed + i]);
    }

    private static float[] ReadAll(AudioClip clip)
    {
        var all = new float[clip.SampleCount];
        clip.OpenStream().Read(all);
        return all;
    }

    // where in the source a run of what was heard comes from
    private static int Find(List<float> heard, int from)
    {
        for (int i = 0; i + 32 <= Source.Length; i++)
        {
            int k = 0;
            while (k < 32 && Source[i + k] == heard[from + k]) k++;
            if (k == 32) return i;
        }
        return -1;
    }
}
