/*
 * Builds the shop panel around a PanelShop component, with two pages that share one place under a
 * row of tabs. CharacterCard and PackCard turn catalog entries into cards, both on the shell made
 * by Card, and each card carries its own component with the price and the handlers of its buttons.
 * PanelShop keeps those components in catalog order, next to the owned counts, the tab lights and
 * the two page objects. The character page is the one left active.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The shop: a character page with the four figures and an item page with the packs.</summary>
internal static class ShopTemplate
{
    /// <summary>
    /// Base depth of the panel; its parts are placed from D + 1 to D + 7, with captions above the
    /// buttons they sit on.
    /// </summary>
    private const int D = UiKit.Depth.Slot;

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelShop");
        UiKit.Blocker(root, D, dim: false);
        var shop = root.AddComponent<PanelShop>();
        UiKit.InputLayer(root, D).Bind(Engine.Input.Key.Escape, shop.BtnBack);
        var frame = UiKit.Frame(root, "KhungTo", new Vector2(0, -20), new Vector2(1560, 840), D + 1).SceneObject;
        var ribbon = UiKit.Ribbon(root, "SHOP", new Vector2(0, 410), 560, D + 3).Transform.Parent!.SceneObject;
        var back = UiKit.RoundButton(root, "BtnBack", "BtnBack", shop.BtnBack, "back", new Vector2(-730, 360), 110, D + 6).SceneObject;

        // tabs: the lit one sits behind the button of the page on show
        var tabChar = UiKit.Button(root, "BtnTabCharacter", "BtntabCharacter", shop.BtnTabCharacter, ButtonColor.Blue, new Vector2(-470, 270), new Vector2(380, 100), D + 4, "star", "CHARACTERS").SceneObject;
        var tabItem = UiKit.Button(root, "BtnTabItem", "BtntabItem", shop.BtnTabItem, ButtonColor.Blue, new Vector2(-70, 270), new Vector2(380, 100), D + 4, "bomb", "ITEMS").SceneObject;
        // The light has to share its tab's position: at 400 by 118 behind a button of 380 by 100,
        // it shows as a rim 10 wide at the sides and 9 above and below.
        shop.TabCharacter = TabLight(root, "TabCharacter", new Vector2(-470, 270));
        shop.TabItem = TabLight(root, "TabItem", new Vector2(-70, 270));

        // what the player owns
        var owned = UiKit.Node(root, "Owned", new Vector2(470, 270));
        var ownedBack = UiKit.Image(owned, "Back", "ui/badge", Vector2.Zero, new Vector2(520, 96), D + 2);
        ownedBack.Type = UiSpriteType.Sliced;
        ownedBack.SliceBorder = 40;
        shop.GrenadeCountLabel = Count(owned, "SLBomb", "grenade", -170);
        shop.AimDotCountLabel = Count(owned, "SLTam", "aimdot", 0);
        shop.AirstrikeCountLabel = Count(owned, "SLTenlua", "airstrike", 170);

        // The item page uses the same position, so just one of the two pages may be active at a
        // time.
        shop.ShopCharacter = UiKit.Node(root, "ShopCharacter", new Vector2(0, -110));
        var cards = new List<SceneObject>();
        shop.ChooseChar = new CharacterShopEntry?[CharacterCatalog.All.Length];
        for (int i = 0; i < CharacterCatalog.All.Length; i++)
        {
            // Four cards land at -555, -185, 185 and 555, centred on the page with gaps of 30
            // between cards 340 wide. A fifth would land at 925, outside the frame, whose edge is
            // at 780.
            var entry = CharacterCard(shop.ShopCharacter, CharacterCatalog.All[i], new Vector2(-555 + i * 370, 0));
            shop.ChooseChar[i] = entry;
            cards.Add(entry.SceneObject);
        }

        shop.ShopItem = UiKit.Node(root, "ShopItem", new Vector2(0, -110));
        shop.Packs = new ItemPack?[ItemPackCatalog.All.Length];
        for (int i = 0; i < ItemPackCatalog.All.Length; i++)
        {
            var pack = PackCard(shop.ShopItem, ItemPackCatalog.All[i], new Vector2(-555 + i * 370, 0));
            shop.Packs[i] = pack;
            cards.Add(pack.SceneObject);
        }
        // Done once the packs are in place, and it agrees with the character page being the one on
        // show at first.
        shop.ShopItem.SetActive(false);
        // Hands over the method itself, not its result, so the watcher can call it again later.
        root.AddComponent<CoinPriceWatch>().Refresh = shop.ShowPriceLooks;

        var group = root.AddComponent<PositionAnimGroup>();
        // The cards are listed one by one, characters before packs, and their page objects are
        // left out; listing a page as well would shift its cards twice.
        group.Members = new[] { frame, ribbon, back, tabChar, tabItem, owned }.Concat(cards).ToArray()!;
        group.Offset = new Vector3(0, 260, 0);
        group.DelayStep = 0.03f;
        shop.ShowMotion = group;
        return root;
    }

    private static SceneObject TabLight(SceneObject parent, string name, Vector2 pos)
    {
        var glow = UiKit.Image(parent, name, "ui/button_orange", pos, new Vector2(400, 118), D + 3);
        glow.Type = UiSpriteType.Sliced;
        glow.SliceBorder = 36;
        return glow.SceneObject;
    }

    /// <summary>
    /// Puts the icon 40 to the left of x and the number 35 to the right, so x is roughly the middle
    /// of the pair. The label is returned so that PanelShop can change the "0" it starts with.
    /// </summary>
    private static UiLabel Count(SceneObject parent, string name, string icon, float x)
    {
        UiKit.Image(parent, name + "Icon", "ui/icon_" + icon, new Vector2(x - 40, 2), new Vector2(70, 70), D + 3);
        return UiKit.Text(parent, name, "0", new Vector2(x + 35, 2), 48, D + 4, new Vector2(90, 56), UiKit.Gold);
    }

    /// <summary>
    /// The shared shell: a back of 340 by 520 and a name plate that stands 13 above its top edge
    /// (225 + 48 against 260). It adds no component; the caller puts its own on the returned
    /// object.
    /// </summary>
    private static SceneObject Card(SceneObject parent, string name, Vector2 pos, string title)
    {
        var card = UiKit.Node(parent, name, pos);
        var back = UiKit.Image(card, "Card", "ui/panel", Vector2.Zero, new Vector2(340, 520), D + 2);
        back.Type = UiSpriteType.Sliced;
        back.SliceBorder = 60;
        var plate = UiKit.Image(card, "Plate", "ui/ribbon", new Vector2(0, 225), new Vector2(330, 96), D + 4);
        plate.Type = UiSpriteType.Sliced;
        plate.SliceBorder = 50;
        UiKit.Text(plate.SceneObject, "Name", title, new Vector2(0, 6), 40, D + 5, new Vector2(220, 52));
        return card;
    }

    /// <summary>
    /// The buy button, the select button and the "in use" plate all occupy (0, -205), one for each
    /// state of the character. They are built together and two are switched off at the end, so a
    /// new card starts in the state where it can be bought.
    /// </summary>
    private static CharacterShopEntry CharacterCard(SceneObject parent, CharacterCatalog.Entry c, Vector2 pos)
    {
        var card = Card(parent, "Character" + N(c.Id), pos, c.Name);
        var entry = card.AddComponent<CharacterShopEntry>();
        entry.ID = c.Id;
        entry.UnlockPrice = c.Price;
        entry.NoticeId = c.NoticeId;

        var stage = UiKit.Image(card, "Stage", "ui/badge", new Vector2(0, -10), new Vector2(250, 60), D + 3);
        stage.Color = new Color(0.2f, 0.12f, 0.3f, 0.25f);
        stage.Transform.LocalPosition = new Vector3(0, -60, 0);
        // Picture sets count from 1 and ids from 0, so id 0 uses "char/set1/preview". The rig's
        // skin below applies the same shift, and the two must stay in step.
        var figure = UiKit.Image(card, "Figure", "char/set" + N(c.Id + 1) + "/preview", new Vector2(0, 40), new Vector2(180, 234), D + 4);
        figure.Pivot = new Vector2(0.5f, 0.1f);
        // Replaces the position passed to UiKit.Image. With the pivot at a tenth of the height,
        // this point lies near the figure's end and not at its middle, which ties it to the stage
        // at -60.
        figure.Transform.LocalPosition = new Vector3(0, -70, 0);

        // the rig gives the entry its clip names; the picture above shows them on the canvas
        var rig = UiKit.Node(card, "Anim");
        var anim = rig.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = Rigs.Character;
        anim.InitialSkin = "set" + N(c.Id + 1);
        anim.StartingAnimation = "idle";
        anim.UnscaledTime = true;
        // Zero alpha hides the rig while its clips keep running. The skeleton must exist by now or
        // this throws, so keep the line after SkeletonData is set.
        anim.Skeleton!.Tint = new Color(1, 1, 1, 0);
        entry.Animation = anim;
        var pose = card.AddComponent<UiFigurePose>();
        pose.Source = anim;
        pose.Picture = figure;

        UiKit.Image(card, "BombIcon", "ui/icon_bomb", new Vector2(-50, -130), new Vector2(56, 56), D + 4);
        UiKit.Text(card, "Bombs", N(c.Bombs) + " bombs", new Vector2(30, -130), 34, D + 4, new Vector2(170, 44), UiKit.Ink).OutlineWidth = 0;

        var buy = UiKit.Button(card, "Lock", "BtnUnlock", entry.BtnUnlock, ButtonColor.Orange, new Vector2(0, -205), new Vector2(280, 96), D + 5, null, null);
        UiKit.Image(buy.SceneObject, "Coin", "ui/coin", new Vector2(-85, 3), new Vector2(62, 62), D + 6);
        UiKit.Text(buy.SceneObject, "Price", N(c.Price), new Vector2(30, 4), 46, D + 7, new Vector2(170, 56));
        // Lock and BuyButton are the same button seen two ways: the object to show or hide, and
        // the component itself.
        entry.Lock = buy.SceneObject;
        entry.BuyButton = buy;
        entry.Equip = UiKit.Button(card, "Equip", "Choosing", entry.Choosing, ButtonColor.Green, new Vector2(0, -205), new Vector2(280, 96), D + 5, null, "SELECT").SceneObject;
        var inUse = UiKit.Image(card, "Equiped", "ui/button_grey", new Vector2(0, -205), new Vector2(280, 96), D + 5);
        inUse.Type = UiSpriteType.Sliced;
        inUse.SliceBorder = 36;
        UiKit.Image(inUse.SceneObject, "Check", "ui/icon_check", new Vector2(-90, 4), new Vector2(56, 56), D + 6);
        UiKit.Text(inUse.SceneObject, "Text", "IN USE", new Vector2(25, 4), 40, D + 7, new Vector2(170, 52));
        entry.Equipped = inUse.SceneObject;
        entry.Equip.SetActive(false);
        entry.Equipped.SetActive(false);
        return entry;
    }

    /// <summary>
    /// Copies the pack's price and contents into an ItemPack, whose BuyItems handles the button,
    /// then draws an icon and a count for each kind of item in it.
    /// </summary>
    private static ItemPack PackCard(SceneObject parent, ItemPackCatalog.Pack p, Vector2 pos)
    {
        // Spaces are dropped from the object's name but kept in the title: a pack called "A B"
        // becomes "PackAB".
        var card = Card(parent, "Pack" + p.Name.Replace(" ", "", StringComparison.Ordinal), pos, p.Name);
        var buy = card.AddComponent<ItemPack>();
        buy.Price = p.Price;
        buy.Id = p.NoticeId;
        buy.Grenades = p.Grenades;
        buy.AimDots = p.AimDots;
        buy.Airstrikes = p.Airstrikes;

        // Kinds with a count of zero are left out, so the layout below depends on how many kinds
        // there are and not on which.
        var contents = new List<(string Icon, int Count)>();
        if (p.Grenades > 0) contents.Add(("grenade", p.Grenades));
        if (p.AimDots > 0) contents.Add(("aimdot", p.AimDots));
        if (p.Airstrikes > 0) contents.Add(("airstrike", p.Airstrikes));
        // Centres the row on x = 0. Three kinds start at -(2 * 92) / 2 = -92 and land at -92, 0
        // and 92; two land at -46 and 46; a single one sits at 0 with the larger icon. With none,
        // the loop does not run and these values go unused.
        float spacing = contents.Count == 1 ? 0 : 92, start = -(contents.Count - 1) * spacing / 2;
        float iconSize = contents.Count == 1 ? 170 : 84;
        for (int i = 0; i < contents.Count; i++)
        {
            var (icon, count) = contents[i];
            float x = start + i * spacing;
            UiKit.Image(card, "Icon" + icon, "ui/icon_" + icon, new Vector2(x, 40), new Vector2(iconSize, iconSize), D + 4);
            // The offset grows with the icon, which keeps the badge at the same corner: about 27
            // across and 30 down for an icon of 84, and 54 and 61 for one of 170.
            UiKit.Badge(card, "Count" + icon, new Vector2(x + iconSize * 0.32f, 40 - iconSize * 0.36f), 64, D + 5, "x" + N(count));
        }
        UiKit.Text(card, "Contents", Describe(p), new Vector2(0, -120), 30, D + 4, new Vector2(300, 40), UiKit.Ink).OutlineWidth = 0;
        var button = UiKit.Button(card, "BtnBuy", "BuyItems", buy.BuyItems, ButtonColor.Orange, new Vector2(0, -205), new Vector2(280, 96), D + 5, null, null);
        UiKit.Image(button.SceneObject, "Coin", "ui/coin", new Vector2(-85, 3), new Vector2(62, 62), D + 6);
        UiKit.Text(button.SceneObject, "Price", N(p.Price), new Vector2(30, 4), 46, D + 7, new Vector2(170, 56));
        buy.BuyButton = button;
        return buy;
    }

    /// <summary>
    /// Counts the kinds, not the pieces: 3 grenades and 1 aim dot make two kinds and get the
    /// general phrase, while 5 grenades alone go to RewardText.
    /// </summary>
    private static string Describe(ItemPackCatalog.Pack p)
    {
        if ((p.Grenades > 0 ? 1 : 0) + (p.AimDots > 0 ? 1 : 0) + (p.Airstrikes > 0 ? 1 : 0) > 1) return "A bit of everything";
        return RewardText.Items(p.Grenades, p.AimDots, p.Airstrikes);
    }
}
