/*
 * Builds the victory and defeat overlays through one shared Build method, with a flag choosing the
 * content between the title and the bottom buttons. Two components on the root do the work:
 * PanelPause handles the ways out and the main key, while PanelResult receives the stars, reward
 * rows and revive controls. Parts that appear later are built inactive and stored in PanelResult's
 * fields. The objects that pop in are gathered in lists along the way and copied into animation
 * groups at the end, so a new button must join its list before that point.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>The victory and defeat overlays: one frame, the stars, the reward lines and the ways on.</summary>
internal static class ResultTemplates
{
    private const int D = UiKit.Depth.Overlay;

    public static SceneObject Victory(GameWorld world) => Build(world, lose: false);

    public static SceneObject Lose(GameWorld world) => Build(world, lose: true);

    /// <summary>
    /// Lays out the common frame, branches for the win or defeat content, then adds the bottom row
    /// and the animation groups. The suffix keeps the names of the bottom buttons distinct between
    /// the two overlays.
    /// </summary>
    private static SceneObject Build(GameWorld world, bool lose)
    {
        string suffix = lose ? "Lose" : "Victory";
        var root = new SceneObject(world, lose ? "PanelLose" : "PanelVictory");
        UiKit.Blocker(root, D);
        var pause = root.AddComponent<PanelPause>();
        var win = root.AddComponent<PanelResult>();
        UiKit.EscapeAndEnter(root, D, pause.MainKey);
        // Marks this PanelPause as serving a result overlay rather than the pause panel, where
        // PauseTemplate leaves both flags untouched.
        pause.IsResultPanel = true;
        pause.IsDefeatPanel = lose;
        var shake = root.AddComponent<CameraShake>();
        shake.Power = 10f;
        shake.Duration = 0.15f;

        var popup = UiKit.Node(root, "Popup");
        pause.Popup = popup;
        UiKit.Frame(popup, "Frame", new Vector2(0, -20), new Vector2(940, 780), D + 1);
        var title = UiKit.Ribbon(popup, lose ? "OUT OF BOMBS" : "VICTORY!", new Vector2(0, 360), 720, D + 3);
        // Ribbon returns the title label, whose parent is the ribbon itself; the ribbon is what
        // has to pop, so that its text moves with it.
        var ribbon = title.Transform.Parent!.SceneObject;

        var popMembers = new List<SceneObject?> { ribbon };
        // on a victory the ways on pop in after the last star (PanelResult starts them); on a defeat with the title
        var waysOn = lose ? popMembers : new List<SceneObject?>();
        // On a defeat waysOn and popMembers are the same list, so whatever is added to waysOn
        // later pops in with the ribbon. On a victory they are separate lists feeding two groups.
        if (!lose)
        {
            var frameNode = UiKit.Node(popup, "khungStar", new Vector2(0, 215));
            win.StarFrame = frameNode;
            // The outer stars are smaller, sit 30 units lower and tilt 14 degrees in opposite
            // directions around the larger, upright middle star.
            win.Star[0] = StarWithSound(frameNode, "Star1", new Vector2(-170, -12), 140, 14);
            win.Star[1] = StarWithSound(frameNode, "Star2", new Vector2(0, 18), 180, 0);
            win.Star[2] = StarWithSound(frameNode, "Star3", new Vector2(170, -12), 140, -14);
            // Both the stars and their frame are switched off, so showing a star takes two
            // activations: the frame and the star itself.
            foreach (var s in win.Star) s!.SetActive(false);
            frameNode.SetActive(false);
            // a win in the plan's throws or fewer earns the word
            var par = UiKit.Image(popup, "ParBadge", "ui/badge", new Vector2(300, 250), new Vector2(150, 70), D + 6);
            par.Type = UiSpriteType.Sliced;
            par.SliceBorder = 30;
            UiKit.Text(par.SceneObject, "Label", "par!", new Vector2(0, 2), 40, D + 7, new Vector2(130, 50), UiKit.Gold);
            par.Transform.LocalRotation = -12;
            par.SceneObject.SetActive(false);
            win.ParBadge = par.SceneObject;

            // The rows run downward from y 75 in steps of 65, with a slightly wider step of 75
            // before the total. Line returns the row, still hidden, and passes its counter out
            // separately.
            win.ShotCoinsRow = Line(popup, "GroupIndexShot", "Hits", "aimdot", 75, out win.ShotCoinsLabel);
            win.KillCoinsRow = Line(popup, "GroupIndexCoin", "Kills", "star", 10, out win.KillCoinsLabel);
            win.BombCoinsRow = Line(popup, "GroupIndexCoinBoom", "Bombs left", "bomb", -55, out win.BombCoinsLabel);
            win.TotalRow = Line(popup, "GroupIndexTotal", "Total", null, -130, out win.LabelTotal, total: true);

            var x5 = UiKit.Button(popup, "ButtonX5", "BtnX5", win.BtnX5, ButtonColor.Orange, new Vector2(0, -228), new Vector2(330, 92), D + 4, "video", "x5 COINS");
            win.ButtonX5 = x5.SceneObject;
            // A grey plate of the same size as the x5 button, placed at D + 7 to cover its face.
            // It starts hidden and is kept in X5ButtonInactive.
            var used = UiKit.Image(x5.SceneObject, "InactiveBtnx5", "ui/button_grey", Vector2.Zero, new Vector2(330, 92), D + 7);
            used.Type = UiSpriteType.Sliced;
            used.SliceBorder = 36;
            UiKit.Image(used.SceneObject, "Check", "ui/icon_check", Vector2.Zero, new Vector2(64, 64), D + 8);
            used.SceneObject.SetActive(false);
            win.X5ButtonInactive = used.SceneObject;
            waysOn.Add(x5.SceneObject);

            // the attempt just won can be kept for good (every attempt is recorded; only the newest 50 stay)
            var keep = UiKit.Button(popup, "BtnKeepReplay", "KeepReplay", () => { }, ButtonColor.Blue, new Vector2(330, -228), new Vector2(200, 72), D + 4, caption: "KEEP REPLAY");
            var keeper = keep.SceneObject.AddComponent<Replays.KeepReplayButton>();
            // Finds the caption by its child name, so renaming that child in UiKit leaves this
            // null.
            keeper.Caption = keep.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>();
            keep.AddListener(keeper.Keep);
            waysOn.Add(keep.SceneObject);
        }
        else
        {
            UiKit.Text(popup, "Sad", "The monsters are still standing...", new Vector2(0, 190), 44, D + 4, new Vector2(780, 60));
            // The revive offer is one node, so its question and both buttons are shown or hidden
            // together. It starts hidden and is handed to PanelResult.
            var revive = UiKit.Node(popup, "GroupReviveWithCoin", new Vector2(0, -10));
            UiKit.Text(revive, "Ask", "Revive with a full set of bombs?", new Vector2(0, 100), 42, D + 4, new Vector2(780, 56), UiKit.Gold);
            // The price on the button comes from PanelResult.RevivePrice, so the caption follows a
            // changed constant. The invariant culture keeps its digits the same in every locale.
            var withCoin = UiKit.Button(revive, "BtnReviveWithCoin", "ReviveWithCoin", win.ReviveWithCoin, ButtonColor.Green, new Vector2(-180, -10), new Vector2(320, 110), D + 4, "replay", PanelResult.RevivePrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UiKit.Image(withCoin.SceneObject, "Coin", "ui/coin", new Vector2(120, 4), new Vector2(52, 52), D + 7);
            UiKit.Button(revive, "BtnWatchVideoToRevive", "WatchVideoToRevive", win.WatchVideoToRevive, ButtonColor.Orange, new Vector2(180, -10), new Vector2(320, 110), D + 4, "video", "FREE");
            revive.SetActive(false);
            win.GroupReviveWithCoin = revive;
            win.BtnReviveWithCoin = withCoin;
        }

        float y = -345;
        var home = UiKit.RoundButton(popup, "BtnHome" + suffix, "BtnHome", pause.BtnHome, "home", new Vector2(-300, y), 120, D + 4);
        var levels = UiKit.RoundButton(popup, "BtnBackToLevel" + suffix, "BtnBackToLevel", pause.BtnBackToLevel, "levels", new Vector2(-150, y), 120, D + 4);
        var replay = UiKit.RoundButton(popup, "BtnReplay" + suffix, "BtnReplay", pause.BtnReplay, "replay", new Vector2(lose ? 0 : 0, y), 120, D + 4);
        // Must stay ahead of the ToArray calls below, since a group works on the copy it is given.
        // On a defeat this also extends popMembers, the same list.
        waysOn.AddRange(new SceneObject?[] { home.SceneObject, levels.SceneObject, replay.SceneObject });
        if (!lose)
        {
            var next = UiKit.Button(popup, "BtnNext" + suffix, "BtnNext", pause.BtnNext, ButtonColor.Green, new Vector2(240, y), new Vector2(300, 116), D + 4, "next", "NEXT");
            waysOn.Add(next.SceneObject);
        }
        else
        {
            // Without a NEXT button the three remaining ones are moved to -150, 0 and 150, which
            // centres the row.
            home.Transform.LocalPosition = new Vector3(-150, y, 0);
            levels.Transform.LocalPosition = new Vector3(0, y, 0);
            replay.Transform.LocalPosition = new Vector3(150, y, 0);
        }

        // This group, started through MotionOnShow, holds just the ribbon on a victory; on a
        // defeat it holds the ribbon and the three round buttons, 0.07 apart.
        var group = root.AddComponent<ScaleAnimGroup>();
        group.Members = popMembers.ToArray();
        group.DelayStep = 0.07f;
        root.AddComponent<MotionOnShow>().ScaleGroup = group;
        if (!lose)
        {
            // The second group is stored in PanelResult and not given to MotionOnShow, so showing
            // the panel does not start it by that route.
            var buttons = popup.AddComponent<ScaleAnimGroup>();
            buttons.Members = waysOn.ToArray();
            buttons.DelayStep = 0.05f;
            win.WaysOn = buttons;
        }
        return root;
    }

    /// <summary>
    /// Makes a star with its own AudioSource and a pop that begins at 2.2 times normal size, so the
    /// star shrinks into place instead of growing from nothing. Build then deactivates it until it
    /// is earned.
    /// </summary>
    private static SceneObject StarWithSound(SceneObject parent, string name, Vector2 pos, float size, float tilt)
    {
        var star = UiKit.Star(parent, name, pos, size, D + 4, tilt);
        star.AddComponent<AudioSource>();
        var pop = UiKit.Pop(star, 0.3f);
        pop.From = new Vector3(2.2f, 2.2f, 1);
        pop.Enabled = true;
        return star;
    }

    /// <summary>
    /// Builds one reward row: bar, icon, caption and a right-aligned value with a CountUpLabel
    /// bound to it. A total row is taller, uses larger text and takes the coin sprite, so its icon
    /// argument may be null; an ordinary row needs an icon name, such as "bomb" for "ui/icon_bomb".
    /// </summary>
    private static SceneObject Line(SceneObject parent, string name, string caption, string? icon, float y, out CountUpLabel? counter, bool total = false)
    {
        var o = UiKit.Node(parent, name, new Vector2(0, y));
        var bar = UiKit.Image(o, "Bar", "ui/progress_bg", Vector2.Zero, new Vector2(640, total ? 74 : 58), D + 2);
        bar.Type = UiSpriteType.Sliced;
        bar.SliceBorder = 26;
        UiKit.Image(o, "Icon", total ? "ui/coin" : "ui/icon_" + icon, new Vector2(-270, 0), new Vector2(total ? 64 : 48, total ? 64 : 48), D + 3);
        UiKit.Text(o, "Caption", caption, new Vector2(-110, 0), total ? 46 : 38, D + 3, new Vector2(260, 50), align: TextAlignment.Left);
        var value = UiKit.Text(o, "Value", "+0", new Vector2(180, 0), total ? 56 : 42, D + 3, new Vector2(240, 60), UiKit.Gold, TextAlignment.Right);
        counter = value.SceneObject.AddComponent<CountUpLabel>();
        counter.Label = value;
        // Rows start hidden, which lets the result panel reveal them one at a time.
        o.SetActive(false);
        return o;
    }
}
