using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A line drawn through a list of points; it fastens a body tagged "Player" to itself on contact.</summary>
public sealed class FasteningLine : Component
{
    public Transform[] Ends = Array.Empty<Transform>();
    public LineRenderer? Line;

    /// <summary>The joint that holds the caught body, once one is caught.</summary>
    public FixedJoint2D? Caught { get; private set; }

    public override void Start()
    {
        Line ??= GetComponent<LineRenderer>();
        if (Line != null) Line.PositionCount = Ends.Length;
    }

    public override void Update()
    {
        if (Line == null) return;
        for (int i = 0; i < Ends.Length && i < Line.PositionCount; i++)
            if (Ends[i] != null) Line.SetPosition(i, Ends[i].Position);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != Tags.Player || other.AttachedRigidbody == null) return;
        var joint = SceneObject.AddComponent<FixedJoint2D>();
        joint.ConnectedBody = other.AttachedRigidbody;
        Caught = joint;
        PlayRecord.Note(World, Mechanics.Line);
    }
}
