namespace Boomtoss.Engine.Core;

/// <summary>A scene load in progress. Each poll of <see cref="Progress"/> from a new frame moves it on.</summary>
public sealed class SceneLoadOperation
{
    private readonly SceneManager manager;
    private readonly string sceneName;
    private readonly int frames;
    private int step;
    private long lastFrame = -1;

    internal SceneLoadOperation(SceneManager manager, string sceneName, int frames)
    {
        this.manager = manager;
        this.sceneName = sceneName;
        this.frames = Math.Max(1, frames);
    }

    /// <summary>
    /// True once the scene has been built; read it (or <see cref="Progress"/>) once a frame to move the load on.
    /// </summary>
    public bool IsDone { get; private set; }

    /// <summary>0 to 1. Reaches 0.9 while preparing, then 1 once the scene is built.</summary>
    public float Progress
    {
        get
        {
            Tick();
            return IsDone ? 1f : 0.9f * step / frames;
        }
    }

    private void Tick()
    {
        if (IsDone) return;
        long f = GameWorld.Current.Time.FrameCount;
        if (f == lastFrame) return;
        lastFrame = f;
        step++;
        if (step > frames)
        {
            IsDone = true;
            manager.LoadScene(sceneName);
        }
    }
}
