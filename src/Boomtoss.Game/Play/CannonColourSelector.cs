using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Play;

/// <summary>One cannon-bomb colour selector of the HUD (0 red, 1 yellow, 2 blue).</summary>
public sealed class CannonColourSelector : Component
{
    public int id;

    /// <summary>The colour id under its older name.</summary>
    public int colourId { get => id; set => id = value; }
    public Vector3 posbt;
    public Vector3 poschoosing;
    public string spritebt = "";
    public string spritechoosing = "";
    public bool choosing;
    public SkeletonAnimation? anim;
    public Template? EffectChoosing;

    public override void Start()
    {
        if (id == 0) choosing = true;
        CheckChoosing();
    }

    public void CheckChoosing()
    {
        var sprite = GetComponent<UiSprite>();
        if (choosing)
        {
            if (anim?.AnimationState is { } st)
            {
                st.SetAnimation(0, "choose", false);
                st.AddAnimation(0, "idle", true, 1.3f);
            }
            if (sprite != null && spritechoosing.Length > 0) sprite.spriteName = spritechoosing;
            transform.localPosition = poschoosing;
            transform.localScale = new Vector3(1.2f, 1.2f, 1);
            Prefs.SetInt(SaveKeys.ChangeSkinBomb, id);
            var gc = GameplayControl.Instance;
            if (gc != null) gc.IdArrow = id;
            if (PlayerControl.Instance is { } player) player.CheckSkinRuffwing();
        }
        else
        {
            anim?.AnimationState?.SetAnimation(0, "idle", true);
            transform.localPosition = posbt;
            if (sprite != null && spritebt.Length > 0) sprite.spriteName = spritebt;
            transform.localScale = Vector3.One;
        }
    }

    public void ChooseColour()
    {
        var player = PlayerControl.Instance;
        if (player == null) return;
        if (SaveKeys.GetInt(SaveKeys.TutRuff1) != 0 && player.isAtk) return;
        var level = LevelControl.Instance;
        int left = id switch { 0 => level?.currentRedBombs ?? 0, 1 => level?.currentYellowBombs ?? 0, _ => level?.currentBlueBombs ?? 0 };
        if (left <= 0) return;
        var hud = PanelIngame.Instance;
        hud?.CheckfalseChoosing();
        if (hud != null && hud.sceneObject.activeInHierarchy && EffectChoosing != null)
        {
            var flash = World.Resources.Instantiate(EffectChoosing, transform);
            SceneObject.Destroy(flash, 2f);
        }
        choosing = true;
        if (hud != null) hud.CheckUX();
        else CheckChoosing();
    }
}
