using System.Numerics;

namespace Boomtoss.Engine.Animation;

/// <summary>A named clip: its length, keyed bone motion and named events at times.</summary>
public sealed class AnimationClipData
{
    public AnimationClipData(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }
    public List<AnimationEventData> Events { get; } = new();
    public List<BoneTimeline> Timelines { get; } = new();
    /// <summary>Slot attachment switches at times (a mouth that opens, an eye that closes).</summary>
    public List<AttachmentKey> AttachmentKeys { get; } = new();

    public AnimationClipData Event(float time, string name)
    {
        Events.Add(new AnimationEventData(time, name));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Keys for one bone: rotation offset (degrees), translation offset and scale factor at times.</summary>
    public BoneTimeline Bone(string bone)
    {
        var t = Timelines.Find(x => x.BoneName == bone);
        if (t == null) Timelines.Add(t = new BoneTimeline(bone));
        return t;
    }

    public AnimationClipData Attachment(float time, string slot, string? attachment)
    {
        AttachmentKeys.Add(new AttachmentKey(time, slot, attachment));
        AttachmentKeys.Sort((a, b) => a.Time.CompareTo(b.Time));
        for (int i = 0; i < AttachmentKeys.Count; i++)
        {
            var k = AttachmentKeys[i];
            k.FirstForSlot = AttachmentKeys.FindIndex(x => x.Slot == k.Slot) == i;
        }
        return this;
    }
}

public sealed record AnimationEventData(float Time, string Name);

public sealed record AttachmentKey(float Time, string Slot, string? Attachment)
{
    /// <summary>The slot's index in the rig, looked up on first use.</summary>
    internal int SlotIndex = -2;
    /// <summary>The earliest key of its slot in the clip: before it, the slot shows its setup attachment.</summary>
    internal bool FirstForSlot;
}

/// <summary>Keyframes of one bone, blended with ease-in-out between keys.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(string boneName) => BoneName = boneName;

    public string BoneName { get; }
    internal int BoneIndex = -1;
    public List<(float Time, float Value)> Rotate { get; } = new();
    public List<(float Time, Vector2 Value)> Translate { get; } = new();
    public List<(float Time, Vector2 Value)> Scale { get; } = new();

    public BoneTimeline Rot(float time, float degrees) { Rotate.Add((time, degrees)); return this; }
    public BoneTimeline Move(float time, float x, float y) { Translate.Add((time, new Vector2(x, y))); return this; }
    public BoneTimeline Size(float time, float x, float y) { Scale.Add((time, new Vector2(x, y))); return this; }

    internal static float Sample(List<(float Time, float Value)> keys, float t, float fallback)
    {
        if (keys.Count == 0) return fallback;
        int i = Segment(keys, t, out float u);
        if (i == 0) return keys[0].Value;
        if (i == keys.Count) return keys[^1].Value;
        float v0 = keys[i - 1].Value, v1 = keys[i].Value;
        return v0 + (v1 - v0) * u;
    }

    internal static Vector2 Sample(List<(float Time, Vector2 Value)> keys, float t, Vector2 fallback)
    {
        if (keys.Count == 0) return fallback;
        int i = Segment(keys, t, out float u);
        if (i == 0) return keys[0].Value;
        if (i == keys.Count) return keys[^1].Value;
        return Vector2.Lerp(keys[i - 1].Value, keys[i].Value, u);
    }

    /// <summary>
    /// The index of the first key at or after <paramref name="t"/> (0 before the first key, the count after the
    /// last) and the eased share of the way from the key before it.
    /// </summary>
    private static int Segment<T>(List<(float Time, T Value)> keys, float t, out float eased)
    {
        eased = 0;
        if (t <= keys[0].Time) return 0;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            float t0 = keys[i - 1].Time, t1 = keys[i].Time;
            float u = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
            eased = u * u * (3 - 2 * u);
            return i;
        }
        return keys.Count;
    }
}
