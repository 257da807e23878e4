/*
 * Builds the scrolling level list of a season and clears away what is left of the last level.
 * Awake takes the season from ControlPanel, then OnEnable fits it to the current mode, works out
 * how many levels to list and has CreateLevel fill the strip. That order matters, because the page
 * count is derived from SLlevel. Afterwards Update records which page is centred, and the next and
 * previous buttons step from that record. Once leaving or starting is set, the back button and
 * PlayFurthestLevel do nothing.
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

    public int season;
    public int SLlevel;
    public Template? TemplateLayout;
    public Template? TemplateLayoutRuffwing;
    public CenterOnChild? Gridlevel;
    public SceneObject? Dot;
    public SceneObject?[] PageDots = Array.Empty<SceneObject?>();
    public int idObjectcenteron;
    public SceneObject? objectcenterOn;
    /// <summary>Distance between pages on the strip, in canvas units.</summary>
    public float pageSpacing = 1920f;
    public float dotRowY = -395f;
    private bool leaving;
    private bool starting;

    /// <summary>A level was chosen: the panel stays until the level is built and does not go back meanwhile.</summary>
    public bool IsStarting => starting;

    /// <summary>
    /// Nothing in this class sets the flag back, so a panel serves one level start and is then
    /// finished with.
    /// </summary>
    internal void MarkStarting() => starting = true;

    public int PageCount => SeasonLengths.Pages(SLlevel);

    public override void Awake()
    {
        // A panel that loses the claim returns before it registers itself or reads the season.
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        if (ControlPanel.Instance is { } cp) season = cp.ChooseLevelSeason;
    }

    public override void OnDestroy()
    {
        // Only the registered panel empties the slot, so destroying a duplicate leaves the live
        // panel reachable.
        if (Singleton<PanelChooseLevel>.Get() == this) Instance = null;
    }

    public override void OnEnable()
    {
        if (World.FindObjectOfType<PanelWin>() is { } result) SceneObject.Destroy(result.sceneObject);
        var gc = GameplayControl.Instance;
        var type = gc?.Type ?? GameplayControl.GameType.Pellor;
        // only levels that ship: a mode's list follows its own season index, whatever season the route left behind
        int index = SeasonLengths.SeasonIndex(type, season);
        season = index;
        // The smaller limit wins: 30 in MaxlevelSeason against 20 in Designed lists 20 levels.
        // With no GameplayControl, or an index past the array, the count is 0. It must be set
        // before the dots and pages below, which both depend on PageCount.
        SLlevel = gc != null && index < gc.MaxlevelSeason.Length ? Math.Min(gc.MaxlevelSeason[index], SeasonLengths.Designed[index]) : 0;
        for (int i = 0; i < PageCount && i < PageDots.Length; i++) PageDots[i]?.SetActive(true);
        CreateLevel();
        if (LevelControl.Instance is { } level) SceneObject.Destroy(level.sceneObject);
        // Pellor also has season walls to hide, and here every LevelControl found in the world
        // goes, not just the registered one.
        if (type == GameplayControl.GameType.Pellor && gc != null)
        {
            foreach (var wall in gc.SeasonWalls) wall?.SetActive(false);
            foreach (var other in World.FindObjectsOfType<LevelControl>()) SceneObject.Destroy(other.sceneObject);
        }
    }

    public void CreateLevel()
    {
        if (Gridlevel == null) return;
        var type = GameplayControl.Instance?.Type ?? GameplayControl.GameType.Pellor;
        var template = type == GameplayControl.GameType.Pellor ? TemplateLayout : TemplateLayoutRuffwing;
        if (template == null) return;
        for (int i = 0; i < PageCount; i++)
        {
            var page = World.Resources.Instantiate(template, Gridlevel.transform);
            page.name = "Page" + i;
            // Pages lie side by side from x = 0; at the default spacing page 2 sits at x = 3840.
            page.transform.localPosition = new Vector3(i * pageSpacing, 0, 0);
            var layout = page.GetComponent<LayoutGroup>() ?? page.AddComponent<LayoutGroup>();
            layout.idLayout = i;
            layout.idSeason = season;
            // IDLevel counts within the page here, so the page offset is added before comparing.
            // With ten to a page and SLlevel 25, slot 4 of page 2 is 24 and stays, while slot 5 is
            // 25 and is hidden.
            foreach (var slot in page.GetComponentsInChildren<ChooseLevel>())
                if (i * SeasonLengths.PageSize + slot.IDLevel >= SLlevel) slot.sceneObject.SetActive(false);
        }
    }

    public void SetCenterOnchild(Transform t) => Gridlevel?.CenterOn(t);

    public override void Update()
    {
        var centred = Gridlevel?.CenteredObject;
        // Only a direct child of the strip is a page; for anything else the last recorded page
        // stands.
        if (centred != null && centred.transform.parent == Gridlevel!.transform)
        {
            objectcenterOn = centred;
            // The sibling index doubles as the page number because CreateLevel adds the pages in
            // order, so other children placed before them would shift the dots and the page
            // buttons.
            idObjectcenteron = centred.transform.GetSiblingIndex();
            if (Dot != null && idObjectcenteron < PageDots.Length && PageDots[idObjectcenteron] is { } d)
                Dot.transform.localPosition = new Vector3(d.transform.localPosition.X, dotRowY, 0);
        }
    }

    /// <summary>Enter: plays the furthest open level (the one with the marker, or the last one when all are won).</summary>
    public void PlayFurthestLevel()
    {
        if (leaving || starting) return;
        ChooseLevel? furthest = null;
        foreach (var b in GetComponentsInChildren<ChooseLevel>())
            if (b.Unlocked && b.sceneObject.activeSelf && (furthest == null || b.IDLevel > furthest.IDLevel)) furthest = b;
        furthest?.SelectLevel();
    }

    public void BtnNext()
    {
        // The last page is PageCount - 1, so with three pages the step stops at index 2 and
        // GetChild is not asked for a fourth.
        if (Gridlevel == null || idObjectcenteron >= PageCount - 1) return;
        SetCenterOnchild(Gridlevel.transform.GetChild(idObjectcenteron + 1));
    }

    public void BtnPrevious()
    {
        if (Gridlevel == null || idObjectcenteron <= 0) return;
        SetCenterOnchild(Gridlevel.transform.GetChild(idObjectcenteron - 1));
    }

    public void BtnBack()
    {
        if (leaving || starting) return;
        // Set before anything else so that a second tap during the delayed return is ignored.
        leaving = true;
        // A missing GameplayControl counts as Pellor: the season panel opens and this one goes at
        // once. Other modes return through the menu's routine, which is handed this object.
        if (GameplayControl.Instance?.Type is null or GameplayControl.GameType.Pellor)
        {
            ControlPanel.Instance?.ShowpanelSeason();
            SceneObject.Destroy(sceneObject);
        }
        else
        {
            PanelMark.Instance?.ShowMark(1);
            StartRoutine(PanelMenu.ReturnAfterMark(sceneObject));
        }
        Sound.Instance?.ChangeSoundBtn();
    }
}
