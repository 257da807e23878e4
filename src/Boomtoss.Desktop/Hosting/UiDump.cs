using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Desktop.Hosting;

/// <summary>The buttons on screen, as tools want them: name, handler, rectangle in top-left canvas units, enabled.</summary>
public static class UiDump
{
    public sealed record ButtonEntry(string Name, string Handler, float X, float Y, float Width, float Height, bool Enabled);

    public static List<ButtonEntry> Collect(GameWorld world)
    {
        var list = new List<ButtonEntry>();
        foreach (var b in world.FindObjectsOfType<UiButton>())
        {
            if (!b.IsActiveAndEnabled) continue;
            if (b.GetComponent<UiWidget>() is { } w && w.FinalAlpha <= 0) continue;
            var (min, max) = b.HitRect;
            var topLeft = UiCanvas.ToScreen(new System.Numerics.Vector2(min.X, max.Y));
            list.Add(new ButtonEntry(b.SceneObject.Name, b.HandlerName, topLeft.X, topLeft.Y, max.X - min.X, max.Y - min.Y, b.IsEnabled));
        }
        return list;
    }

    public static void Write(GameWorld world, string path)
    {
        // whole or not at all: a run stopped mid-write must not leave half a list for a tool to misread
        Cli.PathChecks.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Collect(world), UiDumpJson.Default.ListButtonEntry) + "\n"));
    }
}
