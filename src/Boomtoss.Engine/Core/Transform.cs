using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>Position, rotation about z (degrees) and scale, relative to the parent. World values are derived.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private float localRotationValue;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix3x2 worldMatrix;
    private int worldMatrixVersion = int.MinValue;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }
    /// <summary>
    /// The transform this one hangs under; null at the root of the world. Change it with <see cref="SetParent"/>.
    /// </summary>
    public Transform? Parent { get; private set; }
    /// <summary>
    /// The direct children in sibling order (draw order among equals, and the order of depth-first walks).
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    /// <summary>How many direct children there are.</summary>
    public int ChildCount => children.Count;

    /// <summary>Bumped on every change here or above, so that physics knows when code moved a body.</summary>
    public int Version { get; private set; }

    /// <summary>The direct child at sibling index <paramref name="i"/>; out of range throws.</summary>
    public Transform GetChild(int i) => children[i];

    /// <summary>
    /// Position relative to the parent, in the parent's units (world units at the root, canvas units under a canvas), y
    /// up. z is carried along and ignored by drawing and physics.
    /// </summary>
    public Vector3 LocalPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Touch(); }
    }

    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotationValue;
        set { localRotationValue = value; TouchTurned(); }
    }

    /// <summary>
    /// Scale relative to the parent; a negative x mirrors the object and its children. Colliders rebuild when it
    /// changes.
    /// </summary>
    public Vector3 LocalScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Touch(); }
    }

    /// <summary>
    /// Bumped on every change that can move or rescale this transform in the world: all but its own turning (a turn of a
    /// parent moves its children). A prop that only turns in place keeps it.
    /// </summary>
    internal int PlaceVersion { get; private set; }

    private void Touch()
    {
        SceneObject.World.TransformChanges++;
        TouchTree();
    }

    // its own turn: it stays where it is, what hangs on it moves
    private void TouchTurned()
    {
        SceneObject.World.TransformChanges++;
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].TouchTree();
    }

    private void TouchTree()
    {
        Version++;
        PlaceVersion++;
        for (int i = 0; i < children.Count; i++) children[i].TouchTree();
    }

    /// <summary>Local to parent, as a 2D affine matrix.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScaleValue.X, localScaleValue.Y)
        * Matrix3x2.CreateRotation(localRotationValue * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPositionValue.X, localPositionValue.Y);

    /// <summary>Local to world; kept until this transform or one above it changes (<see cref="Version"/>).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldMatrixVersion == Version) return worldMatrix;
            worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            worldMatrixVersion = Version;
            return worldMatrix;
        }
    }

    /// <summary>
    /// World position of the object's origin (y up). Setting it keeps the parent and changes
    /// <see cref="LocalPosition"/>; a rigidbody on the object takes the new place at the next step.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null) return localPositionValue;
            var p = Vector2.Transform(new Vector2(localPositionValue.X, localPositionValue.Y), Parent.WorldMatrix);
            return new Vector3(p, localPositionValue.Z + Parent.WorldZ());
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.WorldZ());
        }
    }

    // the z of Position, summed from the root down as Position does, without placing each parent in the plane
    private float WorldZ() => Parent == null ? localPositionValue.Z : localPositionValue.Z + Parent.WorldZ();

    /// <summary>
    /// Sets the world x and y of the origin (z kept) and the world rotation together, with one change for this
    /// transform and those below it: what physics does after a step for each moving body. The same values as setting
    /// <see cref="Position"/> and then <see cref="Rotation"/>.
    /// </summary>
    internal void SetWorldPose(float x, float y, float rotation)
    {
        if (Parent == null)
        {
            localPositionValue = new Vector3(x, y, localPositionValue.Z);
            localRotationValue = rotation;
        }
        else
        {
            float z = localPositionValue.Z + Parent.Position.Z;
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(x, y), inv);
            localPositionValue = new Vector3(p, z - Parent.Position.Z);
            localRotationValue = rotation - Parent.Rotation;
        }
        Touch();
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent == null ? localRotationValue : localRotationValue + Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the chain (ignores skew from rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScaleValue : localScaleValue * Parent.LossyScale;

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's local y axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>
    /// A point in this object's local units as a world point (parents' scale, rotation and flips applied).
    /// </summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's local units; the inverse of <see cref="TransformPoint"/>.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: the world's root), last among its children. With
    /// <paramref name="worldPositionStays"/> it keeps its world position, rotation and scale; otherwise its local
    /// values. Activation changes notify components; making the object its own descendant throws.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        for (var t = newParent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("an object cannot become its own descendant");
        bool wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (Parent != null) Parent.children.Remove(this);
        else SceneObject.World.RemoveRoot(SceneObject);
        Parent = newParent;
        SceneObject.World.HierarchyChanged();
        if (Parent != null) Parent.children.Add(this);
        else SceneObject.World.AddRoot(SceneObject);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = Parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
        }
        Touch();
        bool isActive = SceneObject.ActiveInHierarchy;
        if (wasActive != isActive) SceneObject.PropagateActivation(isActive);
    }

    /// <summary>
    /// A parent scale close to 0 cannot be divided out, so the world scale is used as the local
    /// one.
    /// </summary>
    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    /// <summary>
    /// Moves the object to <paramref name="index"/> (clamped) among its siblings; a root object stays where it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Index among the parent's children; 0 for a root object.</summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// The direct child of that name, or a descendant by a "a/b" path; inactive ones included; null when there is none.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.SceneObject.Name == childName) return c;
        // "a/b" paths walk down the tree
        int slash = childName.IndexOf('/');
        if (slash > 0)
        {
            var head = Find(childName[..slash]);
            return head?.Find(childName[(slash + 1)..]);
        }
        return null;
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else SceneObject.World.RemoveRoot(SceneObject);
        Parent = null;
        SceneObject.World.HierarchyChanged();
        ForgetWorldMatrix();
    }

    // leaving the tree changes the world placement without a version bump (physics must not see a move)
    private void ForgetWorldMatrix()
    {
        worldMatrixVersion = int.MinValue;
        for (int i = 0; i < children.Count; i++) children[i].ForgetWorldMatrix();
    }
}
