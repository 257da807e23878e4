using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>Makes a streamed clip's samples on the thread that mixes them: for a mix rendered offline, which has time to wait.</summary>
internal sealed class DirectFeed(ISampleStream stream) : IClipFeed
{
    public void Read(Span<float> output) => stream.Read(output);

    public void Release()
    {
    }
}
