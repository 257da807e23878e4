using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

public enum ButtonColor { Green, Orange, Blue, Red, Grey }

/// <summary>
/// The one visual language of the interface: framed panels with a title ribbon, chunky buttons with an icon
/// and a pressed look, round badges, stars and the coin. Every panel is built from these.
/// </summary>
public static class UiKit
{
    public static readonly Color Cream = Color.FromHex("FFF4D6");
    public static readonly Color Gold = Color.FromHex("FFC600");
    public static readonly Color Ink = Color.FromHex("3A2410");
    public static readonly Color Shade = new(0.07f, 0.04f, 0.12f, 0.62f);

    /// <summary>Depth bands, so that overlays always sit over the slot and the mark over everything.</summary>
    public static class Depth
    {
        public const int Menu = 10;
        public const int Slot = 30;
        public const int Hud = 3;
        public const int Overlay = 200;
        public const int Notice = 300;
        public const int CoinBar = 360;
        public const int Mark = 900;
    }

    public static SceneObject Node(SceneObject parent, string name, Vector2 pos = default)
        => parent.CreateChild(name, new Vector3(pos, 0));

    public static UiSprite Image(SceneObject parent, string name, string sprite, Vector2 pos, Vector2 size, int depth)
    {
        var s = Node(parent, name, pos).AddComponent<UiSprite>();
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    public static UiLabel Text(SceneObject parent, string name, string text, Vector2 pos, float fontSize, int depth, Vector2? size = null, Color? color = null, TextAlignment align = TextAlignment.Center)
    {
        var l = Node(parent, name, pos).AddComponent<UiLabel>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Depth = depth;
        l.Size = size ?? new Vector2(600, fontSize * 1.3f);
        l.Color = color ?? Cream;
        l.OutlineColor = Ink;
        l.OutlineWidth = MathF.Max(2, fontSize / 14f);
        l.Alignment = align;
        return l;
    }

    /// <summary>The rounded panel frame (nine-sliced).</summary>
    public static UiSprite Frame(SceneObject parent, string name, Vector2 pos, Vector2 size, int depth)
    {
        var s = Image(parent, name, "ui/panel", pos, size, depth);
        s.Type = UiSpriteType.Sliced;
        s.SliceBorder = 60;
        return s;
    }

    /// <summary>A title ribbon with its text, laid across the top edge of a frame.</summary>
    public static UiLabel Ribbon(SceneObject parent, string title, Vector2 pos, float width, int depth)
    {
        var r = Image(parent, "Ribbon", "ui/ribbon", pos, new Vector2(width, 130), depth);
        r.Type = UiSpriteType.Sliced;
        r.SliceBorder = 70;
        return Text(r.SceneObject, "Title", title, new Vector2(0, 8), 58, depth + 1, new Vector2(width - 160, 76));
    }

    /// <summary>
    /// Puts <paramref name="root"/> on the input stack at <paramref name="depth"/>: a modal layer (popups, overlays,
    /// the mark) takes every key and press while it is up; a screen's own layer just hears its keys first.
    /// </summary>
    public static UiInputLayer InputLayer(SceneObject root, int depth, bool modal = true)
    {
        var layer = root.GetComponent<UiInputLayer>() ?? root.AddComponent<UiInputLayer>();
        layer.Depth = depth;
        layer.Modal = modal;
        return layer;
    }

    /// <summary>A modal layer whose Escape and Enter both do what <paramref name="close"/> does (a notice's only button).</summary>
    public static UiInputLayer EscapeAndEnter(SceneObject root, int depth, Action close)
        => InputLayer(root, depth).Bind(Engine.Input.Key.Escape, close).Bind(Engine.Input.Key.Enter, close);

    /// <summary>A full-screen shade that also swallows presses meant for what lies behind.</summary>
    public static SceneObject Blocker(SceneObject parent, int depth, bool dim = true)
    {
        // the frame sprite stretched past the canvas edges gives a flat shade without a sprite of its own
        var s = Image(parent, "Blocker", "ui/panel", Vector2.Zero, new Vector2(2400, 1500), depth);
        s.Type = UiSpriteType.Sliced;
        s.Color = dim ? Shade : Color.Clear;
        var b = s.SceneObject.AddComponent<UiButton>();
        b.HandlerName = "Blocker";
        b.PressedScale = 1f;
        b.HitSize = new Vector2(UiCanvas.Width, UiCanvas.Height);
        return s.SceneObject;
    }

    public static string ButtonSprite(ButtonColor c) => "ui/button_" + c.ToString().ToLowerInvariant();

    /// <summary>A chunky button: coloured body, optional icon on the left (or centred) and a caption.</summary>
    public static UiButton Button(SceneObject parent, string name, string handler, Action onClick, ButtonColor color, Vector2 pos, Vector2 size, int depth, string? icon = null, string? caption = null)
    {
        var body = Image(parent, name, ButtonSprite(color), pos, size, depth);
        body.Type = UiSpriteType.Sliced;
        body.SliceBorder = 36;
        var b = body.SceneObject.AddComponent<UiButton>();
        b.HandlerName = handler;
        b.NormalSprite = body.SpriteName;
        b.PressedSprite = body.SpriteName + "_pressed";
        b.AddListener(onClick);
        float iconSize = MathF.Min(size.Y * 0.62f, size.X * 0.62f);
        if (icon != null)
        {
            var at = caption == null ? new Vector2(0, 4) : new Vector2(-size.X / 2 + size.Y * 0.5f, 4);
            Image(body.SceneObject, "Icon", "ui/icon_" + icon, at, new Vector2(iconSize, iconSize), depth + 1);
        }
        if (caption != null)
        {
            float left = icon == null ? 0 : size.Y * 0.35f;
            Text(body.SceneObject, "Caption", caption, new Vector2(left, 4), MathF.Min(54, size.Y * 0.42f), depth + 2, new Vector2(size.X - 40 - left * 2, size.Y * 0.6f));
        }
        return b;
    }

    /// <summary>A round icon button (pause, close, arrows, switches).</summary>
    public static UiButton RoundButton(SceneObject parent, string name, string handler, Action onClick, string icon, Vector2 pos, float diameter, int depth)
    {
        var body = Image(parent, name, "ui/button_round", pos, new Vector2(diameter, diameter), depth);
        var b = body.SceneObject.AddComponent<UiButton>();
        b.HandlerName = handler;
        b.NormalSprite = "ui/button_round";
        b.PressedSprite = "ui/button_round_pressed";
        b.AddListener(onClick);
        Image(body.SceneObject, "Icon", "ui/icon_" + icon, new Vector2(0, 3), new Vector2(diameter * 0.56f, diameter * 0.56f), depth + 1);
        return b;
    }

    /// <summary>A small round token with a number (stocks, counts).</summary>
    public static UiLabel Badge(SceneObject parent, string name, Vector2 pos, float diameter, int depth, string text)
    {
        var s = Image(parent, name, "ui/badge", pos, new Vector2(diameter, diameter), depth);
        return Text(s.SceneObject, "Label", text, new Vector2(0, 2), diameter * 0.52f, depth + 1, new Vector2(diameter * 0.9f, diameter * 0.6f));
    }

    /// <summary>A pill with a coin and a price.</summary>
    public static UiLabel PriceBadge(SceneObject parent, string name, Vector2 pos, float width, int depth, string price)
    {
        var s = Image(parent, name, "ui/badge", pos, new Vector2(width, 42), depth);
        s.Type = UiSpriteType.Sliced;
        s.SliceBorder = 20;
        Image(s.SceneObject, "Coin", "ui/coin", new Vector2(-width / 2 + 22, 0), new Vector2(34, 34), depth + 1);
        return Text(s.SceneObject, "Price", price, new Vector2(14, 1), 30, depth + 2, new Vector2(width - 50, 34), Gold);
    }

    /// <summary>A star: the empty one behind, the full one on top (so a hidden full star still reads as a slot).</summary>
    public static SceneObject Star(SceneObject parent, string name, Vector2 pos, float size, int depth, float rotation = 0)
    {
        var slot = Image(parent, name + "Empty", "ui/star_empty", pos, new Vector2(size, size), depth);
        slot.Transform.LocalRotation = rotation;
        var full = Image(slot.SceneObject, name, "ui/star_full", Vector2.Zero, new Vector2(size, size), depth + 1);
        return full.SceneObject;
    }

    public static TweenScale Pop(SceneObject o, float duration = 0.35f)
    {
        var t = o.AddComponent<TweenScale>();
        t.From = Vector3.Zero;
        t.To = Vector3.One;
        t.Duration = duration;
        t.Method = EaseMethod.BackOut;
        t.Enabled = false;
        return t;
    }
}
