namespace Boomtoss.Game.Content.Sounds.Synthesis;

internal static class VoiceRenderer
{
    /// <summary>A whole voice at once (effects, which are short).</summary>
    public static float[] Render(Voice voice, uint seed, int sampleRate)
    {
        var state = new VoiceState();
        state.Start(voice, seed, sampleRate);
        var output = new float[state.Length];
        state.Write(output);
        return output;
    }
}
