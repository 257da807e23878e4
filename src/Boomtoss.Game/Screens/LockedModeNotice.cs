using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Screens;

/// <summary>The notice of a locked mode card; its second child pops in.</summary>
public sealed class LockedModeNotice : Component
{
    public override void OnEnable()
    {
        if (Transform.ChildCount < 2) return;
        var tween = Transform.GetChild(1).SceneObject.GetComponent<TweenScale>();
        if (tween == null) return;
        tween.Play(true);
        tween.ResetToBeginning();
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
