using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>One cannon-bomb colour selector of the HUD.</summary>
public sealed class ChooseUXBomRuffwing : Component
{
    public int idBom;

    public void ChooseBom()
    {
        var gc = GameplayControl.gameplaycontrol;
        if (gc != null) gc.IdArrow = idBom;
    }
}
