namespace Boomtoss.Engine.Core;

/// <summary>Named scenes built by code. Loading one destroys everything not kept across scenes.</summary>
public sealed class SceneManager
{
    private readonly GameWorld world;
    private readonly Dictionary<string, Action<GameWorld>> scenes = new();

    internal SceneManager(GameWorld world) => this.world = world;

    public string ActiveScene { get; private set; } = "";

    public void Register(string name, Action<GameWorld> build) => scenes[name] = build;

    public bool Exists(string name) => scenes.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (!scenes.TryGetValue(name, out var build))
        {
            world.Log.Error($"scene '{name}' is not registered");
            return;
        }
        world.ClearScene();
        ActiveScene = name;
        using (world.BeginBuild()) build(world);
    }

    /// <summary>
    /// Loads over a few frames so that a loading screen can show progress; the scene is built when progress
    /// reaches the end. Drive it from a routine: poll <see cref="SceneLoadOperation.isDone"/>.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, int frames = 20) => new(this, name, frames);
}
