using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>
/// A puzzle box face that starts the level with a portal open, so that one bomb on another face completes the
/// pair. The portal is an ordinary one: a third portal replaces it as the oldest.
/// </summary>
public sealed class PortalSeed : Component
{
    /// <summary>"top", "bottom", "left" or "right".</summary>
    public string Face = "top";

    public override void Start()
    {
        var game = GameplayDirector.Instance;
        if (game == null) return;
        var at = Transform.Position;
        (string tag, Vector3 pos, float angle) = Face switch
        {
            "bottom" => (Tags.BoxBottom, new Vector3(at.X, at.Y - 0.48f, 0), -90f),
            "left" => (Tags.BoxLeft, new Vector3(at.X - 0.48f, at.Y, 0), 180f),
            "right" => (Tags.BoxRight, new Vector3(at.X + 0.48f, at.Y, 0), 0f),
            _ => (Tags.BoxTop, new Vector3(at.X, at.Y + 0.48f, 0), 90f),
        };
        game.CreatePortal(pos, angle, Transform.Find(tag)?.SceneObject ?? SceneObject);
    }
}
