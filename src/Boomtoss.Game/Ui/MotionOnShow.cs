using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>Starts a panel's motion group when the panel appears, for panels whose own logic has no opening step.</summary>
public sealed class MotionOnShow : Component
{
    public ScaleAnimGroup? ScaleGroup;
    public PositionAnimGroup? PositionGroup;

    public override void Start()
    {
        ScaleGroup?.StartTween();
        PositionGroup?.StartTween();
    }
}
