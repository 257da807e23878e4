using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Levels;

/// <summary>
/// A fixed ledge in a season level stands on a trellis down to the floor, drawn behind everything that plays
/// (it holds nothing and stops nothing), so ledges do not float in the air.
/// </summary>
public static class LedgeSupport
{
    /// <summary>Top of the seasons' floor, where a trellis ends.</summary>
    public const float FloorTop = -4.2f;

    /// <summary>A ledge lower than this above the floor needs no trellis.</summary>
    public const float MinimumGap = 0.5f;

    public const float PostWidth = 0.3f;

    public static void Add(SceneObject ledge, PropEntry p)
    {
        if (GameplayDirector.Instance?.Type != GameplayDirector.GameType.Pellor) return;
        float w = p.Float("w"), h = p.Float("h"), rot = p.Float("rot", 0);
        // only level, lying ledges: a post under a pillar or a slope would read wrong
        if (w < h * 1.5f || MathF.Abs(rot % 180) > 5) return;
        float bottom = p.Position.Y - h / 2;
        float gap = bottom - FloorTop;
        if (gap < MinimumGap) return;
        var offsets = w > 2.4f ? new[] { -w / 2 + 0.45f, w / 2 - 0.45f } : new[] { 0f };
        foreach (var x in offsets)
        {
            var post = ledge.CreateChild("Support", new Vector3(x, -h / 2 - gap / 2, 0));
            var r = post.AddComponent<SpriteRenderer>();
            r.Sprite = "prop/trellis";
            r.Size = new Vector2(PostWidth, gap);
            r.Tiling = new Vector2(1, MathF.Max(1, MathF.Round(gap / (PostWidth * 2))));
            r.SortingOrder = 4;
        }
    }
}
