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

    internal Transform(SceneObject owner) => sceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject sceneObject { get; }
    /// <summary>
    /// The transform this one hangs under; null at the root of the world. Change it with <see cref="SetParent"/>.
    /// </summary>
    public Transform? parent { get; private set; }
    /// <summary>
    /// The direct children in sibling order (draw order among equals, and the order of depth-first walks).
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    /// <summary>How many direct children there are.</summary>
    public int childCount => children.Count;

    /// <summary>Bumped on every change here or above, so that physics knows when code moved a body.</summary>
    public int Version { get; private set; }

    /// <summary>The direct child at sibling index <paramref name="i"/>; out of range throws.</summary>
    public Transform GetChild(int i) => children[i];

    /// <summary>
    /// Position relative to the parent, in the parent's units (world units at the root, canvas units under a canvas), y
    /// up. z is carried along and ignored by drawing and physics.
    /// </summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Touch(); }
    }

    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float localRotation
    {
        get => localRotationValue;
        set { localRotationValue = value; Touch(); }
    }

    /// <summary>
    /// Scale relative to the parent; a negative x mirrors the object and its children. Colliders rebuild when it
    /// changes.
    /// </summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Touch(); }
    }

    private void Touch()
    {
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].Touch();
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
            worldMatrix = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
            worldMatrixVersion = Version;
            return worldMatrix;
        }
    }

    /// <summary>
    /// World position of the object's origin (y up). Setting it keeps the parent and changes
    /// <see cref="localPosition"/>; a rigidbody on the object takes the new place at the next step.
    /// </summary>
    public Vector3 position
    {
        get
        {
            if (parent == null) return localPositionValue;
            var p = Vector2.Transform(new Vector2(localPositionValue.X, localPositionValue.Y), parent.WorldMatrix);
            return new Vector3(p, localPositionValue.Z + parent.position.Z);
        }
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - parent.position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => parent == null ? localRotationValue : localRotationValue + parent.rotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    /// <summary>Product of the scales up the chain (ignores skew from rotated non-uniform parents).</summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : localScaleValue * parent.lossyScale;

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 right
    {
        get
        {
            float r = rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's local y axis in world space.</summary>
    public Vector2 up
    {
        get
        {
            float r = rotation * MathF.PI / 180f;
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
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("an object cannot become its own descendant");
        bool wasActive = sceneObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        if (parent != null) parent.children.Remove(this);
        else sceneObject.World.RemoveRoot(sceneObject);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else sceneObject.World.AddRoot(sceneObject);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
        }
        Touch();
        bool isActive = sceneObject.activeInHierarchy;
        if (wasActive != isActive) sceneObject.PropagateActivation(isActive);
    }

    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    /// <summary>
    /// Moves the object to <paramref name="index"/> (clamped) among its siblings; a root object stays where it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Index among the parent's children; 0 for a root object.</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// The direct child of that name, or a descendant by a "a/b" path; inactive ones included; null when there is none.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.sceneObject.name == childName) return c;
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
        if (parent != null) parent.children.Remove(this);
        else sceneObject.World.RemoveRoot(sceneObject);
        parent = null;
        ForgetWorldMatrix();
    }

    // leaving the tree changes the world placement without a version bump (physics must not see a move)
    private void ForgetWorldMatrix()
    {
        worldMatrixVersion = int.MinValue;
        for (int i = 0; i < children.Count; i++) children[i].ForgetWorldMatrix();
    }
}
