using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Makes the streamed clips (the music) on a worker thread of its own, a little ahead of the sound thread, so the
/// sound thread only copies samples and a music track costs a ring of samples rather than its whole length.
/// </summary>
public sealed class StreamFeeder : IDisposable
{
    private readonly object gate = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread worker;
    private RingFeed[] rings = [];
    private volatile bool stopping;

    public StreamFeeder()
    {
        // enough for a crossfade, made now so that a track's start asks nothing of the heap on the frame loop
        rings = [new RingFeed(), new RingFeed()];
        worker = new Thread(Run) { Name = "music", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        worker.Start();
    }

    /// <summary>A ring that starts making <paramref name="clip"/> from its first sample at once (frame-loop side).</summary>
    public IClipFeed Take(AudioClip clip)
    {
        RingFeed? taken = null;
        lock (gate)
        {
            foreach (var ring in rings)
            {
                if (ring.IsFree)
                {
                    taken = ring;
                    break;
                }
            }
            if (taken == null)
            {
                // one per music voice sounding at once: two in a crossfade, a few when tracks change quickly
                taken = new RingFeed();
                Volatile.Write(ref rings, [.. rings, taken]);
            }
            taken.Begin(clip);
        }
        wake.Set();
        return taken;
    }

    private void Run()
    {
        while (!stopping)
        {
            bool busy = false;
            foreach (var ring in Volatile.Read(ref rings))
            {
                busy |= !ring.IsFree;
                try
                {
                    ring.Service();
                }
                catch (Exception)
                {
                    // a track that cannot be made stays silent (its voice pauses) rather than ending the game
                    ring.Fail();
                }
            }
            // a few milliseconds is a sliver of what the ring holds; with no music playing it sleeps until asked
            wake.WaitOne(busy ? 5 : Timeout.Infinite);
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        worker.Join();
        wake.Dispose();
    }
}
