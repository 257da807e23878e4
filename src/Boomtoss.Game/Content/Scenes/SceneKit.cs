/*
 * Builds scene objects in one call each: a child is created under the given parent, receives one
 * component, and has that component's values filled in. The world builders return the SceneObject
 * so the caller can add more to it, while the UI builders return the component, whose text or look
 * is what callers change later. Positions are 2D and get a z of 0, so stacking is passed
 * separately as an order or depth.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Content.Scenes;

/// <summary>Small builders shared by the scene and template code.</summary>
public static class SceneKit
{
    public static SceneObject Sprite(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, int order)
    {
        var o = parent.CreateChild(name, new Vector3(position, 0));
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.SortingOrder = order;
        return o;
    }

    public static SceneObject StaticBox(SceneObject parent, string name, string tag, Vector2 position, Vector2 size, int layer = 0)
    {
        var o = parent.CreateChild(name, new Vector3(position, 0));
        o.Tag = tag;
        o.Layer = layer;
        // Only a collider is added, so the box has no picture of its own.
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    public static UiSprite UiImage(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, int depth)
    {
        var o = parent.CreateChild(name, new Vector3(position, 0));
        var s = o.AddComponent<UiSprite>();
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    public static UiLabel UiText(SceneObject parent, string name, string text, Vector2 position, float fontSize, int depth, Vector2? size = null)
    {
        var o = parent.CreateChild(name, new Vector3(position, 0));
        var l = o.AddComponent<UiLabel>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Depth = depth;
        // With no size given, a font size of 40 yields a box 800 wide and 52 high.
        l.Size = size ?? new Vector2(800, fontSize * 1.3f);
        l.OutlineColor = Color.FromHex("3A2410");
        return l;
    }
}
