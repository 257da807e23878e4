namespace Boomtoss.Game.Content.Sounds.Synthesis;

internal static class Seeds
{
    /// <summary>FNV-1a of the clip name: stable across runs, unlike string.GetHashCode.</summary>
    public static uint Of(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }
}
