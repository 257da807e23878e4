using System.Numerics;

namespace Boomtoss.Engine.Animation;

/// <summary>The shared description of a rig: bones, slots, skins and clips. Built once per template kind.</summary>
public sealed class SkeletonData
{
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    /// <summary>Skin name -> slot name -> sprite name. The "default" skin fills what a named skin leaves out.</summary>
    public Dictionary<string, Dictionary<string, string>> Skins { get; } = new();
    public Dictionary<string, AnimationClipData> Animations { get; } = new();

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

    public void SetSkinAttachment(string skin, string slot, string sprite)
    {
        if (!Skins.TryGetValue(skin, out var map)) Skins[skin] = map = new Dictionary<string, string>();
        map[slot] = sprite;
    }

    public AnimationClipData AddAnimation(string name, float duration)
    {
        var a = new AnimationClipData(name, duration);
        Animations[name] = a;
        return a;
    }

    /// <summary>Clip names already reported missing, so a bad name logs once rather than every frame.</summary>
    internal HashSet<string> ReportedMissing { get; } = new();

    public int BoneIndex(string name)
    {
        for (int i = 0; i < Bones.Count; i++)
            if (Bones[i].Name == name) return i;
        return -1;
    }

    public int SlotIndex(string name)
    {
        for (int i = 0; i < Slots.Count; i++)
            if (Slots[i].Name == name) return i;
        return -1;
    }
}

public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, float Length);

/// <summary>A drawing slot on a bone. <see cref="Attachment"/> is a sprite name or a key looked up in the skin.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment, Vector2 Size, Vector2 Offset, float Rotation);
