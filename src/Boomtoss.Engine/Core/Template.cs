namespace Boomtoss.Engine.Core;

/// <summary>A template registered under a resource path: a function that builds a scene-object tree.</summary>
public sealed class Template
{
    public Template(string path, Func<GameWorld, SceneObject> build)
    {
        Path = path;
        Build = build;
        int slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
    }

    public string Path { get; }
    /// <summary>The last segment of the path; copies are named after it with "(Clone)".</summary>
    public string Name { get; }
    public Func<GameWorld, SceneObject> Build { get; }

    public override string ToString() => Path;
}
