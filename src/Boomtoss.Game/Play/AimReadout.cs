using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>
/// Keeps the aim readout (angle and power) beside the player, up and to the right, and shows it only while
/// a throw is being aimed.
/// </summary>
public sealed class AimReadout : Component
{
    /// <summary>Above the player on the side the throw does not go, so the readout never sits on the arc.</summary>
    public static readonly Vector2 Offset = new(-170, 240);
    private UiGroup? group;

    public override void Awake() => group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    /// <summary>A throw to the left (a puzzle gun turned round) moves the readout to the player's right.</summary>
    public static Vector2 OffsetFor(float aimDegrees)
    {
        float c = MathF.Cos(aimDegrees * MathF.PI / 180f);
        return c >= 0 ? Offset : new Vector2(-Offset.X, Offset.Y);
    }

    /// <summary>Half the readout's frame, and the gap it keeps from the canvas edge.</summary>
    public static readonly Vector2 HalfSize = new(90, 62);
    private const float EdgeGap = 12;

    /// <summary>Where the readout sits for a player at <paramref name="player"/> (canvas units from the centre):
    /// beside the player, but never past the edge of the canvas, as near a cannon at the far left.</summary>
    public static Vector2 PlaceFor(Vector2 player, float aimDegrees)
    {
        var p = player + OffsetFor(aimDegrees);
        float x = UiCanvas.Width / 2 - HalfSize.X - EdgeGap, y = UiCanvas.Height / 2 - HalfSize.Y - EdgeGap;
        return new Vector2(Math.Clamp(p.X, -x, x), Math.Clamp(p.Y, -y, y));
    }

    /// <summary>The player started an aim: the readout follows it from this tick.</summary>
    public void AimStarted() => ResumeUpdates();

    public override void LateUpdate()
    {
        // through this object's own world: this runs every tick
        var world = World;
        var player = Singleton<PlayerCharacter>.Get(world);
        var cam = world.MainCamera;
        bool aiming = player is { IsDestroyed: false, IsDragging: true } && cam != null && !GameplayDirector.ResultDecided;
        if (group != null) group.Alpha = aiming ? 1f : 0f;
        if (!aiming)
        {
            // hidden until the player starts an aim, which wakes the readout (PlayerCharacter.IsDragging)
            if (player is { IsDestroyed: false, IsDragging: false }) PauseUpdates();
            return;
        }
        var p = player!.Transform.Position;
        var canvas = UiCanvas.FromScreen(cam!.WorldToCanvas(new Vector2(p.X, p.Y)));
        Transform.LocalPosition = new Vector3(PlaceFor(canvas, player.AimDegrees), 0);
    }
}
