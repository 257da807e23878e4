using System.Numerics;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Tests.Levels;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Controls;

/// <summary>
/// Nothing a player must see or hit lies under the HUD or the ad banner: every shipped level's props and
/// monsters are projected through the level's camera and checked against the HUD's buttons of its type.
/// </summary>
public sealed class PlayfieldClearTests
{
    // the banner as the ad networks here size it, flush with the bottom edge (canvas units, centre origin)
    private static readonly (Vector2 Min, Vector2 Max) Banner = (
        new Vector2(-AdmobSimulatedSdk.StandardBannerWidth / 2, -540),
        new Vector2(AdmobSimulatedSdk.StandardBannerWidth / 2, -540 + 1 + AdmobSimulatedSdk.StandardBannerHeight));

    // what frames and stands the field: it may run under the HUD's band
    private static readonly HashSet<string> Structure = new() { "ground", "wall", "killzone", "line" };

    [Fact]
    public void No_prop_or_monster_of_any_shipped_level_lies_under_the_hud()
    {
        var library = new LevelLibrary(TestAssets.Folder);
        var hud = new Dictionary<GameplayDirector.GameType, List<(string Name, Vector2 Min, Vector2 Max)>>();
        foreach (var (type, level) in new[] { (GameplayDirector.GameType.Pellor, "Pellor/0/2"), (GameplayDirector.GameType.RuffWing, "RuffWing/4/2"), (GameplayDirector.GameType.Puzzle, "Puzzle/5/2") })
            hud[type] = HudRects(level);

        var faults = new List<string>();
        foreach (var shipped in library.Shipped())
        {
            var def = library.Read(shipped.Path);
            bool cannon = shipped.Type == GameplayDirector.GameType.RuffWing;
            float size = cannon ? 7 : 5;
            var centre = cannon ? new Vector2(0, 1.2f) : Vector2.Zero;
            float scale = 540f / size;
            foreach (var item in def.Props.Concat(def.Spawners))
            {
                if (Structure.Contains(item.Kind) || item.Kind == "player") continue;
                var (lo, hi) = Bounds(item);
                // what sinks into the seasons' floor is the floor's to hide
                if (shipped.Type == GameplayDirector.GameType.Pellor) lo.Y = MathF.Max(lo.Y, Boomtoss.Game.Content.Scenes.GamePlayScene.FloorTop);
                var min = (lo - centre) * scale;
                var max = (hi - centre) * scale;
                foreach (var (name, rmin, rmax) in hud[shipped.Type].Append(("banner", Banner.Min, Banner.Max)))
                    if (min.X < rmax.X && max.X > rmin.X && min.Y < rmax.Y && max.Y > rmin.Y)
                        faults.Add($"{shipped.Path} {item.Path} ({item.Kind}) under {name}");
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} under the HUD (keep the field clear of the boost button up in the right corner under the items, "
            + "the items and coins along the top, the bomb count and the cannon's colours at the bottom left, and the 640-wide banner at the bottom centre):\n" + string.Join("\n", faults));
    }

    private static (Vector2 Min, Vector2 Max) Bounds(PropEntry item)
    {
        var p = item.Position;
        Vector2 half = item.Kind switch
        {
            "enemy" => new Vector2(0.45f, 0.45f),
            "boss" => new Vector2(0.9f, 0.9f),
            _ when item.Has("w") && item.Has("h") => new Vector2(item.Float("w"), item.Float("h")) / 2,
            _ when item.Has("r") => new Vector2(item.Float("r")),
            "box" => new Vector2(0.48f),
            // an emitter is a squat housing on its mount
            "laser" => new Vector2(0.3f, 0.2f),
            _ => new Vector2(0.35f),
        };
        // a turned block covers the box around its turned corners
        float rad = item.Float("rot", 0) * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        half = new Vector2(half.X * c + half.Y * s, half.X * s + half.Y * c);
        return (p - half, p + half);
    }

    private static List<(string, Vector2, Vector2)> HudRects(string level)
    {
        using var play = Scenario.OnLevel(level, s => s.SetInt("TutRuff1", 1));
        play.Ticks(240);
        var hud = PanelHud.Instance!;
        return play.World.FindObjectsOfType<UiButton>()
            .Where(b => b.IsActiveAndEnabled && IsInside(b, hud.SceneObject) && b.HandlerName != "Blocker")
            .Select(b => (b.SceneObject.Name, b.HitRect.min, b.HitRect.max)).ToList();
    }

    private static bool IsInside(UiButton b, Boomtoss.Engine.Core.SceneObject root)
    {
        for (var t = b.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }
}
