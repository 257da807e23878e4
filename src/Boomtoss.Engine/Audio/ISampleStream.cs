namespace Boomtoss.Engine.Audio;

/// <summary>
/// A clip's samples made in order, a block at a time, so a long clip (a music track) never has to be held whole.
/// One reader serves one listener on one thread at a time.
/// </summary>
public interface ISampleStream
{
    /// <summary>Writes the next samples into <paramref name="output"/>; after the clip's last sample it goes on from its first.</summary>
    void Read(Span<float> output);
}
