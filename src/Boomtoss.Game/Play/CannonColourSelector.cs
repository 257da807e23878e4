/*
 * Switches one colour button between its chosen and resting look and, when chosen, passes its
 * colour on to the saved settings, the director and the player's skin. A tap enters through
 * ChooseColour, which checks that the change is allowed and then hands the redraw to the HUD;
 * ShowChosen does the drawing from the Chosen flag.
 */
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
    public int ColourId;
    public Vector3 RestPosition;
    public Vector3 ChosenPosition;
    public string RestSprite = "";
    public string ChosenSprite = "";
    public bool Chosen;
    public SkeletonAnimation? Animation;
    public Template? EffectChoosing;

    public override void Start()
    {
        // Colour 0 starts chosen, so its ShowChosen also writes 0 to the saved choice and to the
        // director.
        if (ColourId == 0) Chosen = true;
        ShowChosen();
    }

    public void ShowChosen()
    {
        var sprite = GetComponent<UiSprite>();
        if (Chosen)
        {
            if (Animation?.AnimationState is { } st)
            {
                st.SetAnimation(0, "choose", false);
                st.AddAnimation(0, "idle", true, 1.3f);
            }
            if (sprite != null && ChosenSprite.Length > 0) sprite.SpriteName = ChosenSprite;
            Transform.LocalPosition = ChosenPosition;
            Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
            Prefs.SetInt(SaveKeys.ChangeSkinBomb, ColourId);
            var director = GameplayDirector.Instance;
            if (director != null) director.CannonColour = ColourId;
            if (PlayerCharacter.Instance is { } player) player.ShowCannonSkin();
        }
        else
        {
            Animation?.AnimationState?.SetAnimation(0, "idle", true);
            Transform.LocalPosition = RestPosition;
            if (sprite != null && RestSprite.Length > 0) sprite.SpriteName = RestSprite;
            Transform.LocalScale = Vector3.One;
        }
    }

    public void ChooseColour()
    {
        var player = PlayerCharacter.Instance;
        if (player == null) return;
        // Until the cannon tutorial is done, a throw under way does not block the choice.
        if (SaveKeys.GetInt(SaveKeys.CannonTutorialDone) != 0 && player.IsThrowing) return;
        var level = LevelReferee.Instance;
        // With no referee the count is 0, so the tap is refused just as for a colour that has run
        // out.
        int left = ColourId switch { 0 => level?.RedBombsLeft ?? 0, 1 => level?.YellowBombsLeft ?? 0, _ => level?.BlueBombsLeft ?? 0 };
        if (left <= 0) return;
        var hud = PanelHud.Instance;
        hud?.ClearColourChoice();
        if (hud != null && hud.SceneObject.ActiveInHierarchy && EffectChoosing != null)
        {
            var flash = World.Resources.Instantiate(EffectChoosing, Transform);
            SceneObject.Destroy(flash, 2f);
        }
        // Set after ClearColourChoice, so this selector ends up chosen whatever that call does to
        // the flags.
        Chosen = true;
        if (hud != null) hud.ShowModeLayout();
        else ShowChosen();
    }
}
