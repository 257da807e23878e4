using System.Numerics;
using Boomtoss.Game.Levels;

namespace Boomtoss.Game.Tools;

/// <summary>
/// How alike two levels are, from 0 (nothing in common) to 1 (the same layout): the props matched kind to kind
/// by place, size and turn, and the monsters by place (the frame every level of a type shares left out), after sliding one level sideways by whatever brings them
/// closest (a layout moved a step to the left is the same layout). Each matched pair counts by how near it
/// is (1 on the spot, nothing from <see cref="Reach"/> away); the likeness is what the pairs add up to over
/// the two levels' items (a soft Dice coefficient).
/// </summary>
public static class LevelLikeness
{
    /// <summary>
    /// Two levels at least this alike are copies of one another, and the tests refuse them. Distinct levels
    /// measured up to 0.56 when it was set; the one pair above it shares its whole arena.
    /// </summary>
    public const double Threshold = 0.7;

    /// <summary>
    /// Pairs known to be too alike, waiting for one of them to be rebuilt. The list may only shrink: the tests
    /// fail when a listed pair is no longer too alike.
    /// </summary>
    public static readonly IReadOnlyList<(string a, string b, string why)> KnownCopies =
        Array.Empty<(string a, string b, string why)>();

    public static bool IsKnownCopy(string a, string b) => KnownCopies.Any(k => (k.a == a && k.b == b) || (k.a == b && k.b == a));

    /// <summary>Items this far apart (centre distance, plus half the difference of their sizes, plus their turn) no longer match.</summary>
    public const float Reach = 1.0f;

    /// <summary>The sideways slides tried, in world units.</summary>
    public static readonly float[] Slides = Enumerable.Range(-6, 13).Select(i => i * 0.5f).ToArray();

    /// <summary>One thing on the stage: a prop's kind or "monster", its centre and its size.</summary>
    public readonly record struct Item(string Kind, Vector2 At, Vector2 Size, float Rotation = 0);

    /// <summary>Degrees of turn that count as one unit of distance (a block turned by 45 degrees is a unit away).</summary>
    public const float DegreesPerUnit = 45f;

    /// <summary>A ground or wall this long on a side is the level's frame, which every level of its type shares, not its layout.</summary>
    public const float FrameLength = 10f;

    public static List<Item> ItemsOf(LevelDefinition def)
    {
        var items = new List<Item>();
        foreach (var p in def.Props)
        {
            Vector2 at, size;
            if (p.Has("points"))
            {
                var points = p.Points("points");
                at = points.Aggregate(Vector2.Zero, (s, q) => s + q) / Math.Max(1, points.Length);
                size = points.Length > 0 ? points.Aggregate(new Vector2(float.MinValue), Vector2.Max) - points.Aggregate(new Vector2(float.MaxValue), Vector2.Min) : Vector2.Zero;
            }
            else
            {
                at = new Vector2(p.Float("x", 0), p.Float("y", 0));
                float r = p.Float("r", 0);
                size = new Vector2(p.Float("w", 2 * r), p.Float("h", 2 * r));
            }
            if (p.Kind is "ground" or "wall" && MathF.Max(size.X, size.Y) >= FrameLength) continue;
            items.Add(new Item(p.Kind, at, size, p.Float("rot", 0)));
        }
        foreach (var s in def.Spawners)
            if (s.Kind is "enemy" or "boss") items.Add(new Item("monster", s.Position, Vector2.Zero));
        return items;
    }

    public static double Of(LevelDefinition a, LevelDefinition b) => Of(ItemsOf(a), ItemsOf(b));

    public static double Of(IReadOnlyList<Item> a, IReadOnlyList<Item> b)
    {
        if (a.Count + b.Count == 0) return 1;
        double best = 0;
        foreach (var slide in Slides) best = Math.Max(best, Matched(a, b, new Vector2(slide, 0)));
        return 2 * best / (a.Count + b.Count);
    }

    /// <summary>The score of the greedy matching of kind to kind, nearest pairs first, with b slid by <paramref name="slide"/>.</summary>
    private static double Matched(IReadOnlyList<Item> a, IReadOnlyList<Item> b, Vector2 slide)
    {
        var pairs = new List<(float score, int i, int j)>();
        for (int i = 0; i < a.Count; i++)
            for (int j = 0; j < b.Count; j++)
            {
                if (a[i].Kind != b[j].Kind) continue;
                float d = Vector2.Distance(a[i].At, b[j].At + slide) + 0.5f * (MathF.Abs(a[i].Size.X - b[j].Size.X) + MathF.Abs(a[i].Size.Y - b[j].Size.Y))
                          + Turn(a[i].Rotation, b[j].Rotation) / DegreesPerUnit;
                if (d < Reach) pairs.Add((1 - d / Reach, i, j));
            }
        pairs.Sort((x, y) => y.score != x.score ? y.score.CompareTo(x.score) : x.i != y.i ? x.i.CompareTo(y.i) : x.j.CompareTo(y.j));
        var usedA = new bool[a.Count];
        var usedB = new bool[b.Count];
        double total = 0;
        foreach (var (score, i, j) in pairs)
        {
            if (usedA[i] || usedB[j]) continue;
            usedA[i] = usedB[j] = true;
            total += score;
        }
        return total;
    }

    /// <summary>The turn between two rotations of a shape that looks the same turned half way round.</summary>
    private static float Turn(float a, float b)
    {
        float d = MathF.Abs(a - b) % 180f;
        return MathF.Min(d, 180f - d);
    }

    /// <summary>Every pair of the given levels with its likeness, the closest first.</summary>
    public static List<(string a, string b, double likeness)> Pairs(IReadOnlyList<LevelDefinition> levels)
    {
        var items = levels.Select(ItemsOf).ToArray();
        var result = new List<(string, string, double)>();
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
                result.Add((levels[i].ResourcePath, levels[j].ResourcePath, Of(items[i], items[j])));
        result.Sort((x, y) => y.Item3.CompareTo(x.Item3));
        return result;
    }
}
