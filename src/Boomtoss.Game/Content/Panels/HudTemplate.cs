/*
 * Builds the tree of the in-level HUD and hands its moving parts to the PanelHud on the root.
 * Buttons are wired to PanelHud's handlers, and the labels, frames and sprites are stored in its
 * fields, so PanelHud can change them later without searching the tree. ItemButton, StockBadge and
 * Selector build the repeated pieces, while Build places them under one node per corner. Those
 * corner nodes are collected at the end into the group that slides them in, so a new corner has to
 * be added there too.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>
/// The in-level HUD. Everything sits in the four corners where the aiming refuses presses (world |y| &gt; 3 and
/// x &gt; 5.1 or x &lt; -6.5, i.e. canvas |y| &gt; 324 and x &gt; 551 or x &lt; -702), so it never covers the playfield.
/// </summary>
internal static class HudTemplate
{
    /// <summary>
    /// Base depth of the HUD; pieces stack by small offsets from it. On an item button the look is
    /// at D, the icon and badge at D + 2, the stock count at D + 3 and the price is asked for at D
    /// + 4.
    /// </summary>
    private const int D = UiKit.Depth.Hud;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelIngame");
        var hud = root.AddComponent<PanelHud>();
        // unseen until its first tick fills it for the level (mode, counts, number) and sizes it
        root.Transform.LocalScale = Vector3.Zero;
        UiKit.InputLayer(root, UiKit.Depth.Hud, modal: false).Bind(Engine.Input.Key.Escape, hud.EscapePressed);
        hud.SkillPopup = world.Resources.Load(PanelTemplates.ShowSkill);
        hud.PanelFinishHim = world.Resources.Load(PanelTemplates.PanelFinishHim);

        // top-left: pause and the level
        var topLeft = UiKit.Node(root, "KhungTopLeft", new Vector2(-831, 432));
        // Positions are relative to the corner node: -831 - 56 = -887 and 432 + 36 = 468 on the
        // canvas, well inside the corner where aiming refuses presses.
        UiKit.RoundButton(topLeft, "BtnPause", "BtnPause", hud.BtnPause, "pause", new Vector2(-56, 36), 104, D);
        hud.LabelCurrentLevel = UiKit.Text(topLeft, "LabelCurrentLevel", "Level 1", new Vector2(0, -62), 44, D + 3, new Vector2(240, 56));

        // top-right: the three items under the coin bar
        var items = UiKit.Node(root, "KhungItems", new Vector2(740, 410));
        // The grenade button has its own node because it belongs to one mode only (see
        // ModeItemGroups below); the aim dot and airstrike buttons hang directly on items and so
        // stay out of that switch.
        var grenadeGroup = UiKit.Node(items, "GroupGrenade");
        var grenade = ItemButton(grenadeGroup, "BtnBomdutru", hud.BtnGrenade, "ui/button_orange", "grenade", new Vector2(-120, 0));
        hud.GrenadeCountLabel = StockBadge(grenade, "khungSLGrenade", out var kg);
        hud.GrenadeCountFrame = kg;
        hud.BombPriceLabel = UiKit.PriceBadge(grenade.SceneObject, "KhungCoinGrenade", new Vector2(0, -64), 104, D + 4, "80");
        // PriceBadge returns only the label, so the frame is reached as the label's parent. This
        // depends on the label being a direct child of the frame.
        hud.GrenadePriceFrame = hud.BombPriceLabel.Transform.Parent!.SceneObject;

        // The look is read from the hud's own sprite name instead of a literal, so the template
        // and PanelHud agree on it. ItemButton also derives a "_pressed" name from it, which needs
        // a matching sprite.
        var aimDots = ItemButton(items, "BtnTam", hud.BtnAimDot, hud.ActiveAimDot, "aimdot", new Vector2(0, 0));
        hud.AimDotSprite = aimDots;
        hud.AimDotCountText = StockBadge(aimDots, "KhungSlTam", out var kt);
        hud.AimDotCountFrame = kt;
        hud.AimDotPriceLabel = UiKit.PriceBadge(aimDots.SceneObject, "KhungCoinTam", new Vector2(0, -64), 104, D + 4, PanelHud.AimDotPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        hud.AimDotPriceFrame = hud.AimDotPriceLabel.Transform.Parent!.SceneObject;

        var ten = ItemButton(items, "BtnTenlua", hud.BtnAirstrike, hud.ActiveAirstrike, "airstrike", new Vector2(120, 0));
        hud.AirstrikeSprite = ten;
        hud.AirstrikeCountText = StockBadge(ten, "KhungSLTenlua", out var kl);
        hud.AirstrikeCountFrame = kl;
        hud.AirstrikePriceLabel = UiKit.PriceBadge(ten.SceneObject, "KhungCoinTenlua", new Vector2(0, -64), 104, D + 4, PanelHud.AirstrikePrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        hud.AirstrikePriceFrame = hud.AirstrikePriceLabel.Transform.Parent!.SceneObject;

        // bottom-right: the boost for the bomb in flight
        // the boost stands under the items, up in the corner: the field's lower right is where towers stand
        var boostCorner = UiKit.Node(root, "KhungDuoiBoost", new Vector2(870, 280));
        var boost = ItemButton(boostCorner, "BtnAction", hud.BtnAction, "ui/button_green", "boost", Vector2.Zero, 118);
        hud.SpriteBoost = boost;
        // The pulse is set up here but left disabled, so the button stays still until the tween is
        // enabled.
        TweenScale.Pulse(boost.SceneObject, 1f, 1.15f, 0.45f, EaseMethod.EaseInOut, gameTime: false).Enabled = false;
        hud.BoostCountText = StockBadge(boost, "KhungSLBoost", out var kb);
        hud.BoostCountFrame = kb;
        hud.BoostPriceLabel = UiKit.PriceBadge(boost.SceneObject, "KhungCoinBoost", new Vector2(0, -80), 110, D + 4, PanelHud.AirstrikePrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        hud.BoostPriceFrame = hud.BoostPriceLabel.Transform.Parent!.SceneObject;
        hud.PriceWatch = root.AddComponent<CoinPriceWatch>();
        // The watch gets a callback, which keeps the decision how prices look in PanelHud. It is
        // hooked up after all the price labels and frames have been assigned.
        hud.PriceWatch.Refresh = hud.ShowPriceLooks;

        // bottom-left: bombs left (one count, or the three cannon colours)
        var pellor = UiKit.Node(root, "KhungDuoiPellor", new Vector2(-831, -440));
        UiKit.Image(pellor, "BombIcon", "ui/icon_bomb", new Vector2(-55, 0), new Vector2(104, 104), D);
        UiKit.Text(pellor, "Times", "x", new Vector2(12, -6), 40, D + 1, new Vector2(40, 50));
        hud.BombCountLabel = UiKit.Text(pellor, "LabelindexBoom", "8", new Vector2(72, 0), 72, D + 1, new Vector2(110, 90), UiKit.Gold);
        // the colour selectors sit on the ground strip right of the cannon, clear of the cannon and the hero
        var ruff = UiKit.Node(root, "KhungDuoiRuffWing", new Vector2(-540, -478));
        // Slots run opposite to colour ids: index 0 holds id 2 (blue), 1 holds id 1 (yellow) and 2
        // holds id 0 (red). Read ColourId from the selector rather than taking the index for the
        // colour.
        hud.CannonColours[0] = Selector(world, ruff, 2, "SLbomxanh", new Vector2(80, 0), out var blue);
        hud.CannonColours[1] = Selector(world, ruff, 1, "SLbombvang", new Vector2(0, 0), out var yellow);
        hud.CannonColours[2] = Selector(world, ruff, 0, "SLbombdom", new Vector2(-80, 0), out var red);
        hud.BlueBombCount = blue;
        hud.YellowBombCount = yellow;
        hud.RedBombCount = red;
        // ModeLayouts and ModeItemGroups share their index: 0 pairs the single bomb count with the
        // grenade button, 1 pairs the colour selectors with a group that is created empty.
        hud.ModeLayouts[0] = pellor;
        hud.ModeLayouts[1] = ruff;
        hud.ModeItemGroups[0] = grenadeGroup;
        hud.ModeItemGroups[1] = UiKit.Node(items, "GroupRuffWing");

        // tutorials: the shade, the hand and the text
        var black = UiKit.Image(root, "Black", "ui/panel", Vector2.Zero, new Vector2(2400, 1500), 100);
        black.Type = UiSpriteType.Sliced;
        black.Color = UiKit.Shade;
        black.SceneObject.SetActive(false);
        hud.Black = black.SceneObject;
        var hand = UiKit.Image(root, "Taytut", "ui/hand", Vector2.Zero, new Vector2(120, 140), 104);
        // The pivot lies 30 percent across the image (36 of 120 units) and on its edge, not at its
        // centre, so placing the hand puts that point on the target.
        hand.Pivot = new Vector2(0.3f, 1f);
        hand.SceneObject.SetActive(false);
        hud.TutorialHandImage = hand.SceneObject;
        hud.TutorialLabel = UiKit.Text(root, "LabelTut", "", new Vector2(0, 400), 50, 104, new Vector2(1050, 70));
        hud.TutorialLabel.SceneObject.SetActive(false);

        var group = root.AddComponent<PositionAnimGroup>();
        group.Members = new SceneObject?[] { topLeft, items, boostCorner, pellor, ruff };
        // the top corners drop in; the bottom ones ("KhungDuoi…") rise from below
        group.Offset = new Vector3(0, 260, 0);
        // Stagger between members in array order; counted from zero, the fifth member (ruff) would
        // lag the first by 4 * 0.06 = 0.24 s.
        group.DelayStep = 0.06f;
        hud.SlideGroup = group;
        return root;
    }

    /// <summary>
    /// Makes a standard blue button and then swaps its look. The sprite and the button's normal and
    /// pressed names are all replaced, since a name left blue could bring the old look back when
    /// the button changes state. Returns the sprite, from which callers reach the scene object and
    /// the size.
    /// </summary>
    private static UiSprite ItemButton(SceneObject parent, string name, Action handler, string look, string icon, Vector2 pos, float size = 104)
    {
        var b = UiKit.Button(parent, name, name, handler, ButtonColor.Blue, pos, new Vector2(size, size), D, icon);
        var s = b.GetComponent<UiSprite>()!;
        s.SpriteName = look;
        b.NormalSprite = look;
        b.PressedSprite = look + "_pressed";
        s.Depth = D;
        // Takes the icon to be the first child of a new button. That holds here because callers
        // add their badges only after this method returns.
        s.Transform.GetChild(0).SceneObject.GetComponent<UiSprite>()!.Depth = D + 2;
        return s;
    }

    private static UiLabel StockBadge(UiSprite button, string name, out SceneObject badge)
    {
        // Half the button width less 8 puts the badge near the upper right corner at any size: 104
        // gives (44, 44), the 118 boost button gives (51, 51).
        float r = button.Size.X / 2;
        var label = UiKit.Badge(button.SceneObject, name, new Vector2(r - 8, r - 8), 46, D + 2, "0");
        label.Depth = D + 3;
        badge = label.Transform.Parent!.SceneObject;
        return label;
    }

    /// <summary>
    /// These three arrays are indexed by colour id (0 red, 1 yellow, 2 blue) and must keep the same
    /// length and order.
    /// </summary>
    private static readonly string[] ColourSprites = { "ui/button_red", "ui/button_orange", "ui/button_blue" };
    private static readonly string[] ColourMarks = { "bomb", "grenade", "boost" };
    private static readonly string[] BombSprites = { "bomb/red", "bomb/yellow", "bomb/blue" };

    private static CannonColourSelector Selector(GameWorld world, SceneObject parent, int id, string labelName, Vector2 pos, out UiLabel count)
    {
        // The real handler is a method of the selector component, which can only be added once the
        // button exists. An empty action fills the gap and is cleared below before ChooseColour is
        // added; clearing afterwards would drop the real listener as well.
        var b = UiKit.Button(parent, "BtnChooseBom" + id, "ChooseBom", () => { }, ButtonColor.Red, pos, new Vector2(74, 74), D, ColourMarks[id]);
        var sel = b.SceneObject.AddComponent<CannonColourSelector>();
        b.OnClick.Clear();
        b.AddListener(sel.ChooseColour);
        var sprite = b.GetComponent<UiSprite>()!;
        sprite.SpriteName = ColourSprites[id];
        b.NormalSprite = ColourSprites[id];
        b.PressedSprite = ColourSprites[id] + "_pressed";
        sel.ColourId = id;
        sel.RestPosition = new Vector3(pos, 0);
        // A chosen selector stands 14 units higher; blue, for instance, goes from (80, 0) to (80,
        // 14). Both sprite names set below are the same, so the sprite does not tell the two
        // states apart.
        sel.ChosenPosition = new Vector3(pos.X, pos.Y + 14, 0);
        sel.RestSprite = ColourSprites[id];
        sel.ChosenSprite = ColourSprites[id];
        sel.EffectChoosing = world.Resources.Load(PanelTemplates.EffectChoosing);
        // the selector shows the bomb itself: its shape and mark say the colour even in grey
        if (b.SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<UiSprite>() is { } icon)
        {
            icon.SpriteName = BombSprites[id];
            icon.Size = new Vector2(58, 66);
        }
        count = UiKit.Badge(b.SceneObject, labelName, new Vector2(26, -26), 36, D + 3, "0");
        count.Depth = D + 4;
        return sel;
    }
}
