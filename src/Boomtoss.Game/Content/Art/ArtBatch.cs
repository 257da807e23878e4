using Boomtoss.Engine.Graphics;

namespace Boomtoss.Game.Content.Art;

/// <summary>
/// Collects the art jobs of every family so they can be painted side by side. Parts come first; composites
/// (a whole monster, an avatar) run afterwards and may read parts from the library.
/// </summary>
internal sealed class ArtBatch
{
    private readonly List<(string Name, Func<Sprite> Paint)> _parts = new();
    private readonly List<(string Name, Func<SpriteLibrary, Sprite> Paint, int Stage)> _composites = new();

    public void Add(string name, Func<Sprite> paint) => _parts.Add((name, paint));

    /// <summary>A picture made from other sprites; a higher stage runs after the lower ones, so it may use their composites.</summary>
    public void AddComposite(string name, Func<SpriteLibrary, Sprite> paint, int stage = 1) => _composites.Add((name, paint, stage));

    public IEnumerable<string> Names => _parts.Select(p => p.Name).Concat(_composites.Select(c => c.Name));

    public void Run(SpriteLibrary library) => Run(library, null, null);

    /// <summary>
    /// Paints every job into <paramref name="library"/>, the parts named in <paramref name="first"/> before all
    /// others, and hands each finished sprite to <paramref name="painted"/> as it is added.
    /// </summary>
    public void Run(SpriteLibrary library, IReadOnlySet<string>? first, Action<Sprite>? painted) => Run(library, first, painted, null);

    /// <summary>
    /// As <see cref="Run(SpriteLibrary, IReadOnlySet{string}, Action{Sprite})"/>, not handing out the parts
    /// <paramref name="later"/> picks: they are still painted into the library, for the composites made from them.
    /// </summary>
    public void Run(SpriteLibrary library, IReadOnlySet<string>? first, Action<Sprite>? painted, Func<string, bool>? later)
    {
        void Publish(Sprite sprite)
        {
            library.Add(sprite);
            if (later == null || !later(sprite.Name)) painted?.Invoke(sprite);
        }

        var early = first == null ? [] : _parts.Where(p => first.Contains(p.Name)).ToList();
        var rest = first == null ? _parts : _parts.Where(p => !first.Contains(p.Name)).ToList();
        foreach (var jobs in new[] { early, rest })
        {
            var parts = new Sprite[jobs.Count];
            Parallel.For(0, parts.Length, i => parts[i] = jobs[i].Paint());
            foreach (var sprite in parts) Publish(sprite);
        }

        foreach (var stage in _composites.Select(c => c.Stage).Distinct().Order())
        {
            var jobs = _composites.Where(c => c.Stage == stage).ToList();
            var composites = new Sprite[jobs.Count];
            Parallel.For(0, composites.Length, i => composites[i] = jobs[i].Paint(library));
            foreach (var sprite in composites) Publish(sprite);
        }
    }

    /// <summary>Paints the one part called <paramref name="name"/>; null when there is none (composites need the library).</summary>
    public Sprite? PaintPart(string name)
    {
        foreach (var (partName, paint) in _parts)
            if (partName == name) return paint();
        return null;
    }
}
