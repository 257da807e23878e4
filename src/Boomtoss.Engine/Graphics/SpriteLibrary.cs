namespace Boomtoss.Engine.Graphics;

/// <summary>The registry of sprites by name. Adding a name twice replaces the earlier sprite.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public void Add(Sprite sprite)
    {
        if (!_byName.ContainsKey(sprite.Name)) _order.Add(sprite.Name);
        _byName[sprite.Name] = sprite;
    }

    public Sprite? Get(string name) => _byName.GetValueOrDefault(name);

    public bool Contains(string name) => _byName.ContainsKey(name);

    public int Count => _byName.Count;

    /// <summary>Every sprite in the order it was first added.</summary>
    public IReadOnlyCollection<Sprite> All => _order.Select(n => _byName[n]).ToList();
}
