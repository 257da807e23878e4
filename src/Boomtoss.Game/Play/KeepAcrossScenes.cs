using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Keeps its object alive across scene loads; a second copy removes itself.</summary>
public sealed class KeepAcrossScenes : Component
{
    public static KeepAcrossScenes? Instance
    {
        get => Singleton<KeepAcrossScenes>.Live();
        set => Singleton<KeepAcrossScenes>.Set(value);
    }

    public override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            SceneObject.KeepAcrossScenes = true;
        }
        else if (Instance != this) SceneObject.Destroy(SceneObject);
    }
}
