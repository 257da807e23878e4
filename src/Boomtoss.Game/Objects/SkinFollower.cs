using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Game.Objects;

/// <summary>A loose sprite (the cannon's aiming barrel) that shows the picture of a rig's current skin.</summary>
public sealed class SkinFollower : Component
{
    public SkeletonAnimation? Rig;
    public Dictionary<string, string> SpriteBySkin = new(StringComparer.Ordinal);

    public override void LateUpdate()
    {
        var skin = Rig?.Skeleton?.Skin;
        var r = GetComponent<SpriteRenderer>();
        if (skin != null && r != null && SpriteBySkin.TryGetValue(skin, out var sprite)) r.Sprite = sprite;
    }
}
