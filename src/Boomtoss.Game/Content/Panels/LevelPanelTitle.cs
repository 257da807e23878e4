using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Content.Panels;

/// <summary>Names the level panel after the mode and season it shows, and spaces the page dots it uses.</summary>
public sealed class LevelPanelTitle : Component
{
    public UiLabel? Title;
    /// <summary>Stars won in this season out of the stars it offers.</summary>
    public UiLabel? StarTotal;

    public override void Start()
    {
        var panel = GetComponent<PanelChooseLevel>();
        if (panel == null) return;
        if (Title != null)
            Title.Text = panel.Season switch
            {
                4 => "RUFFWING",
                5 => "PUZZLE",
                _ => "SEASON " + (panel.Season + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
        if (StarTotal != null)
        {
            StarTotal.Text = SeasonLengths.StarsText(panel.Season, panel.LevelCount);
        }
        int n = Math.Min(panel.PageCount, panel.PageDots.Length);
        for (int i = 0; i < n; i++)
            if (panel.PageDots[i] is { } d) d.Transform.LocalPosition = new System.Numerics.Vector3((i - (n - 1) / 2f) * 56, panel.DotRowY, 0);
        panel.Dot?.SetActive(n > 0);
    }

}
