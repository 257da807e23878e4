namespace Boomtoss.Desktop.Audio;

/// <summary>Where a voice of a streamed clip takes its samples from, in order.</summary>
public interface IClipFeed
{
    /// <summary>The next samples (sound-thread side).</summary>
    void Read(Span<float> output);

    /// <summary>The voice is done with it (sound-thread side).</summary>
    void Release();
}
