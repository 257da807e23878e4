using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>
/// The first level's demonstration: a hand that presses in front of the player and drags back along a
/// 40 degree throw, again and again, until the player takes over. It lives in the world, so the aim reads it
/// exactly as it reads the pointer.
/// </summary>
public sealed class TutorialHand : Component
{
    public const float Cycle = 1.8f;
    public const float DragTime = 1.2f;
    public float PullAngle = 40f;
    public float PullLength = 2.2f;
    private float clock;
    private Vector2 start;

    public override void OnEnable()
    {
        var player = PlayerCharacter.Instance;
        var anchor = player != null ? new Vector2(player.Transform.Position.X, player.Transform.Position.Y) : new Vector2(-6, -3.4f);
        start = anchor + new Vector2(2.4f, 1.4f);
        clock = 0;
        Place(0);
    }

    public override void Update()
    {
        clock = (clock + Time.DeltaTime) % Cycle;
        Place(clock < DragTime ? Ease.Apply(EaseMethod.EaseInOut, clock / DragTime) : 1f);
    }

    private void Place(float t)
    {
        float rad = PullAngle * MathF.PI / 180f;
        var end = start - new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * PullLength;
        var p = Vector2.Lerp(start, end, t);
        Transform.Position = new Vector3(p, 0);
    }
}
