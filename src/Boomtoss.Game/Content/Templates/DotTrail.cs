using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Game.Content.Templates;

/// <summary>The dotted trajectory preview: an object holding 30 dots, light with a dark rim on any background.</summary>
public static class DotTrail
{
    public const int Count = 30;

    /// <summary>Builds "Dots" (the live preview) or, faint, "DotsSave" (the previous throw's arc) at the root.</summary>
    public static SceneObject Build(GameWorld world, string name, bool faint)
    {
        var root = new SceneObject(world, name);
        for (int i = 0; i < Count; i++)
        {
            var dot = root.CreateChild("Dot" + i, new Vector3(0, 1000, 0));
            var r = dot.AddComponent<SpriteRenderer>();
            r.Sprite = "fx/dot";
            // dots shrink along the arc so the eye reads the direction of flight
            float size = 0.22f - 0.08f * i / (Count - 1);
            r.Size = new Vector2(size, size);
            r.Color = faint ? new Color(1, 1, 1, 0.35f) : Color.White;
            r.SortingOrder = faint ? 39 : 40;
            r.Enabled = false;
        }
        return root;
    }
}
