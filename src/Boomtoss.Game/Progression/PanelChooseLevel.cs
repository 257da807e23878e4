/*
 * Lists the levels of the season the navigator asks for and lets the player page through them,
 * start one or go back. OnEnable does the main work in a fixed order: season index, level count,
 * dots, pages, then removal of the old level. Each LevelButton later adds its page offset itself
 * and reads LevelCount from this panel. A chosen button calls MarkStarting and runs its start
 * routine here, and that routine finally destroys the panel.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Progression;

/// <summary>The level list of one season: pages of ten buttons that snap to a page, with a row of page dots.</summary>
public sealed class PanelChooseLevel : Component
{
    public static PanelChooseLevel? Instance
    {
        get => Singleton<PanelChooseLevel>.Live();
        set => Singleton<PanelChooseLevel>.Set(value);
    }

    public int Season;
    public int LevelCount;
    public Template? TemplateLayout;
    public Template? CannonPageTemplate;
    public CenterOnChild? LevelPages;
    public SceneObject? Dot;
    public SceneObject?[] PageDots = Array.Empty<SceneObject?>();
    public int CenteredPage;
    public SceneObject? CenteredPageObject;
    /// <summary>Distance between pages on the strip, in canvas units.</summary>
    public float PageSpacing = 1920f;
    public float DotRowY = -395f;
    private bool leaving;
    /// <summary>
    /// Set through MarkStarting and not cleared again; LevelButton reads it through IsStarting to
    /// refuse a second choice.
    /// </summary>
    private bool starting;

    /// <summary>A level was chosen: the panel stays until the level is built and does not go back meanwhile.</summary>
    public bool IsStarting => starting;

    internal void MarkStarting() => starting = true;

    public int PageCount => SeasonLengths.Pages(LevelCount);

    public override void Awake()
    {
        // The season is read here, ahead of OnEnable, which needs it to find the index.
        if (!SingleInstance.Claim(this)) return;
        if (ScreenNavigator.Instance is { } cp) Season = cp.ChooseLevelSeason;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void OnEnable()
    {
        if (World.FindObjectOfType<PanelResult>() is { } result) SceneObject.Destroy(result.SceneObject);
        var director = GameplayDirector.Instance;
        var type = director?.Type ?? GameplayDirector.GameType.Pellor;
        // only levels that ship: a mode's list follows its own season index, whatever season the route left behind
        int index = SeasonLengths.SeasonIndex(type, Season);
        Season = index;
        // The list stops at whichever limit comes first: 12 against 20 gives 12. A missing
        // director or an index beyond the array gives 0, and LevelButton then centres nothing by
        // the capped count.
        LevelCount = director != null && index < director.MaxlevelSeason.Length ? Math.Min(director.MaxlevelSeason[index], SeasonLengths.Designed[index]) : 0;
        // Bounded by both counts, so a season with more pages than dots is still listed, only
        // without dots for the rest.
        for (int i = 0; i < PageCount && i < PageDots.Length; i++) PageDots[i]?.SetActive(true);
        CreateLevel();
        if (LevelReferee.Instance is { } level) SceneObject.Destroy(level.SceneObject);
        if (type == GameplayDirector.GameType.Pellor && director != null)
        {
            foreach (var wall in director.SeasonWalls) wall?.SetActive(false);
            foreach (var other in World.FindObjectsOfType<LevelReferee>()) SceneObject.Destroy(other.SceneObject);
        }
    }

    public void CreateLevel()
    {
        if (LevelPages == null) return;
        var type = GameplayDirector.Instance?.Type ?? GameplayDirector.GameType.Pellor;
        // Every mode but Pellor shares the second template; without a template no pages are built.
        var template = type == GameplayDirector.GameType.Pellor ? TemplateLayout : CannonPageTemplate;
        if (template == null) return;
        for (int i = 0; i < PageCount; i++)
        {
            var page = World.Resources.Instantiate(template, LevelPages.Transform);
            page.Name = "Page" + i;
            page.Transform.LocalPosition = new Vector3(i * PageSpacing, 0, 0);
            // The template may already carry a LevelPage; one is added only when it does not.
            var layout = page.GetComponent<LevelPage>() ?? page.AddComponent<LevelPage>();
            layout.Page = i;
            layout.Season = Season;
            // This relies on Level still being the slot's place on its page, as LevelButton adds
            // the offset only after its delay. With ten to a page and 12 levels, page 1 keeps
            // slots 0 and 1.
            foreach (var slot in page.GetComponentsInChildren<LevelButton>())
                if (i * SeasonLengths.PageSize + slot.Level >= LevelCount) slot.SceneObject.SetActive(false);
        }
    }

    public void CenterOn(Transform t) => LevelPages?.CenterOn(t);

    public override void Update()
    {
        var centred = LevelPages?.CenteredObject;
        if (centred != null && centred.Transform.Parent == LevelPages!.Transform)
        {
            CenteredPageObject = centred;
            // Valid as a page number only while the pages are the strip's first children and in
            // the order they were built.
            CenteredPage = centred.Transform.GetSiblingIndex();
            if (Dot != null && CenteredPage < PageDots.Length && PageDots[CenteredPage] is { } d)
                Dot.Transform.LocalPosition = new Vector3(d.Transform.LocalPosition.X, DotRowY, 0);
        }
    }

    /// <summary>Enter: plays the furthest open level (the one with the marker, or the last one when all are won).</summary>
    public void PlayFurthestLevel()
    {
        if (leaving || starting) return;
        LevelButton? furthest = null;
        // Hidden slots are passed over. Levels on different pages compare correctly because
        // refreshed buttons hold season-wide numbers.
        foreach (var b in GetComponentsInChildren<LevelButton>())
            if (b.Unlocked && b.SceneObject.ActiveSelf && (furthest == null || b.Level > furthest.Level)) furthest = b;
        furthest?.SelectLevel();
    }

    public void BtnNext()
    {
        // Steps from the page Update last recorded, and stops at the last one.
        if (LevelPages == null || CenteredPage >= PageCount - 1) return;
        CenterOn(LevelPages.Transform.GetChild(CenteredPage + 1));
    }

    public void BtnPrevious()
    {
        // Page 0 has no page before it, so the call ends here instead of asking for child -1.
        if (LevelPages == null || CenteredPage <= 0) return;
        CenterOn(LevelPages.Transform.GetChild(CenteredPage - 1));
    }

    public void BtnBack()
    {
        // Going back is refused once a level is starting, since destroying the panel would also
        // end the routine that builds it.
        if (leaving || starting) return;
        leaving = true;
        if (GameplayDirector.Instance?.Type is null or GameplayDirector.GameType.Pellor)
        {
            ScreenNavigator.Instance?.ShowPanelSeason();
            SceneObject.Destroy(SceneObject);
        }
        else
        {
            TransitionMark.Instance?.ShowMark(1);
            // The panel is not destroyed here as in the Pellor branch, because it has to run this
            // routine.
            StartRoutine(PanelMenu.ReturnAfterMark(SceneObject));
        }
        SoundEffects.Instance?.PlayButtonClick();
    }
}
