using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Keeps its object alive across scene loads; a second copy removes itself.</summary>
public sealed class DontDestroyOnLoad : Component
{
    public static DontDestroyOnLoad? instance
    {
        get => Singleton<DontDestroyOnLoad>.Live();
        set => Singleton<DontDestroyOnLoad>.Set(value);
    }

    public override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            sceneObject.KeepAcrossScenes = true;
        }
        else if (instance != this) SceneObject.Destroy(sceneObject);
    }
}
