/*
 * Builds the two selection screens and the page of ten level buttons used by the second. Season
 * and ChooseLevel each create a root, attach the component that handles navigation, fill its
 * fields and end with a group that slides the parts in. Layout and LayoutRuffwing are page
 * templates that ChooseLevel loads from the resources, so they must be registered before it is
 * built. Seasons and levels are counted from zero in the components and from one in names and
 * labels.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>The season panel, the level panel and its pages of ten level buttons.</summary>
internal static class SelectionTemplates
{
    private const int D = UiKit.Depth.Slot;
    /// <summary>Stars needed to open each season of the first mode, grown with the seasons that ship.</summary>
    public static int[] SeasonStars()
        => SeasonLengths.SeasonStarThresholds(GameplayDirector.Instance?.MaxlevelSeason ?? new[] { 10, 10, 10, 10 });
    /// <summary>
    /// Formats numbers without regard to the system locale, so labels look the same everywhere.
    /// </summary>
    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the season panel: frame, title, back button, star total and four season cards. The
    /// cards join the same slide-in list as the frame, so their order in it sets their delay.
    /// </summary>
    public static SceneObject Season(GameWorld world)
    {
        var root = new SceneObject(world, "PanelSeason");
        var panel = root.AddComponent<PanelSeason>();
        // Not modal, unlike the dialogs of the locked cards, which bind Escape and Enter at a
        // greater depth to close themselves first.
        UiKit.InputLayer(root, UiKit.Depth.Slot, modal: false).Bind(Key.Escape, panel.BtnBack).Bind(Key.Enter, panel.PlayFurthestSeason);
        var frame = UiKit.Frame(root, "KhungTo", new Vector2(0, -30), new Vector2(1560, 840), D).SceneObject;
        // Ribbon returns the label; its parent is the ribbon object, which has to slide as a
        // whole.
        var ribbon = UiKit.Ribbon(root, "CHOOSE A SEASON", new Vector2(0, 385), 760, D + 2).Transform.Parent!.SceneObject;
        var back = UiKit.RoundButton(root, "BtnBackSeason", "BtnBack", panel.BtnBack, "back", new Vector2(-850, 450), 110, D + 2);
        var stars = UiKit.Node(root, "StarTotal", new Vector2(470, 450));
        UiKit.Image(stars, "Bar", "ui/badge", Vector2.Zero, new Vector2(230, 76), D + 1).Type = UiSpriteType.Sliced;
        UiKit.Image(stars, "Star", "ui/star_full", new Vector2(-78, 2), new Vector2(72, 72), D + 2);
        panel.LabelStar = UiKit.Text(stars, "LabelStar", "0", new Vector2(28, 2), 50, D + 3, new Vector2(140, 60), UiKit.Gold);

        var members = new List<SceneObject?> { frame, ribbon };
        // Must hold at least four entries, as the loop below indexes it up to 3. Without a
        // director SeasonStars falls back on four seasons of ten levels.
        var thresholds = SeasonStars();
        for (int s = 0; s < 4; s++)
        {
            // Centres lie 370 apart at -555, -185, 185 and 555, which leaves 40 units between
            // cards 330 wide.
            var card = SeasonCard(root, s, new Vector2(-555 + s * 370, -40), thresholds[s]);
            members.Add(card);
        }
        members.Add(back.SceneObject);
        members.Add(stars);
        var group = root.AddComponent<PositionAnimGroup>();
        group.Members = members.ToArray();
        group.Offset = new Vector3(0, 600, 0);
        group.DelayStep = 0.05f;
        root.AddComponent<MotionOnShow>().PositionGroup = group;
        return root;
    }

    /// <summary>
    /// Builds one card with its play plate, star count, lock overlay and locked-season dialog, and
    /// gives the parts to a SeasonButton that switches between them. The season is zero-based:
    /// season 0 uses sprite "ui/season1" and reads "SEASON 1". The dialog is not a child of the
    /// returned card.
    /// </summary>
    private static SceneObject SeasonCard(SceneObject parent, int season, Vector2 pos, int starsNeeded)
    {
        var cardSprite = UiKit.Image(parent, "BtnSeason" + (season + 1), "ui/season" + (season + 1), pos, new Vector2(330, 500), D + 2);
        var card = cardSprite.SceneObject;
        var choose = card.AddComponent<SeasonButton>();
        choose.Season = season;
        choose.StarsToUnlock = starsNeeded;
        var button = card.AddComponent<UiButton>();
        button.HandlerName = "SelectSeason";
        button.AddListener(choose.SelectSeason);
        var name = UiKit.Text(card, "Name", "SEASON " + Num(season + 1), new Vector2(0, 190), 46, D + 4, new Vector2(300, 60));
        name.SceneObject.Name = "LabelSeason";
        // A plain image, not a button of its own: the click listener is on the card, and this
        // plate is handed to SeasonButton as BtnPlay.
        var play = UiKit.Image(card, "BtnPlay", "ui/button_green", new Vector2(0, -190), new Vector2(220, 84), D + 3);
        play.Type = UiSpriteType.Sliced;
        play.SliceBorder = 36;
        UiKit.Text(play.SceneObject, "Caption", "PLAY", new Vector2(0, 4), 44, D + 4, new Vector2(180, 56));
        choose.BtnPlay = play.SceneObject;
        // the season's stars on a dark pill just above the play button, shown while the season is open
        var won = UiKit.Image(card, "SeasonStars", "ui/panel", new Vector2(0, -118), new Vector2(220, 60), D + 3);
        won.Type = UiSpriteType.Sliced;
        won.SliceBorder = 28;
        won.Color = UiKit.Shade;
        UiKit.Image(won.SceneObject, "Star", "ui/star_full", new Vector2(-72, 2), new Vector2(52, 52), D + 4);
        choose.LabelStars = UiKit.Text(won.SceneObject, "LabelStars", "0/0", new Vector2(22, 2), 38, D + 4, new Vector2(150, 48), UiKit.Gold);
        // Same size as the card and above its texts, so it darkens the whole card. Padlock and
        // star requirement are its children and disappear with it.
        var lockShade = UiKit.Image(card, "Lock", "ui/panel", Vector2.Zero, new Vector2(330, 500), D + 5);
        lockShade.Type = UiSpriteType.Sliced;
        lockShade.Color = UiKit.Shade;
        UiKit.Image(lockShade.SceneObject, "Padlock", "ui/padlock", new Vector2(0, 30), new Vector2(150, 170), D + 6);
        var need = UiKit.Node(lockShade.SceneObject, "Need", new Vector2(0, -120));
        UiKit.Image(need, "Star", "ui/star_full", new Vector2(-60, 0), new Vector2(64, 64), D + 6);
        UiKit.Text(need, "Count", Num(starsNeeded), new Vector2(30, 0), 50, D + 7, new Vector2(120, 60), UiKit.Gold);
        choose.Lock = lockShade.SceneObject;

        // the locked-season dialog sits over the whole panel
        var ask = UiKit.Node(parent, "KhungAskMe" + (season + 1));
        // D + 20 lifts the dialog clear of the cards, whose parts reach D + 7 at most; otherwise a
        // neighbouring card could draw through it.
        UiKit.Blocker(ask, D + 20);
        UiKit.EscapeAndEnter(ask, D + 20, choose.BtnBack);
        UiKit.Frame(ask, "Frame", Vector2.Zero, new Vector2(820, 460), D + 21);
        UiKit.Ribbon(ask, "LOCKED", new Vector2(0, 210), 500, D + 22);
        // The number comes from the same starsNeeded value given to StarsToUnlock, so text and
        // rule stay in step. The bracketed tags colour the star count.
        UiKit.Text(ask, "Text", "Collect [FFC600]" + Num(starsNeeded) + " stars[-] to open Season " + Num(season + 1) + ",\nor win the last level of the season before.", new Vector2(0, 30), 40, D + 23, new Vector2(720, 150));
        UiKit.Button(ask, "BtnCloseAskMe" + (season + 1), "BtnBack", choose.BtnBack, ButtonColor.Green, new Vector2(0, -140), new Vector2(260, 100), D + 23, "check", "OK");
        UiKit.Pop(ask);
        // Hidden until SeasonButton shows it through AskMeFrame; BtnBack on that component is the
        // handler for closing it.
        ask.SetActive(false);
        choose.AskMeFrame = ask;
        return card;
    }

    /// <summary>
    /// Builds the level screen around an empty strip: no pages are created here, PanelChooseLevel
    /// is given the two templates for them. Left, Right and the arrow buttons share its BtnPrevious
    /// and BtnNext, so both routes behave alike.
    /// </summary>
    public static SceneObject ChooseLevel(GameWorld world)
    {
        var root = new SceneObject(world, "PanelChooseLevel");
        var panel = root.AddComponent<PanelChooseLevel>();
        UiKit.InputLayer(root, UiKit.Depth.Slot, modal: false)
            .Bind(Key.Escape, panel.BtnBack).Bind(Key.Enter, panel.PlayFurthestLevel)
            .Bind(Key.Left, panel.BtnPrevious).Bind(Key.Right, panel.BtnNext);
        // These loads run while the panel itself is being built, which is why RegisterAll
        // registers both layouts before this panel.
        panel.TemplateLayout = world.Resources.Load(PanelTemplates.LayoutLevel);
        panel.CannonPageTemplate = world.Resources.Load(PanelTemplates.LayoutLevelRuffwing);
        var frame = UiKit.Frame(root, "KhungTo", new Vector2(0, -25), new Vector2(1500, 850), D).SceneObject;
        var title = UiKit.Ribbon(root, "LEVELS", new Vector2(0, 395), 700, D + 2);
        // A separate component keeps the title and star total, so PanelChooseLevel need not know
        // about these labels.
        var heading = root.AddComponent<LevelPanelTitle>();
        heading.Title = title;
        var stars = UiKit.Node(root, "SeasonStars", new Vector2(470, 450));
        UiKit.Image(stars, "Bar", "ui/badge", Vector2.Zero, new Vector2(300, 76), D + 1).Type = UiSpriteType.Sliced;
        UiKit.Image(stars, "Star", "ui/star_full", new Vector2(-112, 2), new Vector2(72, 72), D + 2);
        heading.StarTotal = UiKit.Text(stars, "LabelSeasonStars", "0/0", new Vector2(28, 2), 46, D + 3, new Vector2(210, 60), UiKit.Gold);
        var strip = UiKit.Node(root, "Gridlevel", new Vector2(0, 10));
        panel.LevelPages = strip.AddComponent<CenterOnChild>();
        var ctl = root.AddComponent<PageStepper>();
        ctl.Pages = panel.LevelPages;
        ctl.Content = root.Transform;
        // Lets the stepper know when the strip has settled on a page.
        panel.LevelPages.OnFinished.Add(ctl.DoneSpring);
        var prev = UiKit.RoundButton(root, "BtnPrevious", "BtnPrevious", panel.BtnPrevious, "chevron_left", new Vector2(-800, 10), 110, D + 4);
        var next = UiKit.RoundButton(root, "BtnNextPage", "BtnNext", panel.BtnNext, "chevron_right", new Vector2(800, 10), 110, D + 4);
        var back = UiKit.RoundButton(root, "BtnBackLevel", "BtnBack", panel.BtnBack, "back", new Vector2(-850, 450), 110, D + 4);
        var dots = UiKit.Node(root, "Dots");
        // Ten dots are made in advance and hidden, which caps the row at ten pages; the panel can
        // then show as many as it needs.
        panel.PageDots = new SceneObject?[10];
        for (int i = 0; i < 10; i++)
        {
            // Subtracting 4.5 centres ten dots: the first lies at -252, the last at 252, with 56
            // between neighbours.
            var d = UiKit.Image(dots, "Posdot" + i, "ui/page_dot_off", new Vector2((i - 4.5f) * 56, panel.DotRowY), new Vector2(34, 34), D + 2).SceneObject;
            d.SetActive(false);
            panel.PageDots[i] = d;
        }
        // A single larger, lit dot drawn above the row. It starts in the middle and must be moved
        // to the current page's position.
        panel.Dot = UiKit.Image(dots, "Dot", "ui/page_dot_on", new Vector2(0, panel.DotRowY), new Vector2(42, 42), D + 3).SceneObject;
        var group = root.AddComponent<PositionAnimGroup>();
        // The strip, dots and star total are not in this list, so they do not slide in with the
        // frame.
        group.Members = new SceneObject?[] { frame, title.Transform.Parent!.SceneObject, prev.SceneObject, next.SceneObject, back.SceneObject };
        group.Offset = new Vector3(0, 600, 0);
        group.DelayStep = 0.05f;
        root.AddComponent<MotionOnShow>().PositionGroup = group;
        return root;
    }

    public static SceneObject Layout(GameWorld world) => Page(world, "LayoutLevel", ButtonColor.Orange, bossChest: true);

    public static SceneObject LayoutRuffwing(GameWorld world) => Page(world, "LayoutLevelRuffwing", ButtonColor.Blue, bossChest: false);

    /// <summary>
    /// Builds one page of ten buttons, numbered 0 to 9 within the page. The two public layouts
    /// differ in name, colour and whether the last button gets a chest. The buttons are also
    /// collected to pop in one after another when the page is shown.
    /// </summary>
    private static SceneObject Page(GameWorld world, string name, ButtonColor colour, bool bossChest)
    {
        var root = new SceneObject(world, name);
        root.AddComponent<LevelPage>();
        string open = UiKit.ButtonSprite(colour);
        var pops = new List<SceneObject?>();
        for (int i = 0; i < 10; i++)
        {
            // Two rows of five: i % 5 picks the column from -460 to 460 and i < 5 the row. For
            // example, i = 7 gives column 2, so x is 0 and y is -150.
            var pos = new Vector2(-460 + (i % 5) * 230, i < 5 ? 140 : -150);
            var b = UiKit.Button(root, "BtnLevelSlot" + i, "SelectLevel", () => { }, colour, pos, new Vector2(172, 172), D + 4);
            var level = b.SceneObject.AddComponent<LevelButton>();
            // The placeholder handler is removed once the LevelButton exists on the button's
            // object, leaving SelectLevel as the single listener.
            b.OnClick.Clear();
            b.AddListener(level.SelectLevel);
            // Position within this page from zero; the label starts as i + 1, so an untouched page
            // reads 1 to 10.
            level.Level = i;
            // Keeps the colour's sprite name so the button can return to its open look after
            // showing another.
            level.OpenSprite = open;
            level.LabelTextLevel = UiKit.Text(b.SceneObject, "LabelTextLevel", Num(i + 1), new Vector2(0, 10), 76, D + 6, new Vector2(150, 96));
            var padlock = UiKit.Image(b.SceneObject, "Lock", "ui/padlock", new Vector2(0, 8), new Vector2(92, 104), D + 6);
            level.Lock = padlock.SceneObject;
            var frameNode = UiKit.Node(b.SceneObject, "KhungStar", new Vector2(0, -96));
            // Three stars 52 apart: s = 0 lies at x -52 with tilt 12, s = 1 in the middle 8 units
            // lower and upright, s = 2 at 52 with tilt -12.
            for (int s = 0; s < 3; s++)
                level.Star[s] = UiKit.Star(frameNode, "Star" + (s + 1), new Vector2((s - 1) * 52, s == 1 ? -8 : 0), 52, D + 7, (1 - s) * 12);
            level.StarFrame = frameNode;
            level.LabelPar = UiKit.Text(b.SceneObject, "LabelPar", "", new Vector2(0, -140), 26, D + 7, new Vector2(200, 32));
            // Empty and hidden by default, so a level without a par text shows nothing beneath its
            // stars.
            level.LabelPar.SceneObject.SetActive(false);
            var marker = UiKit.Image(b.SceneObject, "Currentlevel", "ui/badge", new Vector2(66, 66), new Vector2(64, 64), D + 8);
            UiKit.Image(marker.SceneObject, "Icon", "ui/icon_play", Vector2.Zero, new Vector2(38, 38), D + 9);
            // Pulses between normal size and 1.2 times, and is told not to follow game time, so a
            // paused or slowed game does not freeze it.
            TweenScale.Pulse(marker.SceneObject, 1f, 1.2f, 0.5f, EaseMethod.EaseInOut, gameTime: false);
            marker.SceneObject.SetActive(false);
            // Each button owns a marker, hidden at first; LevelButton decides whether to show it.
            level.NextMarker = marker.SceneObject;
            if (bossChest && i == 9)
            {
                // every tenth level of the first mode ends with a boss that guards a chest
                var chest = UiKit.Image(b.SceneObject, "Treasure", "ui/chest_closed", new Vector2(-64, 70), new Vector2(78, 66), D + 8);
                level.Treasure = chest;
            }
            pops.Add(b.SceneObject);
        }
        // The ten buttons pop in by index, 0.03 apart, so the last begins about 0.27 after the
        // first.
        var group = root.AddComponent<ScaleAnimGroup>();
        group.Members = pops.ToArray();
        group.DelayStep = 0.03f;
        root.AddComponent<MotionOnShow>().ScaleGroup = group;
        return root;
    }
}
