/*
 * Builds the leaderboard panel as a tree of scene objects. Build puts the board and its view on
 * the root, lays out the popup, then calls Row for each ranked slot and once more for the player's
 * own row. The two components share the result: the board holds the row components, while the view
 * holds the rank labels, the slot heights and the player's row. Last come the animation groups,
 * which need the finished objects as their members.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Services.Platform;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Services;

/// <summary>The leaderboard: ranked rows of players (rank, face, flag, name, stars) and the player's own row under them.</summary>
internal static class LeaderBoardTemplate
{
    /// <summary>
    /// Sizes the row, label and height arrays alike. With these values the rows sit at 250, 160,
    /// 70, -20, -110 and -200, so one more would land at -290 and run into the player's row at
    /// -306.
    /// </summary>
    public const int RowCount = 6;
    /// <summary>
    /// Row backs are 84 high, which leaves a gap of 6; a step below 84 makes neighbours overlap.
    /// </summary>
    public const float RowHeight = 90f;
    public const float FirstRowY = 250f;
    public const float MyRowY = -306f;

    /// <summary>
    /// Base depth for the panel: frame at +1, row backs at +2, row contents at +3, avatars at +4
    /// and the close button at +6.
    /// </summary>
    private const int D = UiKit.Depth.Slot;
    private static readonly Color MyRowTint = Color.FromHex("FFC94A");

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelLeaderBoard");
        UiKit.Blocker(root, D);
        // order matters: the board fills the rows, the view then ranks them, and only then the motion takes their places
        var board = root.AddComponent<LeaderBoardMenu>();
        var view = root.AddComponent<LeaderBoardPanelView>();
        UiKit.EscapeAndEnter(root, D, board.BtnBack);
        view.Board = board;

        var popup = UiKit.Node(root, "Popup", new Vector2(0, -10));
        UiKit.Frame(popup, "Frame", Vector2.Zero, new Vector2(1120, 820), D + 1);
        // The kit hands back the ribbon's label, so the step up to its parent gets the whole
        // ribbon for the animation.
        var ribbon = UiKit.Ribbon(popup, "LEADERBOARD", new Vector2(0, 392), 660, D + 3).Transform.Parent!.SceneObject;
        var close = UiKit.RoundButton(popup, "BtnBack", "BtnBack", board.BtnBack, "close", new Vector2(510, 360), 110, D + 6).SceneObject;
        var heading = UiKit.Text(popup, "Heading", "Top players this week", new Vector2(0, 316), 34, D + 3, new Vector2(700, 44), UiKit.Ink);
        heading.OutlineWidth = 0;

        board.Rows = new LeaderBoardRow[RowCount];
        view.RankLabels = new UiLabel?[RowCount];
        view.SlotHeights = new float[RowCount];
        // One place more than the ranked rows, because the player's row moves with them as the
        // last member.
        var rows = new SceneObject?[RowCount + 1];
        for (int i = 0; i < RowCount; i++)
        {
            float y = FirstRowY - i * RowHeight;
            // Index i means the same slot in SlotHeights, RankLabels and Rows, so fill all three
            // together.
            view.SlotHeights[i] = y;
            board.Rows[i] = Row(popup, "Row" + (i + 1), y, Color.White, out view.RankLabels[i]);
            rows[i] = board.Rows[i].SceneObject;
        }
        var me = Row(popup, "MyRow", MyRowY, MyRowTint, out var myRank);
        me.IsMe = true;
        myRank!.Text = "-";
        view.MyRow = me;
        rows[RowCount] = me.SceneObject;

        var pops = root.AddComponent<ScaleAnimGroup>();
        pops.Members = new SceneObject?[] { ribbon, close };
        var slides = root.AddComponent<PositionAnimGroup>();
        slides.Members = rows;
        slides.Offset = new Vector3(0, -160, 0);
        slides.DelayStep = 0.05f;
        var motion = root.AddComponent<MotionOnShow>();
        motion.ScaleGroup = pops;
        motion.PositionGroup = slides;
        return root;
    }

    private static LeaderBoardRow Row(SceneObject parent, string name, float y, Color tint, out UiLabel? rank)
    {
        var row = UiKit.Node(parent, name, new Vector2(0, y));
        var user = row.AddComponent<LeaderBoardRow>();
        var back = UiKit.Image(row, "Back", "ui/badge", Vector2.Zero, new Vector2(960, 84), D + 2);
        back.Type = UiSpriteType.Sliced;
        back.SliceBorder = 36;
        back.Color = tint;

        rank = UiKit.Badge(row, "Rank", new Vector2(-420, 0), 70, D + 3, "");
        var face = UiKit.Image(row, "AvatarFrame", "ui/button_round", new Vector2(-328, 0), new Vector2(80, 80), D + 3);
        // A child of the frame, so its position is relative to it; 64 inside 80 leaves a rim of
        // about 8.
        user.AvatarImage = UiKit.Image(face.SceneObject, "Avatar", "", new Vector2(0, 2), new Vector2(64, 64), D + 4);
        // the flag keeps its picture's proportions; the row shows it a little smaller
        var flagHolder = UiKit.Node(row, "FlagHolder", new Vector2(-228, 0));
        flagHolder.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
        user.CountryFlag = UiKit.Image(flagHolder, "Flag", "", Vector2.Zero, LeaderBoardRow.FlagSize, D + 3);
        user.NameLabel = UiKit.Text(row, "Name", "", new Vector2(-10, 2), 40, D + 3, new Vector2(340, 54), align: TextAlignment.Left);

        UiKit.Image(row, "Star", "ui/star_full", new Vector2(290, 2), new Vector2(62, 62), D + 3);
        user.LabelStarcount = UiKit.Text(row, "LabelStarcount", "0", new Vector2(392, 2), 44, D + 3, new Vector2(120, 54), UiKit.Gold, TextAlignment.Left);
        return user;
    }
}
