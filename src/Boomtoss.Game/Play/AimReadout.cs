using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>
/// Keeps the aim readout (angle and power) beside the player, up and to the right, and shows it only while
/// a throw is being aimed.
/// </summary>
public sealed class AimReadout : Component
{
    public static readonly Vector2 Offset = new(100, 200);
    private UiGroup? group;

    public override void Awake() => group = GetComponent<UiGroup>() ?? sceneObject.AddComponent<UiGroup>();

    public override void LateUpdate()
    {
        var player = PlayerControl._instance;
        var cam = Camera.main;
        bool aiming = player != null && cam != null && player.isClicked && !GameplayControl.winlose;
        if (group != null) group.alpha = aiming ? 1f : 0f;
        if (!aiming) return;
        var p = player!.transform.position;
        var canvas = UiCanvas.FromScreen(cam!.WorldToCanvas(new Vector2(p.X, p.Y)));
        transform.localPosition = new Vector3(canvas + Offset, 0);
    }
}
