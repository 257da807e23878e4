using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Dresses the leaderboard once <see cref="LeaderBoardMenu"/> has filled its rows (so it must come after it on
/// the panel): the rows stand in order of stars with their rank, the player's own row gets the saved entry, and
/// pictures the game does not ship fall back to the generic ones.
/// </summary>
public sealed class LeaderBoardPanelView : Component
{
    /// <summary>The one flag picture the game has; country flags use it until there is one per country.</summary>
    public const string GenericFlag = "ui/flag_generic";
    public static readonly string[] Avatars = { "ui/avatar1", "ui/avatar2", "ui/avatar3", "ui/avatar4" };

    public LeaderBoardMenu? Board;
    /// <summary>Where the rows stand, top to bottom (local heights), one per row of the board.</summary>
    public float[] SlotHeights = Array.Empty<float>();
    /// <summary>The rank token of each row of the board, in the board's order.</summary>
    public UiLabel?[] RankLabels = Array.Empty<UiLabel?>();
    public LeaderBoardRow? MyRow;

    public override void Start()
    {
        var rows = Board?.Rows ?? Array.Empty<LeaderBoardRow>();
        // highest first; a tie keeps the board's order
        var order = Enumerable.Range(0, rows.Length).Where(i => rows[i] != null).OrderByDescending(i => rows[i].Stars).ToList();
        for (int place = 0; place < order.Count; place++)
        {
            int i = order[place];
            var row = rows[i];
            if (place < SlotHeights.Length)
            {
                var p = row.Transform.LocalPosition;
                row.Transform.LocalPosition = new Vector3(p.X, SlotHeights[place], p.Z);
            }
            if (i < RankLabels.Length && RankLabels[i] != null) RankLabels[i]!.Text = (place + 1).ToString(CultureInfo.InvariantCulture);
            Dress(row, i);
        }
        if (MyRow != null)
        {
            MyRow.GetMyInfo();
            Dress(MyRow, Avatars.Length - 1);
        }
    }

    /// <summary>Shows the generic flag for a country without a picture and a stock face for a player without one.</summary>
    private static void Dress(LeaderBoardRow row, int index)
    {
        if (row.CountryFlag != null && row.CountryFlag.SpriteName.StartsWith(LeaderBoardRow.FlagFolder, StringComparison.Ordinal))
            row.CountryFlag.SpriteName = GenericFlag;
        if (row.AvatarImage != null && row.AvatarImage.SpriteName.Length == 0)
            row.AvatarImage.SpriteName = Avatars[index % Avatars.Length];
    }
}
