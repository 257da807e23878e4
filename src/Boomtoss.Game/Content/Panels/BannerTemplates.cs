/*
 * Builds the short-lived overlays of a level as object trees made in code and returned by their
 * root. The two ribbon banners start at zero scale and rely on the component from UiKit.Pop to
 * bring them into view, so they take up no visible space until then. The selector flash has no
 * such pop and animates through two tweens on its image child.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>The short banners of a level: the item just used, the boss call, the selector flash.</summary>
internal static class BannerTemplates
{
    public static SceneObject ShowSkill(GameWorld world)
    {
        var root = new SceneObject(world, "ShowSkill");
        root.Transform.LocalPosition = new Vector3(0, 170, 0);
        var skill = root.AddComponent<ItemBanner>();
        UiKit.Pop(root, 0.3f);
        // Each entry comes back from Banner switched off, so one has to be activated before the
        // pop shows anything but an empty root. Position counts: 0 is the airstrike, 1 the aim
        // dot.
        skill.Items = new SceneObject?[]
        {
            Banner(root, "CallDown", "airstrike", "CALL DOWN!"),
            Banner(root, "RedDot", "aimdot", "RED DOT!"),
        };
        root.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    private static SceneObject Banner(SceneObject parent, string name, string icon, string text)
    {
        var o = UiKit.Node(parent, name);
        var ribbon = UiKit.Image(o, "Ribbon", "ui/ribbon", Vector2.Zero, new Vector2(760, 150), 150);
        ribbon.Type = UiSpriteType.Sliced;
        ribbon.SliceBorder = 70;
        UiKit.Image(o, "Icon", "ui/icon_" + icon, new Vector2(-250, 12), new Vector2(110, 110), 151);
        UiKit.Text(o, "Text", text, new Vector2(50, 12), 66, 152, new Vector2(460, 84));
        o.SetActive(false);
        return o;
    }

    public static SceneObject FinishHim(GameWorld world)
    {
        var root = new SceneObject(world, "PanelFinishHim");
        root.Transform.LocalPosition = new Vector3(0, 150, 0);
        var ribbon = UiKit.Image(root, "Ribbon", "ui/ribbon", Vector2.Zero, new Vector2(900, 170), 150);
        ribbon.Type = UiSpriteType.Sliced;
        ribbon.SliceBorder = 70;
        ribbon.Color = Engine.Rendering.Color.FromHex("FF8A7A");
        UiKit.Text(root, "Text", "FINISH HIM!", new Vector2(0, 14), 84, 151, new Vector2(700, 100));
        var pop = UiKit.Pop(root, 0.4f);
        // Switched on explicitly here, whereas ShowSkill leaves its pop in the state UiKit.Pop
        // returned it.
        pop.Enabled = true;
        root.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    public static SceneObject EffectChoosing(GameWorld world)
    {
        var root = new SceneObject(world, "EffectChoosing");
        var flash = UiKit.Image(root, "Flash", "fx/flash", Vector2.Zero, new Vector2(150, 150), 2);
        var grow = flash.SceneObject.AddComponent<TweenScale>();
        grow.From = new Vector3(0.4f, 0.4f, 1);
        grow.To = new Vector3(1.3f, 1.3f, 1);
        grow.Duration = 0.35f;
        var fade = flash.SceneObject.AddComponent<TweenAlpha>();
        fade.From = 1;
        fade.To = 0;
        // The fade outlasts the growth by 0.05 s, so the flash reaches full size (150 * 1.3 = 195
        // units) before it is quite gone.
        fade.Duration = 0.4f;
        return root;
    }
}
