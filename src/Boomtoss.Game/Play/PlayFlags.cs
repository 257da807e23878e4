namespace Boomtoss.Game.Play;

/// <summary>The five play flags every part tests before it acts; one set per running game.</summary>
public sealed class PlayFlags
{
    public bool isPlay;
    public bool isPause;
    public bool winlose;
    public bool win;
    public bool lose;
}
