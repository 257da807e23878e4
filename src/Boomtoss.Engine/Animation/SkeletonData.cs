using System.Numerics;

namespace Boomtoss.Engine.Animation;

/// <summary>The shared description of a rig: bones, slots, skins and clips. Built once per template kind.</summary>
public sealed class SkeletonData
{
    /// <summary>
    /// Bones in the order added; a parent always comes before its children. Add with <see cref="AddBone"/>.
    /// </summary>
    public List<BoneData> Bones { get; } = new();
    /// <summary>
    /// Slots in draw order (first drawn first, so later ones are on top). Add with <see cref="AddSlot"/>.
    /// </summary>
    public List<SlotData> Slots { get; } = new();
    /// <summary>Skin name -> slot name -> sprite name. The "default" skin fills what a named skin leaves out.</summary>
    public Dictionary<string, Dictionary<string, string>> Skins { get; } = new();
    /// <summary>Clips by name. Add with <see cref="AddAnimation"/>.</summary>
    public Dictionary<string, AnimationClipData> Animations { get; } = new();

    /// <summary>
    /// Adds a bone under <paramref name="parent"/> (null: the root). <paramref name="position"/> is in the parent's
    /// space in world units, <paramref name="rotation"/> in degrees counter-clockwise. Throws
    /// <see cref="ArgumentException"/> for an unknown parent.
    /// </summary>
    public BoneData AddBone(string name, string? parent, Vector2 position, float rotation = 0, float length = 0, Vector2? scale = null)
    {
        var b = new BoneData(name, parent == null ? -1 : Bones.FindIndex(x => x.Name == parent), position, rotation, scale ?? Vector2.One, length);
        if (parent != null && b.Parent < 0) throw new ArgumentException($"bone '{name}' names unknown parent '{parent}'");
        Bones.Add(b);
        return b;
    }

    /// <summary>Slots draw in the order added. <paramref name="size"/> is the attachment's size in world units.</summary>
    public SlotData AddSlot(string name, string bone, string? attachment, Vector2 size, Vector2 offset = default, float rotation = 0)
    {
        int bi = Bones.FindIndex(x => x.Name == bone);
        if (bi < 0) throw new ArgumentException($"slot '{name}' names unknown bone '{bone}'");
        var s = new SlotData(name, bi, attachment, size, offset, rotation);
        Slots.Add(s);
        return s;
    }

    /// <summary>
    /// Under <paramref name="skin"/>, the attachment key <paramref name="slot"/> shows <paramref name="sprite"/>;
    /// creates the skin on first use.
    /// </summary>
    public void SetSkinAttachment(string skin, string slot, string sprite)
    {
        if (!Skins.TryGetValue(skin, out var map)) Skins[skin] = map = new Dictionary<string, string>();
        map[slot] = sprite;
    }

    /// <summary>
    /// Adds (or replaces) a clip of <paramref name="duration"/> seconds and returns it for adding keys and events.
    /// </summary>
    public AnimationClipData AddAnimation(string name, float duration)
    {
        var a = new AnimationClipData(name, duration);
        Animations[name] = a;
        return a;
    }

    /// <summary>Clip names already reported missing, so a bad name logs once rather than every frame.</summary>
    internal HashSet<string> ReportedMissing { get; } = new();

    internal int BoneIndex(string name)
    {
        for (int i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name) return i;
        return -1;
    }

    internal int SlotIndex(string name)
    {
        for (int i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == name) return i;
        return -1;
    }
}

/// <summary>A bone of a rig in its setup pose; built by <see cref="SkeletonData.AddBone"/>.</summary>
/// <param name="Name">Name clips and slots refer to it by.</param>
/// <param name="Parent">Index of the parent bone in <see cref="SkeletonData.Bones"/>, or -1 for a root bone.</param>
/// <param name="Position">Offset from the parent, in world units.</param>
/// <param name="Rotation">Degrees counter-clockwise from the parent.</param>
/// <param name="Scale">Scale factors on x and y.</param>
/// <param name="Length">Length in world units; for reading only, nothing draws it.</param>
public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, float Length);

/// <summary>A drawing slot on a bone. <see cref="Attachment"/> is a sprite name or a key looked up in the skin.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment, Vector2 Size, Vector2 Offset, float Rotation);
