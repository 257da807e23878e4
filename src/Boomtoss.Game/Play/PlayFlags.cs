namespace Boomtoss.Game.Play;

/// <summary>The five play flags every part tests before it acts; one set per running game.</summary>
public sealed class PlayFlags
{
    public bool InLevel;
    public bool Paused;
    public bool ResultDecided;
    public bool Won;
    public bool Lost;
}
