using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Ui;

/// <summary>Starts a panel's motion group when the panel appears, for panels whose own logic has no opening step.</summary>
public sealed class MotionOnShow : Component
{
    public ScaleAnimGroup? scaleGroup;
    public PositionAnimGroup? positionGroup;

    public override void Start()
    {
        scaleGroup?.StartTween();
        positionGroup?.StartTween();
    }
}
