using System.Numerics;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Editor;

/// <summary>
/// The level being edited and everything the author does to it: picking, placing, dragging on a grid,
/// rotating, scaling, duplicating, deleting, values in range, undo and redo, saving as a shipped level is
/// checked, and reloading when the file changes on disk. It knows nothing of the screen, so tests drive it.
/// </summary>
public sealed class EditorSession
{
    private string knownDiskText = "";
    private DateTime knownDiskTime;
    private List<Vector2>? dragStart;
    private Vector2 dragOrigin;

    public EditorSession(EditableLevel level, string file, GameplayDirector.GameType type, int season, int levelNumber)
    {
        Level = level;
        File = file;
        Type = type;
        Season = season;
        LevelNumber = levelNumber;
        Remember(System.IO.File.Exists(file) ? SafeRead(file) : "");
    }

    public EditableLevel Level { get; private set; }
    /// <summary>Where Save writes.</summary>
    public string File { get; }
    public GameplayDirector.GameType Type { get; }
    public int Season { get; }
    public int LevelNumber { get; }
    public List<EditableItem> Selection { get; } = new();
    public EditHistory History { get; } = new();
    public bool Snap { get; set; } = true;
    public float GridStep { get; set; } = 0.25f;
    /// <summary>Unsaved changes.</summary>
    public bool Dirty { get; private set; }
    /// <summary>Grows at every change, so views rebuild only when it moved.</summary>
    public int Version { get; private set; }
    /// <summary>The last thing the editor has to say (saved, refused, reloaded...).</summary>
    public string Status { get; set; } = "";

    public string ResourcePath => GameplayDirector.LevelPath(Type, Season, Math.Max(1, LevelNumber));

    /// <summary>Runs a change with one undo step before it.</summary>
    public void Change(Action change)
    {
        var before = Level.ToJson();
        change();
        if (Level.ToJson() == before) return;
        History.Push(before);
        Touch();
    }

    private void Touch()
    {
        Dirty = true;
        Version++;
    }

    public Vector2 SnapPoint(Vector2 p) => Snap ? new Vector2(MathF.Round(p.X / GridStep) * GridStep, MathF.Round(p.Y / GridStep) * GridStep) : p;

    public EditableItem? Place(string kind, Vector2 at)
    {
        var entry = EditorCatalog.Find(kind);
        if (entry == null) return null;
        if (kind == "player" && Level.Items.Any(i => i.Kind == "player"))
        {
            // a level has exactly one player: placing it again moves it
            var player = Level.Items.First(i => i.Kind == "player");
            Change(() => player.Position = SnapPoint(at));
            Select(player, add: false);
            return player;
        }
        EditableItem? placed = null;
        var p = SnapPoint(at);
        Change(() => placed = Level.Add(EditorCatalog.NewItem(entry, p.X, p.Y), entry.IsSpawner));
        Select(placed!, add: false);
        return placed;
    }

    /// <summary>The topmost item under a point: spawners over props, later over earlier.</summary>
    public EditableItem? Pick(Vector2 world)
    {
        for (int i = Level.Items.Count - 1; i >= 0; i--)
        {
            var item = Level.Items[i];
            if (Contains(item, world)) return item;
        }
        return null;
    }

    private static bool Contains(EditableItem item, Vector2 world)
    {
        var local = world - item.Position;
        var rad = -item.Number("rot") * MathF.PI / 180f;
        local = new Vector2(local.X * MathF.Cos(rad) - local.Y * MathF.Sin(rad), local.X * MathF.Sin(rad) + local.Y * MathF.Cos(rad));
        var half = item.HalfExtent + new Vector2(0.08f);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    public void Select(EditableItem item, bool add)
    {
        if (!add) Selection.Clear();
        if (add && Selection.Contains(item)) Selection.Remove(item);
        else if (!Selection.Contains(item)) Selection.Add(item);
        Version++;
    }

    public void ClearSelection()
    {
        if (Selection.Count == 0) return;
        Selection.Clear();
        Version++;
    }

    /// <summary>Selects every item whose centre lies in the box between two corners.</summary>
    public void SelectBox(Vector2 a, Vector2 b, bool add)
    {
        if (!add) Selection.Clear();
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        foreach (var item in Level.Items)
        {
            var p = item.Position;
            if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && !Selection.Contains(item)) Selection.Add(item);
        }
        Version++;
    }

    public void BeginDrag(Vector2 world)
    {
        if (Selection.Count == 0) return;
        History.Push(Level.ToJson());
        dragOrigin = world;
        dragStart = Selection.Select(i => i.Position).ToList();
    }

    /// <summary>Moves the dragged selection so that its first item lands on the grid.</summary>
    public void DragTo(Vector2 world)
    {
        if (dragStart == null || Selection.Count != dragStart.Count) return;
        var delta = world - dragOrigin;
        var lead = SnapPoint(dragStart[0] + delta) - dragStart[0];
        for (int i = 0; i < Selection.Count; i++)
        {
            var step = dragStart[i] + lead - Selection[i].Position;
            if (step != Vector2.Zero) Selection[i].MoveBy(step);
        }
        Touch();
    }

    public void EndDrag() => dragStart = null;

    public bool Dragging => dragStart != null;

    public void Nudge(Vector2 delta) => Change(() => { foreach (var i in Selection) i.MoveBy(delta); });

    public void RotateSelection(float degrees) => Change(() => { foreach (var i in Selection) i.RotateBy(degrees); });

    public void ScaleSelection(float factor) => Change(() => { foreach (var i in Selection) i.ScaleBy(factor); });

