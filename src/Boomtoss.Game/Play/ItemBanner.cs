using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Play;

/// <summary>The short banner that names the item just used; play is suspended while it is up.</summary>
public sealed class ItemBanner : Component
{
    public const float Life = 2.5f;

    public SkeletonAnimation? Animation;
    /// <summary>The banner's faces by item: 0 the airstrike, 1 the aiming dot.</summary>
    public SceneObject?[] Items = Array.Empty<SceneObject?>();

    public void Show(int item)
    {
        for (int i = 0; i < Items.Length; i++) Items[i]?.SetActive(i == item);
        if (GetComponent<TweenScale>() is { } pop)
        {
            pop.Play(true);
            pop.ResetToBeginning();
        }
        else Transform.LocalScale = Vector3.One;
        var skeleton = Animation?.Skeleton;
        if (skeleton == null) return;
        if (item == 1) skeleton.SetSkin("set" + (Prefs.GetInt("ChoosingCharacter", 0) + 1));
        else if (item == 0) skeleton.SetSkin("may_bay");
        else return;
        skeleton.SetSlotsToSetupPose();
    }

    public override void Start()
    {
        GameplayDirector.Paused = true;
        SceneObject.Destroy(SceneObject, Life);
    }

    public override void OnDisable() => GameplayDirector.Paused = false;
}
