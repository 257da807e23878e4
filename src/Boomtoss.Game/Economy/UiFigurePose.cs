using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>
/// Gives a panel picture the motion of the clip its rig is playing (breathing, a victory hop, a shaking or an
/// open chest), so figures on the canvas follow the same animation names as the figures in the world.
/// Runs on real time, so it moves on frozen panels too.
/// </summary>
public sealed class UiFigurePose : Component
{
    public SkeletonAnimation? Source;
    public UiSprite? Picture;
    /// <summary>Picture to show per clip name; clips not listed keep the current one.</summary>
    public Dictionary<string, string> SpriteByClip = new(StringComparer.Ordinal);
    public float HopHeight = 34f;
    private Vector3 rest;
    private bool restTaken;
    private float clock;
    private string lastClip = "";

    public override void Start() => TakeRest();

    private void TakeRest()
    {
        if (restTaken || Picture == null) return;
        rest = Picture.Transform.LocalPosition;
        restTaken = true;
    }

    public override void LateUpdate()
    {
        if (Picture == null || Source == null) return;
        TakeRest();
        var clip = Source.AnimationName;
        if (clip != lastClip)
        {
            lastClip = clip;
            clock = 0;
            if (SpriteByClip.TryGetValue(clip, out var sprite)) Picture.SpriteName = sprite;
        }
        clock += Time.UnscaledDeltaTime;
        var t = Picture.Transform;
        switch (clip)
        {
            case "win":
            {
                // a hop every 0.8 s: squash before take-off and on landing
                float p = clock % 0.8f / 0.8f;
                float lift = MathF.Max(0, MathF.Sin(p * MathF.PI * 1.25f));
                float squash = p < 0.12f || p > 0.8f ? 0.08f : -0.05f * lift;
                t.LocalPosition = rest + new Vector3(0, lift * HopHeight, 0);
                t.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
                t.LocalRotation = 0;
                break;
            }
            case "gift":
                t.LocalPosition = rest;
                t.LocalRotation = MathF.Sin(clock * 38f) * 7f;
                t.LocalScale = Vector3.One * (1 + 0.04f * MathF.Abs(MathF.Sin(clock * 19f)));
                break;
            case "gift2":
                t.LocalPosition = rest + new Vector3(0, MathF.Sin(clock * 3f) * 6f, 0);
                t.LocalRotation = 0;
                t.LocalScale = Vector3.One;
                break;
            default:
            {
                float b = MathF.Sin(clock * MathF.Tau / 1.6f) * 0.025f;
                t.LocalPosition = rest;
                t.LocalRotation = 0;
                t.LocalScale = new Vector3(1 - b, 1 + b, 1);
                break;
            }
        }
    }
}
