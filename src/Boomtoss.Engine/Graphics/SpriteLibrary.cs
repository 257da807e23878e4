namespace Boomtoss.Engine.Graphics;

/// <summary>The registry of sprites by name. Adding a name twice replaces the earlier sprite.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>
    /// Registers a sprite under its name, replacing any earlier one of that name (it keeps its first place in
    /// <see cref="All"/>).
    /// </summary>
    public void Add(Sprite sprite)
    {
        if (!_byName.ContainsKey(sprite.Name)) _order.Add(sprite.Name);
        _byName[sprite.Name] = sprite;
    }

    /// <summary>The sprite of that name (ordinal, case-sensitive), or null when there is none.</summary>
    public Sprite? Get(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Whether a sprite of that name is registered.</summary>
    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>How many distinct names are registered.</summary>
    public int Count => _byName.Count;

    /// <summary>Every sprite in the order it was first added.</summary>
    public IReadOnlyCollection<Sprite> All => _order.Select(n => _byName[n]).ToList();
}
