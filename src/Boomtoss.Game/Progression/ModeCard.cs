/*
 * Sizes and animates a mode card by how far it is from the middle of the strip, and opens its mode
 * when tapped. OnEnable compares the saved progress with LevelsToUnlock, and that result steers
 * the lock, the animation and the tap. Start hooks the animation events that Update relies on:
 * Update starts "begin", and the "end" event moves it on to "idle". ChooseGame sets the director's
 * type and season before it asks the navigator for a panel.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Progression;

/// <summary>
/// A mode card on the menu's strip: it grows as it nears the centre, opens once enough levels are cleared, and
/// a tap either centres it or enters its mode.
/// </summary>
public sealed class ModeCard : Component
{
    public int Mode;
    public int ScaleDistance = 500;
    public int ScaleUp = 400;
    public SceneObject? Lock;
    public bool Unlocked;
    public SkeletonAnimation? Animation;
    public int LevelsToUnlock;

    private const float CanvasPerWorld = 108f;

    public override void Awake() => Animation ??= GetComponent<SkeletonAnimation>();

    public override void OnEnable()
    {
        // Mode 0 needs no progress; any other card opens once the saved count reaches
        // LevelsToUnlock, equality included.
        Unlocked = SaveKeys.GetInt(SaveKeys.LevelsCleared) >= LevelsToUnlock || Mode == 0;
        CheckUnlock();
        StartRoutine(DelayCenter());
    }

    private IEnumerator<Wait> DelayCenter()
    {
        yield return Wait.Seconds(0.1f);
        ScaleByDistance();
    }

    public override void Start()
    {
        var state = Animation?.AnimationState;
        if (state == null) return;
        state.SetAnimation(0, "idle0", true);
        // Subscribed after the null check, so a card without an animation state simply stays
        // still.
        state.Event += (_, e) => OnAnimationEvent(e);
    }

    public void OnAnimationEvent(string e)
    {
        if (e == "end") Animation?.AnimationState?.SetAnimation(0, "idle", true);
    }

    /// <summary>The card's size for its distance from the centre, in world units.</summary>
    public static float ScaleFor(float worldX, int scaleDistance, int scaleUp)
        => Math.Clamp(scaleDistance - MathF.Abs(worldX) * scaleUp, scaleUp, scaleDistance) / (float)scaleDistance;

    public override void Update()
    {
        // The position is turned from canvas to world units first: 13.5 canvas units are 0.125,
        // giving (500 - 50) / 500 = 0.9 with the defaults. ScaleUp must stay at or below
        // ScaleDistance, since Clamp throws when its lower bound is the higher.
        float k = ScaleFor(Transform.Position.X / CanvasPerWorld, ScaleDistance, ScaleUp);
        Transform.LocalScale = new Vector3(k, k, 1);
        var state = Animation?.AnimationState;
        if (state == null) return;
        string current = Animation!.AnimationName;
        // With the defaults the limit lies 0.1875 world units out, about 20 canvas units. A locked
        // card never gets past it to "begin", so it keeps "idle0" even at the centre.
        if (k < 0.85f)
        {
            if (current != "idle0") state.SetAnimation(0, "idle0", true);
        }
        else if (Unlocked && current != "idle" && current != "begin")
        {
            state.SetAnimation(0, "begin", false);
        }
    }

    public void CheckUnlock() => Lock?.SetActive(!Unlocked);

    public void ScaleByDistance()
    {
        // Despite its name this sets no scale: it centres the strip on the mode 0 card and does
        // nothing for the others.
        if (Mode == 0) PanelMenu.Instance?.CenterOnChild(Transform);
    }

    public void ChooseGame()
    {
        var menu = PanelMenu.Instance;
        // Without a menu or strip there is nothing to centre, so the tap goes straight on to the
        // mode.
        if (menu?.ModeStrip != null && menu.ModeStrip.CenteredObject != SceneObject)
        {
            menu.CenterOnChild(Transform);
            SoundEffects.Instance?.PlayButtonClick();
            return;
        }
        var director = GameplayDirector.Instance;
        var panels = ScreenNavigator.Instance;
        if (Unlocked)
        {
            TransitionMark.Instance?.ShowMark(1);
            switch (Mode)
            {
                case 0:
                    // No season is set here, as the player picks one on the season panel; the
                    // other two modes have a fixed season index and skip that panel.
                    if (director != null) director.Type = GameplayDirector.GameType.Pellor;
                    panels?.ShowPanelSeason();
                    break;
                case 1:
                    if (director != null) { director.Type = GameplayDirector.GameType.RuffWing; director.CurrentSeason = 4; }
                    menu?.HideMenu();
                    panels?.ShowPanelChooseLevel(4);
                    break;
                case 2:
                    if (director != null) { director.Type = GameplayDirector.GameType.Puzzle; director.CurrentSeason = 5; }
                    menu?.HideMenu();
                    panels?.ShowPanelChooseLevel(5);
                    break;
            }
        }
        else if (Mode == 1) panels?.VirusModeNotice?.SetActive(true);
        else panels?.PortalModeNotice?.SetActive(true);
        SoundEffects.Instance?.PlayButtonClick();
    }
}
