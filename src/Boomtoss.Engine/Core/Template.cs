namespace Boomtoss.Engine.Core;

/// <summary>A template registered under a resource path: a function that builds a scene-object tree.</summary>
public sealed class Template
{
    /// <summary>
    /// A template at <paramref name="path"/> made by <paramref name="build"/>; usually made through
    /// <see cref="ResourceRegistry.Register"/>.
    /// </summary>
    public Template(string path, Func<GameWorld, SceneObject> build)
    {
        Path = path;
        Build = build;
        int slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
    }

    /// <summary>
    /// The resource path it is registered under, for example "Prefabs/Bomb"; copies remember it in
    /// <see cref="SceneObject.TemplatePath"/>.
    /// </summary>
    public string Path { get; }
    /// <summary>The last segment of the path; copies are named after it with "(Clone)".</summary>
    public string Name { get; }
    /// <summary>
    /// Builds a fresh tree in the given world and returns its root. Call it through
    /// <see cref="ResourceRegistry.Instantiate(Template, Transform?)"/>, which wakes the copy only once it is placed.
    /// </summary>
    public Func<GameWorld, SceneObject> Build { get; }

    /// <summary>The template's path.</summary>
    public override string ToString() => Path;
}
