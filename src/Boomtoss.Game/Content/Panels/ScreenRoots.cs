/*
 * Assembles the lasting interface under one canvas object. Build fills the ScreenNavigator with
 * panels loaded by path, then creates the menu, the slot for panels, two locked-mode notices, the
 * coin counter, the coin burst and the transition mark. Panel paths must already be registered,
 * and the navigator is set up first because the coin bar binds to it directly. Menu buttons
 * instead look up ScreenNavigator.Instance when clicked. Cards, notices and unlock counts share
 * the mode index, so the arrays below must stay aligned.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>
/// The permanent parts of the interface in the gameplay scene: the panel slot, the main menu with its mode
/// cards, the coin counter, the coin burst, the locked-mode notices and the transition mark.
/// </summary>
public static class ScreenRoots
{
    /// <summary>
    /// Base depth of the menu. The notices, coin counter and mark use their own depths, as they
    /// have to stack independently of it.
    /// </summary>
    private const int D = UiKit.Depth.Menu;
    /// <summary>
    /// The index is the mode id. A name also gives the card's object name, its ribbon text in
    /// capitals and its sprite in lower case: "RuffWing" becomes "ui/mode_ruffwing".
    /// </summary>
    public static readonly string[] ModeNames = { "Pellor", "RuffWing", "Puzzle" };
    /// <summary>Cleared levels needed to open each mode card.</summary>
    public static readonly int[] ModeUnlock = { 0, 8, 15 };
    /// <summary>
    /// Distance between card centres. Cards are 460 wide, so 100 units stay free between
    /// neighbours, and the three stand at 0, 560 and 1120.
    /// </summary>
    public const float CardSpacing = 560f;

    /// <summary>Builds everything under <paramref name="ui"/>, which carries the canvas and the panel controller.</summary>
    public static void Build(GameWorld world, SceneObject ui, GameplayDirector? director)
    {
        // Reuses a navigator already on the object, so a caller that added one keeps it and its
        // references.
        var cp = ui.GetComponent<ScreenNavigator>() ?? ui.AddComponent<ScreenNavigator>();
        var r = world.Resources;
        // Loading here fills the navigator's fields with what the registered builders provide;
        // nothing in this method attaches these panels to the interface tree.
        cp.PanelIngame = r.Load(PanelTemplates.PanelIngame);
        cp.PanelVictory = r.Load(PanelTemplates.PanelVictory);
        cp.PanelLose = r.Load(PanelTemplates.PanelLose);
        cp.PanelPause = r.Load(PanelTemplates.PanelPause);
        cp.PanelSeason = r.Load(PanelTemplates.PanelSeason);
        cp.PanelChooseLevel = r.Load(PanelTemplates.PanelChooseLevel);
        cp.RewardNoticePanel = r.Load(PanelTemplates.RewardNoticePanel);
        // panels other parts build, when they are registered
        cp.PanelSetting = r.Load("Panels/PanelSetting");
        cp.PanelShop = r.Load("Panels/PanelShop");
        cp.PaneltreasureReward = r.Load("Panels/PaneltreasureReward");
        cp.PanelDailyBonus = r.Load("Panels/PanelDailyBonus");
        cp.PanelLuckySpin = r.Load("Panels/PanelLuckySpin");
        cp.PanelLeaderBoard = r.Load("Panels/PanelLeaderBoard");

        var menu = Menu(ui);
        cp.PanelMenu = menu.SceneObject;
        cp.ParentPanel = UiKit.Node(ui, "ParentPanel").Transform;
        // Index 1 is RuffWing and index 2 is Puzzle; the level counts come from the same array as
        // the cards, so card and notice cannot disagree. Mode 0 needs 0 levels and has no notice.
        cp.VirusModeNotice = LockedNotice(ui, "panelOpengameVirus", "RUFFWING", ModeUnlock[1]);
        cp.PortalModeNotice = LockedNotice(ui, "panelOpengamePortal", "PUZZLE", ModeUnlock[2]);
        var coinBar = CoinBar(ui, cp);
        // Without a director there is nowhere to find or store the effect root, so the burst is
        // left out while the counter still works. It needs the bar built first, to aim at it.
        if (director != null) CoinBurst(ui, director, coinBar);
        Mark(ui);
    }

    /// <summary>
    /// Builds the menu: logo, swipeable strip of mode cards, arrows, play button and corner
    /// buttons. Returns the PanelMenu component, through which Build reaches the menu object.
    /// </summary>
    private static PanelMenu Menu(SceneObject ui)
    {
        var root = UiKit.Node(ui, "PanelMenu");
        var menu = root.AddComponent<PanelMenu>();
        var logo = UiKit.Image(root, "Logo", "ui/logo", new Vector2(0, 395), new Vector2(620, 248), D).SceneObject;

        var strip = UiKit.Node(root, "Gridgame", new Vector2(0, 0));
        // The strip centres one of its children, and that centred card is what both Enter and the
        // play button act on.
        menu.ModeStrip = strip.AddComponent<CenterOnChild>();
        for (int i = 0; i < ModeNames.Length; i++) BuildModeCard(strip, i);
        var ctl = root.AddComponent<PageStepper>();
        ctl.Pages = menu.ModeStrip;
        ctl.Content = root.Transform;
        // Tells the stepper when the strip has come to rest, by way of the strip's finished
        // callback.
        menu.ModeStrip.OnFinished.Add(ctl.DoneSpring);
        // on the strip, which is active only while the menu shows
        UiKit.InputLayer(strip, D, modal: false)
            .Bind(Engine.Input.Key.Enter, () => EnterCentred(menu))
            .Bind(Engine.Input.Key.Left, ctl.Previous).Bind(Engine.Input.Key.Right, ctl.Next);

        // the map arrows flank the play button, clear of every card however the strip lies
        var prev = UiKit.RoundButton(root, "BtnPrevMode", "_preSCroll", ctl.Previous, "chevron_left", new Vector2(-300, -345), 100, D + 6).SceneObject;
        var next = UiKit.RoundButton(root, "BtnNextMode", "_nextSCroll", ctl.Next, "chevron_right", new Vector2(300, -345), 100, D + 6).SceneObject;
        var play = UiKit.Button(root, "BtnPlay", "BtnPlay", () => EnterCentred(menu), ButtonColor.Green, new Vector2(0, -345), new Vector2(380, 116), D + 6, "play", "PLAY").SceneObject;

        var cp = ScreenNavigator.Instance;
        // The navigator is looked up at click time with a null check, so a click does nothing if
        // there is no navigator, and the button does not hold on to an old one.
        var setting = UiKit.RoundButton(root, "BtnSetting", "BtnSetting", () => ScreenNavigator.Instance?.BtnSetting(), "settings", new Vector2(-860, 460), 110, D + 6).SceneObject;
        var spin = MenuButton(root, "BtnSpin", () => ScreenNavigator.Instance?.BtnSpin(), "spin", "Spin", new Vector2(-860, -440));
        var missions = MenuButton(root, "BtnDailyMission", () => ScreenNavigator.Instance?.BtnDailyMission(), "mission", "Missions", new Vector2(-720, -440));
        var board = MenuButton(root, "BtnLeaderBoard", () => ScreenNavigator.Instance?.BtnLeaderBoard(), "leaderboard", "Ranks", new Vector2(720, -440));
        var shop = MenuButton(root, "BtnShop", () => ScreenNavigator.Instance?.BtnShop(), "shop", "Shop", new Vector2(860, -440));

        var group = root.AddComponent<PositionAnimGroup>();
        // The strip and both arrows are absent from this list but present in ShownWithMenu below:
        // they appear with the menu without sliding. A new menu element belongs in ShownWithMenu,
        // and also here if it should slide in.
        group.Members = new SceneObject?[] { logo, setting, spin, missions, board, shop, play };
        group.Offset = new Vector3(0, 420, 0);
        group.DelayStep = 0.05f;
        menu.SlideGroup = group;
        menu.ShownWithMenu = new SceneObject?[] { logo, strip, prev, next, play, setting, spin, missions, board, shop };
        return menu;
    }

    /// <summary>
    /// A round menu button with a caption 74 units below its centre. The caption is a child of the
    /// button, so it follows when the button slides.
    /// </summary>
    private static SceneObject MenuButton(SceneObject parent, string name, Action handler, string icon, string caption, Vector2 pos)
    {
        var b = UiKit.RoundButton(parent, name, name, handler, icon, pos, 120, D + 6);
        UiKit.Text(b.SceneObject, "Caption", caption, new Vector2(0, -74), 30, D + 8, new Vector2(150, 40));
        return b.SceneObject;
    }

    /// <summary>
    /// Opens the mode in the middle by calling the card's own ChooseGame, the same method a tap on
    /// the card runs, so locked modes are handled in one place. With no strip, no centred object or
    /// no ModeCard on it, nothing happens.
    /// </summary>
    private static void EnterCentred(PanelMenu menu)
    {
        var card = menu.ModeStrip?.CenteredObject?.GetComponent<ModeCard>();
        card?.ChooseGame();
    }

    /// <summary>
    /// Builds one card at id times CardSpacing. ModeCard gets the mode id, its unlock count and the
    /// lock overlay, and ChooseGame becomes the card's click listener. The id must be a valid index
    /// into both ModeNames and ModeUnlock.
    /// </summary>
    private static void BuildModeCard(SceneObject strip, int id)
    {
        var art = UiKit.Image(strip, "BtnMode" + ModeNames[id], "ui/mode_" + ModeNames[id].ToLowerInvariant(), new Vector2(id * CardSpacing, 0), new Vector2(460, 530), D + 2);
        var card = art.SceneObject;
        var map = card.AddComponent<ModeCard>();
        map.Mode = id;
        map.LevelsToUnlock = ModeUnlock[id];
        var b = card.AddComponent<UiButton>();
        b.HandlerName = "ChooseGame";
        // The card is large, so it shrinks just 4 percent when pressed.
        b.PressedScale = 0.96f;
        b.AddListener(map.ChooseGame);
        var ribbon = UiKit.Image(card, "Ribbon", "ui/ribbon", new Vector2(0, -228), new Vector2(420, 100), D + 3);
        ribbon.Type = UiSpriteType.Sliced;
        ribbon.SliceBorder = 60;
        UiKit.Text(ribbon.SceneObject, "Name", ModeNames[id].ToUpperInvariant(), new Vector2(0, 8), 52, D + 4, new Vector2(340, 64));
        // The shade sits at D + 5, above the art and the ribbon text at D + 4, with the padlock
        // and requirement over it. Being children of the shade, they vanish together when ModeCard
        // switches the lock off.
        var shade = UiKit.Image(card, "Lock", "ui/panel", new Vector2(0, 8), new Vector2(432, 494), D + 5);
        shade.Type = UiSpriteType.Sliced;
        shade.Color = UiKit.Shade;
        UiKit.Image(shade.SceneObject, "Padlock", "ui/padlock", new Vector2(0, 40), new Vector2(170, 190), D + 6);
        UiKit.Text(shade.SceneObject, "Need", "Clear " + ModeUnlock[id].ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels", new Vector2(0, -110), 44, D + 7, new Vector2(420, 60), UiKit.Gold);
        map.Lock = shade.SceneObject;
    }

    /// <summary>
    /// Builds the notice for a mode that is still closed. LockedModeNotice supplies Close to the
    /// button and to Escape and Enter. The name also goes into the close button's name, which keeps
    /// the two notices' buttons distinct.
    /// </summary>
    private static SceneObject LockedNotice(SceneObject ui, string name, string mode, int levels)
    {
        var root = UiKit.Node(ui, name);
        var notice = root.AddComponent<LockedModeNotice>();
        UiKit.EscapeAndEnter(root, UiKit.Depth.Overlay, notice.Close);
        UiKit.Blocker(root, UiKit.Depth.Overlay);
        var box = UiKit.Node(root, "Box");
        UiKit.Frame(box, "Frame", Vector2.Zero, new Vector2(820, 480), UiKit.Depth.Overlay + 1);
        UiKit.Ribbon(box, mode, new Vector2(0, 220), 520, UiKit.Depth.Overlay + 2);
        UiKit.Image(box, "Padlock", "ui/padlock", new Vector2(-280, 30), new Vector2(120, 136), UiKit.Depth.Overlay + 3);
        // The square-bracket tags colour the text between them; [-] returns to the normal colour.
        // The line break is set by hand to suit the 560 wide box.
        UiKit.Text(box, "Text", "Clear [FFC600]" + levels.ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels[-] with a new\nbest score to open this mode!", new Vector2(60, 30), 40, UiKit.Depth.Overlay + 3, new Vector2(560, 150));
        UiKit.Button(box, "BtnClose" + name, "Close", notice.Close, ButtonColor.Green, new Vector2(0, -150), new Vector2(260, 100), UiKit.Depth.Overlay + 3, "check", "OK");
        UiKit.Pop(box);
        // Deactivated last, once its parts are in place; the navigator holds the reference needed
        // to show it.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the coin counter, which doubles as a shop button, and a CoinManager on a separate node
    /// that receives the label. Returns the bar so that the burst can aim at its coin.
    /// </summary>
    private static SceneObject CoinBar(SceneObject ui, ScreenNavigator cp)
    {
        var bar = UiKit.Image(ui, "CoinBar", "ui/badge", new Vector2(800, 498), new Vector2(300, 70), UiKit.Depth.CoinBar);
        bar.Type = UiSpriteType.Sliced;
        bar.SliceBorder = 30;
        var button = bar.SceneObject.AddComponent<UiButton>();
        button.HandlerName = "BtnShop";
        button.AddListener(cp.BtnShop);
        // The object is renamed after creation, so a lookup by name has to use "BtnCoinShop", not
        // "CoinBar"; the coin picture likewise ends up as "CoinTarget".
        bar.SceneObject.Name = "BtnCoinShop";
        var coin = UiKit.Image(bar.SceneObject, "Coin", "ui/coin", new Vector2(-130, 0), new Vector2(78, 78), UiKit.Depth.CoinBar + 1);
        coin.SceneObject.Name = "CoinTarget";
        var label = UiKit.Text(bar.SceneObject, "LabelCurrentCoin", "0", new Vector2(20, 1), 46, UiKit.Depth.CoinBar + 2, new Vector2(210, 56), UiKit.Gold);
        var cm = UiKit.Node(ui, "CoinManager").AddComponent<CoinManager>();
        cm.LabelCurrentCoin = label;
        // Despite the field's name, the object passed here is the coin bar.
        cm.ShakenCamera = bar.SceneObject;
        return bar.SceneObject;
    }

    /// <summary>
    /// Prepares ten coins and the point they fly to, reusing the director's effect root and its
    /// CoinBurstEffect when present and creating them otherwise.
    /// </summary>
    private static void CoinBurst(SceneObject ui, GameplayDirector director, SceneObject coinBar)
    {
        var effectsObject = director.CoinEffectsRoot ?? new SceneObject(ui.World, "EFXCoin");
        // Moves the root under the canvas object and zeroes its position, so its local coordinates
        // match the bar's, which shares that parent. The target below depends on this.
        effectsObject.Transform.SetParent(ui.Transform, worldPositionStays: false);
        effectsObject.Transform.LocalPosition = Vector3.Zero;
        var effects = effectsObject.GetComponent<CoinBurstEffect>() ?? effectsObject.AddComponent<CoinBurstEffect>();
        // The 130 matches the coin picture's offset inside the bar: with the bar at (800, 498) the
        // target lands at (670, 498), on the coin.
        var target = UiKit.Node(effectsObject, "Target", new Vector2(coinBar.Transform.LocalPosition.X - 130, coinBar.Transform.LocalPosition.Y));
        effects.Target = target;
        effects.IconCoin = new SceneObject?[10];
        for (int i = 0; i < effects.IconCoin.Length; i++)
        {
            var icon = UiKit.Image(effectsObject, "IconCoin" + i, "ui/coin", Vector2.Zero, new Vector2(64, 64), UiKit.Depth.CoinBar + 5).SceneObject;
            var fly = icon.AddComponent<TweenPosition>();
            fly.Duration = 0.5f;
            fly.Method = EaseMethod.EaseIn;
            // Each coin's flight is switched off and its icon hidden, so nothing moves before a
            // burst sets it going.
            fly.Enabled = false;
            icon.SetActive(false);
            effects.IconCoin[i] = icon;
        }
        effectsObject.SetActive(false);
        // Stores the root back in the director, which matters when it was created here: the
        // director has no other reference to it.
        director.CoinEffectsRoot = effectsObject;
    }

    /// <summary>
    /// Builds the transition mark at its own depth: a cover larger than the screen, and a bomb that
    /// scales, turns and fills. TransitionMark receives the parts and drives them, since everything
    /// starts disabled, hidden or empty.
    /// </summary>
    private static void Mark(SceneObject ui)
    {
        var root = UiKit.Node(ui, "PanelMark");
        var mark = root.AddComponent<TransitionMark>();
        mark.InputLayer = UiKit.InputLayer(root, UiKit.Depth.Mark);
        // Left enabled, this layer would take input at the mark's depth even with no transition
        // running.
        mark.InputLayer.Enabled = false;
        var frame = UiKit.Image(root, "Rangcua", "ui/panel", Vector2.Zero, new Vector2(2400, 1500), UiKit.Depth.Mark);
        frame.Type = UiSpriteType.Sliced;
        frame.Color = Engine.Rendering.Color.FromHex("2B1B4A");
        frame.SceneObject.SetActive(false);
        mark.Frame = frame.SceneObject;
        // Scale and rotation tweens share this node, so the shadow and the bomb move as one. It
        // begins at zero scale, matching the scale tween's start, which avoids a full-size flash.
        var grow = UiKit.Node(root, "Scale");
        var scale = grow.AddComponent<TweenScale>();
        scale.From = Vector3.Zero;
        scale.To = Vector3.One;
        scale.Method = EaseMethod.BackOut;
        scale.Enabled = false;
        grow.Transform.LocalScale = Vector3.Zero;
        var spin = grow.AddComponent<TweenRotation>();
        spin.From = -200;
        spin.To = 0;
        spin.Enabled = false;
        mark.ScaleTween = scale;
        mark.RotationTween = spin;
        // The same sprite drawn dark and always whole; the bomb above fills over it, so the
        // unfilled part shows as a silhouette.
        UiKit.Image(grow, "Shadow", "ui/icon_bomb", new Vector2(0, 0), new Vector2(520, 520), UiKit.Depth.Mark + 1).Color = new Engine.Rendering.Color(0, 0, 0, 0.35f);
        var bomb = UiKit.Image(grow, "Quabom", "ui/icon_bomb", Vector2.Zero, new Vector2(520, 520), UiKit.Depth.Mark + 2);
        bomb.Type = UiSpriteType.Filled;
        // The bomb is revealed around a circle as FillAmount rises from 0, where none of it is
        // drawn, to 1.
        bomb.FillDirection = FillDirection.Radial360;
        bomb.FillAmount = 0;
        mark.BombIcon = bomb;
        grow.SetActive(false);
        // clicks never reach what the mark covers
        var blocker = UiKit.Blocker(frame.SceneObject, UiKit.Depth.Mark, dim: false);
        blocker.Name = "MarkBlocker";
    }
}
