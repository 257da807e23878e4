using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>The banner that names the item just used; it pops in, holds, and goes.</summary>
public sealed class ShowSkill : Component
{
    public SceneObject?[] Items = Array.Empty<SceneObject?>();
    public float life = 1.6f;

    /// <summary>0 the airstrike, 1 the aiming dot.</summary>
    public void ShowAnim(int kind)
    {
        for (int i = 0; i < Items.Length; i++) Items[i]?.SetActive(i == kind);
        if (GetComponent<TweenScale>() is { } pop)
        {
            pop.Play(true);
            pop.ResetToBeginning();
        }
        else transform.localScale = Vector3.One;
        SceneObject.Destroy(sceneObject, life);
    }
}
