namespace Boomtoss.Engine.Core;

/// <summary>Named scenes built by code. Loading one destroys everything not kept across scenes.</summary>
public sealed class SceneManager
{
    private readonly GameWorld world;
    private readonly Dictionary<string, Action<GameWorld>> scenes = new();

    internal SceneManager(GameWorld world) => this.world = world;

    /// <summary>Name of the scene loaded last; empty before any.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>
    /// How many scenes have been built so far. A scene built during a tick starts in the next one, so a host that
    /// sees this move in the tick it just ran has objects that have not started yet.
    /// </summary>
    public int LoadCount { get; private set; }

    /// <summary>Registers (or replaces) the code that builds scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<GameWorld> build) => scenes[name] = build;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool Exists(string name) => scenes.ContainsKey(name);

    /// <summary>
    /// Destroys every object not kept across scenes and builds <paramref name="name"/> now; objects built wake together
    /// once it is done. An unknown name is logged and changes nothing.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!scenes.TryGetValue(name, out var build))
        {
            world.Log.Error($"scene '{name}' is not registered");
            return;
        }
        world.ClearScene();
        ActiveScene = name;
        LoadCount++;
        using (world.BeginBuild()) build(world);
    }

    /// <summary>
    /// Loads over a few frames so that a loading screen can show progress; the scene is built when progress
    /// reaches the end. Drive it from a routine: poll <see cref="SceneLoadOperation.IsDone"/>.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, int frames = 20) => new(this, name, frames);
}
