using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>Templates by resource path, plus providers that make templates on demand (level files).</summary>
public sealed class ResourceRegistry
{
    private readonly GameWorld world;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly List<Func<string, Template?>> providers = new();

    internal ResourceRegistry(GameWorld world) => this.world = world;

    /// <summary>
    /// Registers (or replaces) the template at <paramref name="path"/> (ordinal, for example "Prefabs/Bomb") and
    /// returns it.
    /// </summary>
    public Template Register(string path, Func<GameWorld, SceneObject> build)
    {
        var t = new Template(path, build);
        templates[path] = t;
        return t;
    }

    /// <summary>A provider is asked for paths that were not registered; the answer is remembered.</summary>
    public void AddProvider(Func<string, Template?> provider) => providers.Add(provider);

    /// <summary>
    /// The template at <paramref name="path"/>: registered, or made by the first provider that knows it; null when none
    /// does.
    /// </summary>
    public Template? Load(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        foreach (var p in providers)
        {
            var made = p(path);
            if (made != null)
            {
                templates[path] = made;
                return made;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether <see cref="Load"/> finds a template (it may ask the providers, and remembers their answer).
    /// </summary>
    public bool Exists(string path) => Load(path) != null;

    /// <summary>Builds a copy named after the template with "(Clone)", at a world position, under a parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float rotationZ = 0, Transform? parent = null)
        => Build(template, template.Name, parent, root =>
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotationZ;
        });

    /// <summary>Builds a copy under a parent keeping the template's own local placement.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null) => Build(template, template.Name, parent, null);

    /// <summary>
    /// Copies a live object: built from its template, then each component takes the runtime values of the
    /// matching component of the original. The copy is named after the original with "(Clone)".
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, float rotationZ = 0, Transform? parent = null)
    {
        var template = original.TemplatePath != null ? Load(original.TemplatePath) : null;
        if (template == null) throw new InvalidOperationException($"'{original.Name}' was not built from a template and cannot be copied");
        return Build(template, original.Name, parent, root =>
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotationZ;
            root.Transform.LocalScale = original.Transform.LocalScale;
            var mine = root.Components;
            var theirs = original.Components;
            for (int i = 0; i < mine.Count && i < theirs.Count; i++)
                if (mine[i].GetType() == theirs[i].GetType()) mine[i].CopyRuntimeValuesFrom(theirs[i]);
        });
    }

    /// <summary>
    /// One build of a template: named, parented and placed before anything in it wakes up. The builder runs with
    /// this world entered, so what it reads through the facades is this world's.
    /// </summary>
    private SceneObject Build(Template template, string baseName, Transform? parent, Action<SceneObject>? place)
    {
        using var scope = world.Enter();
        SceneObject root;
        using (world.BeginBuild())
        {
            root = template.Build(world);
            root.Name = baseName + "(Clone)";
            root.TemplatePath = template.Path;
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
            place?.Invoke(root);
        }
        return root;
    }
}
