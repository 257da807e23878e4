using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Input;

namespace Boomtoss.Desktop.Cli;

/// <summary>
/// Reads a scripted-input file: one event a line, "FRAME down|move|up X Y", "FRAME key|keydown|keyup NAME" or
/// "FRAME shot FILE"; X and Y in canvas units (1920 x 1080, origin top-left); # starts a comment line.
/// </summary>
public static class InputScriptParser
{
    /// <summary>The events sorted by frame (stable, so lines of one frame keep their order).</summary>
    /// <exception cref="FormatException">A line is malformed; the message names the line.</exception>
    public static List<ScriptEvent> Parse(string text, string sourceName = "input")
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            string Where() => $"{sourceName} line {n + 1} ('{line}')";
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
                throw new FormatException($"{Where()}: the first word must be a frame number from 1");
            if (parts.Length < 2) throw new FormatException($"{Where()}: missing the event (down, move, up, key or shot)");
            var verb = parts[1].ToLowerInvariant();
            switch (verb)
            {
                case "down" or "move" or "up":
                {
                    if (parts.Length != 4 || !TryCoord(parts[2], out var x) || !TryCoord(parts[3], out var y))
                        throw new FormatException($"{Where()}: '{verb}' wants two numbers X Y in canvas units");
                    var kind = verb == "down" ? ScriptEventKind.Down : verb == "move" ? ScriptEventKind.Move : ScriptEventKind.Up;
                    events.Add(new ScriptEvent(frame, kind, new Vector2(x, y)));
                    break;
                }
                case "key" or "keydown" or "keyup":
                {
                    if (parts.Length != 3 || !Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) || key == Key.None || int.TryParse(parts[2], out _) || !Enum.IsDefined(key))
                        throw new FormatException($"{Where()}: '{verb}' wants one key name such as Escape, Enter, Space, Left");
                    // "key" taps; "keydown" and "keyup" hold a key across ticks (Shift for fine aim, in replays)
                    var kind = verb == "key" ? ScriptEventKind.Key : verb == "keydown" ? ScriptEventKind.KeyDown : ScriptEventKind.KeyUp;
                    events.Add(new ScriptEvent(frame, kind, Key: key));
                    break;
                }
                case "shot":
                {
                    // the file name is the rest of the line, so it may hold spaces
                    int at = line.IndexOf(parts[1], StringComparison.Ordinal) + parts[1].Length;
                    var file = line[at..].Trim();
                    if (file.Length == 0) throw new FormatException($"{Where()}: 'shot' wants a file name");
                    events.Add(new ScriptEvent(frame, ScriptEventKind.Shot, File: file));
                    break;
                }
                default:
                    throw new FormatException($"{Where()}: unknown event '{parts[1]}' (down, move, up, key or shot)");
            }
        }
        return events.OrderBy(e => e.Frame).ToList();
    }

    private static bool TryCoord(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
