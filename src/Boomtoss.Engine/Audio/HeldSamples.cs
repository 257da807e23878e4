/*
 * Turns a held clip's 16-bit steps into floats block by block, carrying the read position from one
 * call to the next.
 */
namespace Boomtoss.Engine.Audio;

/// <summary>Reads a held clip's samples in order, round and round.</summary>
internal sealed class HeldSamples(short[] samples) : ISampleStream
{
    private int position;

    public void Read(Span<float> output)
    {
        // An empty clip reads as silence; without this the modulo below would divide by zero.
        if (samples.Length == 0)
        {
            output.Clear();
            return;
        }
        while (output.Length > 0)
        {
            // Copies no further than the clip's end: with 5 samples, position 3 and 4 wanted, it
            // takes 2, wraps to 0, then takes 2 more.
            int n = Math.Min(output.Length, samples.Length - position);
            for (int i = 0; i < n; i++) output[i] = AudioClip.ToFloat(samples[position + i]);
            output = output[n..];
            position = (position + n) % samples.Length;
        }
    }
}