    public void DuplicateSelection()
    {
        if (Selection.Count == 0) return;
        var copies = new List<EditableItem>();
        Change(() =>
        {
            foreach (var item in Selection)
            {
                if (item.Kind == "player") continue;
                var copy = Level.Add(item.CloneNode(), item.IsSpawner);
                copy.MoveBy(new Vector2(0.5f, 0.5f));
                copies.Add(copy);
            }
        });
        if (copies.Count == 0) return;
        Selection.Clear();
        Selection.AddRange(copies);
        Version++;
    }

    public void DeleteSelection()
    {
        // the level's one player stays: without it the file would be refused
        var doomed = Selection.Where(i => i.Kind != "player").ToList();
        if (doomed.Count == 0) return;
        Change(() => { foreach (var i in doomed) Level.Remove(i); });
        Selection.RemoveAll(doomed.Contains);
        Version++;
    }

    /// <summary>Steps a number up or down by its field's step, switches a switch, or moves to the next choice.</summary>
    public void StepField(EditableItem item, EditorField field, int direction)
    {
        Change(() =>
        {
            switch (field.Kind)
            {
                case EditorFieldKind.Number:
                    item.SetNumber(field.Name, field.Clamp(item.Number(field.Name, field.Default) + direction * field.Step * (field.Name is "rot" or "spin" ? 1 : 2)));
                    break;
                case EditorFieldKind.Switch:
                    item.SetSwitch(field.Name, !item.Switch(field.Name, field.Default > 0));
                    break;
                case EditorFieldKind.Choice:
                {
                    var choices = field.Choices!;
                    int at = Array.IndexOf(choices, item.Text(field.Name, choices[0]));
                    var next = choices[((at < 0 ? 0 : at) + direction + choices.Length) % choices.Length];
                    if (field.Name == "portal" && next == "none") item.Node.Remove("portal");
                    else item.SetText(field.Name, next);
                    break;
                }
                case EditorFieldKind.Text:
                {
                    // ids and targets cycle through the ids the level already has, plus a fresh one
                    var ids = Level.Items.Select(i => i.Text("id")).Where(s => s.Length > 0).Distinct().Order(StringComparer.Ordinal).ToList();
                    if (field.Name == "id") ids.Add(item.Kind + (Level.Items.Count(i => i.Kind == item.Kind) + 1));
                    if (ids.Count == 0) break;
                    int at = ids.IndexOf(item.Text(field.Name));
                    item.SetText(field.Name, ids[((at < 0 ? -1 : at) + direction + ids.Count) % ids.Count]);
                    break;
                }
            }
        });
    }

    public void Undo()
    {
        var s = History.Undo(Level.ToJson());
        if (s != null) Load(s, "undone");
    }

    public void Redo()
    {
        var s = History.Redo(Level.ToJson());
        if (s != null) Load(s, "redone");
    }

    private void Load(string text, string status)
    {
        var keep = Selection.Select(i => Level.Items.IndexOf(i)).ToList();
        if (!EditableLevel.TryParse(text, out var level, out _)) return;
        Level = level!;
        Selection.Clear();
        foreach (var index in keep)
            if (index >= 0 && index < Level.Items.Count) Selection.Add(Level.Items[index]);
        Status = status;
        Touch();
    }

    /// <summary>Checks the level as the game checks a shipped level; the message names the field.</summary>
    public bool Validate(out string error)
    {
        error = "";
        try
        {
            LevelDefinition.Parse(ResourcePath, Path.GetFileName(File), Level.ToJson());
            return true;
        }
        catch (LevelFormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    public LevelDefinition Definition() => LevelDefinition.Parse(ResourcePath, Path.GetFileName(File), Level.ToJson());

    /// <summary>Writes the level whole through a temporary file, after the checks a shipped level passes.</summary>
    public bool Save()
    {
        if (!Validate(out var error))
        {
            Status = "not saved: " + error;
            return false;
        }
        var text = Level.ToJson();
        var temp = File + ".saving";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(File))!);
            System.IO.File.WriteAllText(temp, text);
            System.IO.File.Move(temp, File, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { System.IO.File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            Status = $"not saved: {File} cannot be written ({e.Message})";
            return false;
        }
        Remember(text);
        Dirty = false;
        Status = "saved " + Path.GetFileName(File);
        return true;
    }

    /// <summary>
    /// Hot reload: when the file changed on disk since the editor last read or wrote it (a text editor, another
    /// copy of the game), its new text replaces the level, one undo away from what was there.
    /// </summary>
    public bool ReloadIfChangedOnDisk()
    {
        DateTime time;
        try
        {
            if (!System.IO.File.Exists(File)) return false;
            time = System.IO.File.GetLastWriteTimeUtc(File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (time == knownDiskTime) return false;
        var text = SafeRead(File);
        knownDiskTime = time;
        if (text.Length == 0 || text == knownDiskText) return false;
        if (!EditableLevel.TryParse(text, out _, out var error))
        {
            Status = "the file changed on disk but cannot be read: " + error;
            knownDiskText = text;
            return false;
        }
        History.Push(Level.ToJson());
        knownDiskText = text;
        Load(text, "reloaded from disk");
        Dirty = false;
        return true;
    }

    private void Remember(string text)
    {
        knownDiskText = text;
        try { knownDiskTime = System.IO.File.Exists(File) ? System.IO.File.GetLastWriteTimeUtc(File) : default; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { knownDiskTime = default; }
    }

    private static string SafeRead(string file)
    {
        try { return System.IO.File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ""; }
    }
}
