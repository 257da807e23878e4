using System.Globalization;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Reliability;

/// <summary>
/// A seeded run of store operations as a game makes them, and more: new small keys, overwrites, values of many
/// pages, removals. The probe performs them; the trial replays them on a model to know what the file must hold.
/// </summary>
public static class StoreOperations
{
    public enum Kind { SetInt, SetString, SetBig, Delete }

    public readonly record struct Operation(Kind Kind, string Key, int Number, string Text);

    public static IEnumerable<Operation> Sequence(int seed)
    {
        var rng = new Random(seed);
        while (true)
        {
            int r = rng.Next(100);
            if (r < 40) yield return new Operation(Kind.SetInt, "k" + rng.Next(50), rng.Next(), "");
            else if (r < 70) yield return new Operation(Kind.SetString, "s" + rng.Next(30), 0, "value " + rng.Next());
            else if (r < 85)
            {
                // 4 to 60 KB: a value that spans many pages of the file
                int length = rng.Next(4_000, 60_000);
                char c = (char)('a' + rng.Next(26));
                yield return new Operation(Kind.SetBig, "big" + rng.Next(6), 0, new string(c, length) + rng.Next());
            }
            else yield return new Operation(Kind.Delete, "k" + rng.Next(50), 0, "");
        }
    }

    public static void Apply(ISettingsStore store, Operation op)
    {
        switch (op.Kind)
        {
            case Kind.SetInt: store.SetInt(op.Key, op.Number); break;
            case Kind.Delete: store.DeleteKey(op.Key); break;
            default: store.SetString(op.Key, op.Text); break;
        }
    }

    /// <summary>The model: key to its text as the store keeps it (ints as their digits).</summary>
    public static void Apply(Dictionary<string, string> model, Operation op)
    {
        switch (op.Kind)
        {
            case Kind.SetInt: model[op.Key] = op.Number.ToString(CultureInfo.InvariantCulture); break;
            case Kind.Delete: model.Remove(op.Key); break;
            default: model[op.Key] = op.Text; break;
        }
    }

    /// <summary>What the store holds, in the model's terms.</summary>
    public static Dictionary<string, string> Read(ISettingsStore store)
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
            state[key] = key.StartsWith('k') ? store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture) : store.GetString(key, "\0missing");
        return state;
    }

    public static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);
}
