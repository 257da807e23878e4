using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Screens;

/// <summary>The notice of a locked mode card; its second child pops in.</summary>
public sealed class LockedModeNotice : Component
{
    public override void OnEnable()
    {
        if (transform.childCount < 2) return;
        var tween = transform.GetChild(1).sceneObject.GetComponent<TweenScale>();
        if (tween == null) return;
        tween.Play(true);
        tween.ResetToBeginning();
    }

    public void Close()
    {
        sceneObject.SetActive(false);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
