namespace Boomtoss.Game.Editor;

/// <summary>Undo and redo as whole snapshots of the level's text: simple, and a level file is small.</summary>
public sealed class EditHistory
{
    private const int Limit = 200;
    private readonly List<string> undo = new();
    private readonly List<string> redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Records the state before a change.</summary>
    public void Push(string before)
    {
        if (undo.Count > 0 && undo[^1] == before) return;
        undo.Add(before);
        if (undo.Count > Limit) undo.RemoveAt(0);
        redo.Clear();
    }

    public string? Undo(string current)
    {
        if (undo.Count == 0) return null;
        var s = undo[^1];
        undo.RemoveAt(undo.Count - 1);
        redo.Add(current);
        return s;
    }

    public string? Redo(string current)
    {
        if (redo.Count == 0) return null;
        var s = redo[^1];
        redo.RemoveAt(redo.Count - 1);
        undo.Add(current);
        return s;
    }
}
