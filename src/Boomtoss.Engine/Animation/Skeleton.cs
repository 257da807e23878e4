using System.Numerics;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Animation;

/// <summary>The live pose of one rig: skin, slot attachments and bone transforms for the current clip time.</summary>
public sealed class Skeleton
{
    private readonly string?[] slotAttachments;
    private readonly Matrix3x2[] boneWorld;
    private readonly Vector2[] boneOffset;
    private readonly float[] boneRotation;
    private readonly Vector2[] boneScale;

    internal Skeleton(SkeletonData data)
    {
        Data = data;
        slotAttachments = new string?[data.Slots.Count];
        boneWorld = new Matrix3x2[data.Bones.Count];
        boneOffset = new Vector2[data.Bones.Count];
        boneRotation = new float[data.Bones.Count];
        boneScale = new Vector2[data.Bones.Count];
        SetToSetupPose();
    }

    /// <summary>The shared rig this pose belongs to; never changed through a skeleton.</summary>
    public SkeletonData Data { get; }
    /// <summary>Name of the skin in use; "default" until <see cref="SetSkin"/> picks another.</summary>
    public string Skin { get; private set; } = "default";
    /// <summary>Colour multiplied onto every slot's sprite; an alpha of 0 hides the whole rig.</summary>
    public Color Tint { get; set; } = new(1, 1, 1, 1);
    /// <summary>
    /// Mirrors the rig left to right when drawn (a figure facing the other way); the pose itself is unchanged.
    /// </summary>
    public bool FlipX { get; set; }

    /// <summary>Changes the skin; unknown names keep the current one and return false.</summary>
    public bool SetSkin(string name)
    {
        if (name != "default" && !Data.Skins.ContainsKey(name)) return false;
        Skin = name;
        return true;
    }

    internal void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    internal void SetBonesToSetupPose()
    {
        Array.Clear(boneOffset);
        Array.Clear(boneRotation);
        Array.Fill(boneScale, Vector2.One);
    }

    /// <summary>
    /// Puts every slot back to the attachment it was built with, undoing <see cref="SetAttachment"/> and clip keys
    /// until the next frame.
    /// </summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slotAttachments.Length; i++) slotAttachments[i] = Data.Slots[i].Attachment;
    }

    /// <summary>
    /// Shows <paramref name="attachment"/> (a skin key or sprite name; null hides it) on the named slot; unknown slots
    /// are ignored. A playing clip with keys for the slot overrides it.
    /// </summary>
    public void SetAttachment(string slot, string? attachment)
    {
        int i = Data.SlotIndex(slot);
        if (i >= 0) slotAttachments[i] = attachment;
    }

    /// <summary>The sprite a slot shows now: the skin's entry for its attachment key, else the key itself.</summary>
    internal string? ResolveSprite(int slot)
    {
        var key = slotAttachments[slot];
        if (key == null) return null;
        if (Data.Skins.TryGetValue(Skin, out var map) && map.TryGetValue(key, out var sprite)) return sprite;
        if (Data.Skins.TryGetValue("default", out var def) && def.TryGetValue(key, out var d)) return d;
        return key;
    }

    /// <summary>
    /// Poses the rig at <paramref name="time"/> of <paramref name="clip"/>. Slot attachments switch now (game code may
    /// change them after); the bone matrices are worked out when something reads them, which headless is never and in
    /// the window once per drawing however many ticks ran.
    /// </summary>
    internal void Apply(AnimationClipData? clip, float time)
    {
        poseClip = clip;
        poseTime = time;
        poseStale = true;
        if (clip == null) return;
        // keys are in time order: the last one reached wins; a slot whose first key is still ahead shows its setup
        // attachment, so a looping clip starts each loop the same way
        for (int i = 0; i < clip.AttachmentKeys.Count; i++)
        {
            var k = clip.AttachmentKeys[i];
            if (k.SlotIndex == -2) k.SlotIndex = Data.SlotIndex(k.Slot);
            if (k.SlotIndex < 0) continue;
            if (k.Time <= time) slotAttachments[k.SlotIndex] = k.Attachment;
            else if (k.FirstForSlot) slotAttachments[k.SlotIndex] = Data.Slots[k.SlotIndex].Attachment;
        }
    }

    private AnimationClipData? poseClip;
    private float poseTime;
    private bool poseStale;

    /// <summary>Works out the bone matrices of the last <see cref="Apply"/> if they have not been yet.</summary>
    private void EnsurePose()
    {
        if (!poseStale) return;
        poseStale = false;
        SetBonesToSetupPose();
        if (poseClip != null)
        {
            foreach (var tl in poseClip.Timelines)
            {
                if (tl.BoneIndex < 0) tl.BoneIndex = Data.BoneIndex(tl.BoneName);
                int b = tl.BoneIndex;
                if (b < 0) continue;
                boneRotation[b] = BoneTimeline.Sample(tl.Rotate, poseTime, 0f);
                boneOffset[b] = BoneTimeline.Sample(tl.Translate, poseTime, Vector2.Zero);
                boneScale[b] = BoneTimeline.Sample(tl.Scale, poseTime, Vector2.One);
            }
        }
        ComputeWorld();
    }

    private void ComputeWorld()
    {
        for (int i = 0; i < Data.Bones.Count; i++)
        {
            var b = Data.Bones[i];
            var s = b.Scale * boneScale[i];
            var local = Matrix3x2.CreateScale(s.X, s.Y)
                        * Matrix3x2.CreateRotation((b.Rotation + boneRotation[i]) * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(b.Position + boneOffset[i]);
            boneWorld[i] = b.Parent >= 0 ? local * boneWorld[b.Parent] : local;
        }
    }

    /// <summary>Bone placement relative to the skeleton's root object (before flip).</summary>
    internal Matrix3x2 BoneMatrix(int bone)
    {
        EnsurePose();
        return boneWorld[bone];
    }

    /// <summary>Where a slot's attachment sits relative to the skeleton's root object (before flip): a picture of the
    /// slot's size centred on the origin of this matrix.</summary>
    internal Matrix3x2 SlotMatrix(int slot)
    {
        EnsurePose();
        var s = Data.Slots[slot];
        return Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(s.Offset) * boneWorld[s.Bone];
    }
}
