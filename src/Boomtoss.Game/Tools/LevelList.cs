using System.Globalization;
using System.Text;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// docs/level-list.md, made from the levels' files and the replays of their committed plans
/// (`verify-levels --write-list`); the tests fail when the committed list differs from what this makes.
/// </summary>
public static class LevelList
{
    /// <summary>Levels a chapter of the cannon and puzzle lists holds.</summary>
    public const int ChapterSize = 10;

    public static string Render(IReadOnlyList<LevelProof> proofs)
    {
        var sb = new StringBuilder();
        sb.Append("""
            # The level list

            Every shipped level with what its committed plan does when it is replayed (`verify-levels`): the key
            mechanic the level names and whether the plan triggers it, the par (the plan's throws, found by the
            solver's search for the 8-bomb character), the stars that par gives, the share of the first throw's aim
            grid (14 angles x 8 pulls; on cannon levels in the plan's first colour) that already kills a monster,
            and the monsters the plan kills by chains (barrels, lasers, saws, spikes, kill zones, falls, guns) rather
            than by a bomb's own blast.

            Made by `verify-levels --write-list`; do not edit it by hand. The tests replay every plan and fail when
            this file differs from what they make. A `!` after a key mechanic means the plan wins without it, and a
            level marked "known fault" fails a level check and waits for its repair.

            """.Replace("\r", "", StringComparison.Ordinal));
        foreach (var group in proofs.GroupBy(Chapter))
        {
            sb.Append(CultureInfo.InvariantCulture, $"\n## {group.Key}\n\n");
            sb.Append("| level | title | idea | key mechanic | par | stars | first-throw share | chain kills |\n");
            sb.Append("|---|---|---|---|---|---|---|---|\n");
            foreach (var p in group) sb.Append(Row(p)).Append('\n');
            sb.Append('\n').Append(Curve(group.ToList())).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The chapter's figures in level order, so the curve reads at a glance.</summary>
    private static string Curve(List<LevelProof> levels)
    {
        string Series(Func<LevelProof, string> figure) => string.Join(" ", levels.Select(figure));
        return "Curve, level by level: par " + Series(p => p.Plan?.Throws.Count.ToString(CultureInfo.InvariantCulture) ?? "-")
            + "; first-throw share " + Series(p => p.Plan?.FirstThrowShare is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s * 100:0}") : "-") + " %"
            + "; chain kills " + Series(p => p.Outcome is { Won: true } o ? o.ChainKills.ToString(CultureInfo.InvariantCulture) : "-") + ".";
    }

    private static string Chapter(LevelProof p)
    {
        var l = p.Level;
        int first = (l.Level - 1) / ChapterSize * ChapterSize + 1;
        string levels = $"levels {first}-{first + ChapterSize - 1}";
        return l.Type == GameplayDirector.GameType.Pellor ? $"Pellor season {l.Season + 1}, {levels}" : $"{l.Type} {levels}";
    }

    private static string Row(LevelProof p)
    {
        var def = p.Definition;
        var o = p.Outcome;
        string key = def?.KeyMechanic is { Length: > 0 } k ? $"`{k}`" + (o is { Won: true } && !o.Saw(k) ? " !" : "") : "(none)";
        string par = p.Plan != null ? p.Plan.Throws.Count.ToString(CultureInfo.InvariantCulture) : "-";
        string stars = o is { Won: true } ? o.Stars.ToString(CultureInfo.InvariantCulture) : "not won";
        string share = p.Plan?.FirstThrowShare is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s * 100:0} %") : "-";
        string chains = o is { Won: true } ? o.ChainKills.ToString(CultureInfo.InvariantCulture) : "-";
        string title = Cell(def?.Title ?? "") + (p.KnownFault ? " (known fault)" : "");
        return $"| `{p.Level.Path}` | {title} | {Cell(def?.Idea ?? "")} | {key} | {par} | {stars} | {share} | {chains} |";
    }

    private static string Cell(string text) => text.Replace("|", "\\|", StringComparison.Ordinal).Replace("\n", " ", StringComparison.Ordinal);
}
