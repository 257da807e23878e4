using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// One streamed clip made ahead of the mixer: the <see cref="StreamFeeder"/>'s worker writes its samples into a
/// ring, the sound thread reads them out. Should the worker ever fall behind, the sound fades out on the samples
/// it still has and waits, then fades back in where it left off, so a late worker is heard as a pause, never a click.
/// </summary>
public sealed class RingFeed : IClipFeed
{
    /// <summary>What the worker writes at a time.</summary>
    public const int Block = 1024;
    // about 0.37 s of music made ahead
    private const int Capacity = 16 * Block;
    private const int Mask = Capacity - 1;
    /// <summary>The samples a fade-out spends when the ring runs low.</summary>
    private const int Margin = 512;
    /// <summary>How far ahead the worker must be before a paused feed plays again.</summary>
    private const int ResumeAt = 4 * Block;

    private const int Free = 0, Starting = 1, Playing = 2, Released = 3, Failed = 4;

    private readonly float[] ring = new float[Capacity];
    private AudioClip? clip;
    private ISampleStream? stream;
    private int state;
    private long written;
    private long read;
    private float level;

    public bool IsFree => Volatile.Read(ref state) == Free;

    /// <summary>Starts the ring on <paramref name="next"/> from its first sample (frame-loop side, on a free ring).</summary>
    public void Begin(AudioClip next)
    {
        clip = next;
        written = 0;
        read = 0;
        level = 0;
        Volatile.Write(ref state, Starting);
    }

    public void Release() => Volatile.Write(ref state, Released);

    /// <summary>Stops making samples after the stream failed; the voice hears silence until it lets go (worker side).</summary>
    public void Fail()
    {
        stream = null;
        Interlocked.CompareExchange(ref state, Failed, Playing);
        Interlocked.CompareExchange(ref state, Failed, Starting);
    }

    /// <summary>Tops the ring up; frees it once its voice has let go (worker side).</summary>
    public void Service()
    {
        int now = Volatile.Read(ref state);
        if (now == Released)
        {
            stream = null;
            clip = null;
            Volatile.Write(ref state, Free);
            return;
        }
        if (now == Starting)
        {
            stream = clip!.OpenStream();
            if (Interlocked.CompareExchange(ref state, Playing, Starting) != Starting) return;
        }
        if (now == Free || stream == null) return;
        while (Capacity - (written - Volatile.Read(ref read)) >= Block && Volatile.Read(ref state) == Playing)
        {
            stream.Read(ring.AsSpan((int)(written & Mask), Block));
            Volatile.Write(ref written, written + Block);
        }
    }

    /// <summary>The next samples (sound-thread side; at most <see cref="Margin"/> at a time).</summary>
    public void Read(Span<float> output)
    {
        int n = output.Length;
        long ahead = Volatile.Read(ref written) - read;
        if (level == 0f && ahead < ResumeAt + n || ahead < n)
        {
            // paused where it is until the worker is well ahead again
            output.Clear();
            level = 0f;
            return;
        }
        float target = ahead >= n + Margin ? 1f : 0f;
        int at = (int)(read & Mask);
        int first = Math.Min(n, Capacity - at);
        ring.AsSpan(at, first).CopyTo(output);
        ring.AsSpan(0, n - first).CopyTo(output[first..]);
        if (level != 1f || target != 1f)
        {
            for (int i = 0; i < n; i++)
            {
                level = target > level ? Math.Min(target, level + 1f / Margin) : Math.Max(target, level - 1f / Margin);
                output[i] *= level;
            }
        }
        Volatile.Write(ref read, read + n);
    }
}
