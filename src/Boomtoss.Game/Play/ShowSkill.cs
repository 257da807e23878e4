/*
 * Picks the banner's skin by skill id and holds GameplayControl.isPause from Start until the
 * banner is disabled.
 */
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Play;

/// <summary>The short item banner; play is suspended while it is up.</summary>
public sealed class ShowSkill : Component
{
    public const float Life = 2.5f;

    public SkeletonAnimation? anim;

    public void ShowAnim(int idSkill)
    {
        var skeleton = anim?.Skeleton;
        if (skeleton == null) return;
        // The stored index is 0-based and the skins 1-based: 0, also the default, gives "set1".
        if (idSkill == 1) skeleton.SetSkin("set" + (Prefs.GetInt("ChoosingCharacter", 0) + 1));
        else if (idSkill == 0) skeleton.SetSkin("may_bay");
        else return;
        // Slots keep their old attachments after a skin change until they are reset.
        skeleton.SetSlotsToSetupPose();
    }

    public override void Start()
    {
        GameplayControl.isPause = true;
        SceneObject.Destroy(sceneObject, Life);
    }

    public override void OnDisable() => GameplayControl.isPause = false;
}
