namespace Boomtoss.Game.Editor;

/// <summary>How the side panel edits a field: a number with a range and step, a switch, or one of a few words.</summary>
public enum EditorFieldKind { Number, Switch, Choice, Text }

/// <summary>One configurable value of a prop or spawner, as the side panel shows it.</summary>
public sealed record EditorField(string Name, EditorFieldKind Kind, float Min = 0, float Max = 0, float Step = 0, float Default = 0, string[]? Choices = null)
{
    public static EditorField Number(string name, float min, float max, float step, float fallback) => new(name, EditorFieldKind.Number, min, max, step, fallback);
    public static EditorField Switch(string name, bool fallback) => new(name, EditorFieldKind.Switch, Default: fallback ? 1 : 0);
    public static EditorField Choice(string name, params string[] choices) => new(name, EditorFieldKind.Choice, Choices: choices);
    public static EditorField Text(string name) => new(name, EditorFieldKind.Text);

    /// <summary>Keeps a number inside the field's range, on its step.</summary>
    public float Clamp(float value)
    {
        var v = Math.Clamp(value, Min, Max);
        if (Step > 0) v = MathF.Round(v / Step) * Step;
        return MathF.Round(v, 3);
    }
}
