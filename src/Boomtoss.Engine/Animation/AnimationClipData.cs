using System.Numerics;

namespace Boomtoss.Engine.Animation;

/// <summary>A named clip: its length, keyed bone motion and named events at times.</summary>
public sealed class AnimationClipData
{
    internal AnimationClipData(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    /// <summary>
    /// The clip's name, as passed to <see cref="AnimationState.SetAnimation"/> and as the rig's key for it.
    /// </summary>
    public string Name { get; }
    /// <summary>Length of one play-through in seconds; 0 is allowed (a pose that fires its events at once).</summary>
    public float Duration { get; }
    /// <summary>Named events in time order; add them with <see cref="Event"/>, which keeps the order.</summary>
    public List<AnimationEventData> Events { get; } = new();
    internal List<BoneTimeline> Timelines { get; } = new();
    /// <summary>Slot attachment switches at times (a mouth that opens, an eye that closes).</summary>
    public List<AttachmentKey> AttachmentKeys { get; } = new();

    /// <summary>
    /// Adds a named event at <paramref name="time"/> seconds into the clip (0 to <see cref="Duration"/>); returns this
    /// clip for chaining.
    /// </summary>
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

    /// <summary>
    /// From <paramref name="time"/> seconds on, <paramref name="slot"/> shows <paramref name="attachment"/> (a skin key
    /// or sprite name; null hides it). Returns this clip for chaining.
    /// </summary>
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

/// <summary>A named event of a clip, heard through <see cref="AnimationState.Event"/> when playback reaches
/// it.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Name">What listeners match on (for example a footstep or a sound cue).</param>
public sealed record AnimationEventData(float Time, string Name);

/// <summary>One switch of a slot's attachment at a time in a clip; added with
/// <see cref="AnimationClipData.Attachment"/>.</summary>
/// <param name="Time">Seconds into the clip from which the slot shows <paramref name="Attachment"/>.</param>
/// <param name="Slot">The slot's name in the rig; unknown names are skipped.</param>
/// <param name="Attachment">A skin key or sprite name; null hides the slot.</param>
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
    internal BoneTimeline(string boneName) => BoneName = boneName;

    internal string BoneName { get; }
    internal int BoneIndex = -1;
    /// <summary>Rotation keys: (seconds, degrees added to the bone's setup rotation, counter-clockwise).</summary>
    public List<(float Time, float Value)> Rotate { get; } = new();
    /// <summary>
    /// Translation keys: (seconds, offset from the bone's setup position in the parent bone's units).
    /// </summary>
    public List<(float Time, Vector2 Value)> Translate { get; } = new();
    /// <summary>Scale keys: (seconds, factor multiplied onto the bone's setup scale; 1 leaves it).</summary>
    public List<(float Time, Vector2 Value)> Scale { get; } = new();

    /// <summary>Adds a rotation key; returns this timeline for chaining.</summary>
    public BoneTimeline Rot(float time, float degrees) { Rotate.Add((time, degrees)); return this; }
    /// <summary>Adds a translation key; returns this timeline for chaining.</summary>
    public BoneTimeline Move(float time, float x, float y) { Translate.Add((time, new Vector2(x, y))); return this; }
    /// <summary>Adds a scale key (x and y factors); returns this timeline for chaining.</summary>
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
