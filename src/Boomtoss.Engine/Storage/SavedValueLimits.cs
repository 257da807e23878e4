namespace Boomtoss.Engine.Storage;

/// <summary>
/// The range each numeric key may hold, by exact name or by prefix. A value read outside its range (a hand-edited
/// file, an old bug) is not believed: the read gives the caller's default instead.
/// </summary>
public sealed class SavedValueLimits
{
    private readonly Dictionary<string, (double Min, double Max)> exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, double Min, double Max)> prefixes = new();
    private readonly List<(Func<string, bool> Matches, double Min, double Max)> patterns = new();

    /// <summary>
    /// Values of exactly <paramref name="key"/> must lie in [<paramref name="min"/>, <paramref name="max"/>]; wins over
    /// prefixes and rules. Returns this for chaining.
    /// </summary>
    public SavedValueLimits Key(string key, double min, double max)
    {
        exact[key] = (min, max);
        return this;
    }

    /// <summary>
    /// Values of keys starting with <paramref name="prefix"/> (ordinal) must lie in [<paramref name="min"/>,
    /// <paramref name="max"/>]; the longest matching prefix wins. Returns this for chaining.
    /// </summary>
    public SavedValueLimits Prefix(string prefix, double min, double max)
    {
        prefixes.Add((prefix, min, max));
        return this;
    }

    /// <summary>A range for keys that a rule picks out (a name with a number inside it); exact names and prefixes win over it.</summary>
    public SavedValueLimits Matching(Func<string, bool> matches, double min, double max)
    {
        patterns.Add((matches, min, max));
        return this;
    }

    /// <summary>False with the range when <paramref name="value"/> lies outside what <paramref name="key"/> may hold.</summary>
    public bool Allows(string key, double value, out double min, out double max)
    {
        min = double.NegativeInfinity;
        max = double.PositiveInfinity;
        if (exact.TryGetValue(key, out var r)) (min, max) = r;
        else
        {
            // the longest matching prefix wins, so "Season0StarLevel" can be narrower than "Season"
            int best = -1;
            foreach (var p in prefixes)
                if (p.Prefix.Length > best && key.StartsWith(p.Prefix, StringComparison.Ordinal))
                {
                    best = p.Prefix.Length;
                    (min, max) = (p.Min, p.Max);
                }
            if (best < 0)
                foreach (var p in patterns)
                    if (p.Matches(key))
                    {
                        (min, max) = (p.Min, p.Max);
                        break;
                    }
        }
        return value >= min && value <= max;
    }
}
