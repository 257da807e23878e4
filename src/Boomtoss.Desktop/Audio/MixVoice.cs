using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>One clip sounding on the bus: where it is in the clip, how loud, and any fade it is in.</summary>
internal sealed class MixVoice
{
    public required AudioClip Clip { get; init; }
    public required AudioSource? Source { get; init; }
    public required bool Looping { get; init; }
    public required float Gain { get; init; }
    public required double Step { get; init; }
    public required long StartedAt { get; init; }
    /// <summary>Where a streamed clip's samples come from; null for a held clip.</summary>
    public IClipFeed? Feed { get; init; }
    public double Position { get; set; }
    public float Fade { get; set; } = 1f;
    public float FadeTarget { get; set; } = 1f;
    public float FadeStep { get; set; }
    public bool Finished { get; set; }
    /// <summary>Fading out for good: no longer counted against the caps.</summary>
    public bool Leaving => FadeTarget == 0f;

    public void FadeTo(float target, int samples)
    {
        FadeTarget = target;
        FadeStep = samples <= 0 ? 1f : Math.Abs(target - Fade) / samples;
        if (samples <= 0) Fade = target;
    }

    /// <summary>Adds this voice into <paramref name="mix"/>; marks it finished at the clip's end or a faded-out stop.</summary>
    /// <param name="mix">The block of samples this voice is added into.</param>
    /// <param name="levelFrom">An outside level ramped across the block, from this to <paramref name="levelTo"/>.</param>
    /// <param name="levelTo">The outside level at the end of the block.</param>
    /// <param name="scratch">Room for a block of a streamed clip's samples, as long as <paramref name="mix"/>.</param>
    public void MixInto(Span<float> mix, Span<float> scratch, float levelFrom = 1f, float levelTo = 1f)
    {
        float levelStep = mix.Length > 0 ? (levelTo - levelFrom) / mix.Length : 0f;
        if (Feed != null)
        {
            MixStreamed(mix, scratch, levelFrom, levelStep);
            return;
        }
        var samples = Clip.Samples;
        int length = samples.Length;
        for (int i = 0; i < mix.Length; i++)
        {
            if (Position >= length)
            {
                if (!Looping) { Finished = true; return; }
                Position -= length;
            }
            int at = (int)Position;
            float frac = (float)(Position - at);
            float a = AudioClip.ToFloat(samples[at]);
            float b = AudioClip.ToFloat(at + 1 < length ? samples[at + 1] : Looping ? samples[0] : (short)0);
            if (Fade != FadeTarget)
            {
                Fade = Fade < FadeTarget ? Math.Min(FadeTarget, Fade + FadeStep) : Math.Max(FadeTarget, Fade - FadeStep);
                if (Fade <= 0f && FadeTarget <= 0f) { Finished = true; return; }
            }
            mix[i] += (a + (b - a) * frac) * Gain * Fade * (levelFrom + levelStep * (i + 1));
            Position += Step;
        }
    }

    // a streamed clip plays at its own speed, a sample a sample
    private void MixStreamed(Span<float> mix, Span<float> scratch, float levelFrom, float levelStep)
    {
        int n = mix.Length;
        if (!Looping) n = (int)Math.Min(n, Clip.SampleCount - (long)Position);
        if (n <= 0)
        {
            Finished = true;
            return;
        }
        var samples = scratch[..n];
        Feed!.Read(samples);
        for (int i = 0; i < n; i++)
        {
            if (Fade != FadeTarget)
            {
                Fade = Fade < FadeTarget ? Math.Min(FadeTarget, Fade + FadeStep) : Math.Max(FadeTarget, Fade - FadeStep);
                if (Fade <= 0f && FadeTarget <= 0f) { Finished = true; return; }
            }
            mix[i] += samples[i] * Gain * Fade * (levelFrom + levelStep * (i + 1));
        }
        Position += n;
        if (Looping && Position >= Clip.SampleCount) Position -= Clip.SampleCount;
        if (!Looping && Position >= Clip.SampleCount) Finished = true;
    }
}
