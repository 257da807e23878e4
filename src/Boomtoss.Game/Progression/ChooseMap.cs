/*
 * Drives a mode card from its position on the strip. OnEnable settles whether the card is open,
 * Start begins the resting animation and listens for its events, and Update then sets size and
 * animation from the distance to the centre. The clips run in a chain: "idle0" away from the
 * centre, "begin" once an open card comes near, and "idle" when an "end" event arrives. ChooseGame
 * uses the same unlocked flag to enter the mode or show a notice.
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
public sealed class ChooseMap : Component
{
    public int idChapter;
    public int scaleDistance = 500;
    public int scaleUp = 400;
    public SceneObject? Lock;
    public bool unlocked;
    public SkeletonAnimation? anim;
    public int SLunlockLevel;

    private const float CanvasPerWorld = 108f;

    public override void Awake() => anim ??= GetComponent<SkeletonAnimation>();

    public override void OnEnable()
    {
        // Chapter 0 is open whatever the saved count, so there is a mode to play on a fresh save.
        unlocked = SaveKeys.GetInt(SaveKeys.Clearlevel) >= SLunlockLevel || idChapter == 0;
        CheckUnlock();
        StartRoutine(DelayCenter());
    }

    private IEnumerator<Wait> DelayCenter()
    {
        // Each card waits, but only chapter 0 then asks the menu to centre it.
        yield return Wait.Seconds(0.1f);
        CheckCenterOnchild();
    }

    public override void Start()
    {
        var state = anim?.AnimationState;
        if (state == null) return;
        state.SetAnimation(0, "idle0", true);
        state.Event += (_, e) => EventControl(e);
    }

    public void EventControl(string e)
    {
        if (e == "end") anim?.AnimationState?.SetAnimation(0, "idle", true);
    }

    /// <summary>The card's size for its distance from the centre, in world units.</summary>
    public static float ScaleFor(float worldX, int scaleDistance, int scaleUp)
        => Math.Clamp(scaleDistance - MathF.Abs(worldX) * scaleUp, scaleUp, scaleDistance) / (float)scaleDistance;

    public override void Update()
    {
        // With the defaults the size is 1 at the centre and falls to its floor of 400 / 500 = 0.8
        // at 0.25 world units, which is 27 canvas units. scaleUp is both slope and lower bound, so
        // it must not exceed scaleDistance or Clamp throws.
        float k = ScaleFor(transform.position.X / CanvasPerWorld, scaleDistance, scaleUp);
        transform.localScale = new Vector3(k, k, 1);
        var state = anim?.AnimationState;
        if (state == null) return;
        string current = anim!.AnimationName;
        if (k < 0.85f)
        {
            // The name check keeps the loop from restarting each frame.
            if (current != "idle0") state.SetAnimation(0, "idle0", true);
        }
        else if (unlocked && current != "idle" && current != "begin")
        {
            // Played once; excluding "begin" above lets it run on until its "end" event switches
            // to "idle".
            state.SetAnimation(0, "begin", false);
        }
    }

    public void CheckUnlock() => Lock?.SetActive(!unlocked);

    public void CheckCenterOnchild()
    {
        if (idChapter == 0) PanelMenu.Instance?.CenterOnChild(transform);
    }

    public void ChooseGame()
    {
        var menu = PanelMenu.Instance;
        // A tap on a card off the centre only brings it there; a further tap, once it is centred,
        // enters the mode.
        if (menu?.Gridgame != null && menu.Gridgame.CenteredObject != sceneObject)
        {
            menu.CenterOnChild(transform);
            Sound.Instance?.ChangeSoundBtn();
            return;
        }
        var gc = GameplayControl.Instance;
        var panels = ControlPanel.Instance;
        if (unlocked)
        {
            PanelMark.Instance?.ShowMark(1);
            switch (idChapter)
            {
                case 0:
                    if (gc != null) gc.Type = GameplayControl.GameType.Pellor;
                    panels?.ShowpanelSeason();
                    break;
                case 1:
                    // The type is set before the panel opens because the level list reads it to
                    // pick its season and page template.
                    if (gc != null) { gc.Type = GameplayControl.GameType.RuffWing; gc.CurrentSeason = 4; }
                    menu?.HideMenu();
                    panels?.ShowpanelChooseLevel(4);
                    break;
                case 2:
                    if (gc != null) { gc.Type = GameplayControl.GameType.Puzzle; gc.CurrentSeason = 5; }
                    menu?.HideMenu();
                    panels?.ShowpanelChooseLevel(5);
                    break;
            }
        }
        else if (idChapter == 1) panels?.panelOpengameVirus?.SetActive(true);
        else panels?.panelOpengamePortal?.SetActive(true);
        Sound.Instance?.ChangeSoundBtn();
    }
}
