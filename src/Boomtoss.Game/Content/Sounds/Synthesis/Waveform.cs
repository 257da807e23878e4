namespace Boomtoss.Game.Content.Sounds.Synthesis;

internal enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Noise held for one period of the pitch; a pitch of zero gives white noise.</summary>
    Noise,
}
