using Boomtoss.Desktop.Cli;
using Boomtoss.Engine.Input;

namespace Boomtoss.Desktop.Input;

/// <summary>Feeds a parsed input script into the world, frame by frame, and hands back the screenshots it asks for.</summary>
public sealed class ScriptPlayer
{
    private readonly List<ScriptEvent> events;
    private int next;

    public ScriptPlayer(List<ScriptEvent> events) => this.events = events;

    /// <summary>Queues every pointer and key event of <paramref name="frame"/>; returns the shot files of that frame.</summary>
    public List<string> Feed(int frame, InputState input)
    {
        var shots = new List<string>();
        while (next < events.Count && events[next].Frame < frame) next++;
        while (next < events.Count && events[next].Frame == frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case ScriptEventKind.Down: input.QueuePress(e.Position); break;
                case ScriptEventKind.Move: input.QueueMove(e.Position); break;
                case ScriptEventKind.Up: input.QueueRelease(e.Position); break;
                case ScriptEventKind.Key: input.QueueKey(e.Key); input.QueueKeyUp(e.Key); break;
                case ScriptEventKind.KeyDown: input.QueueKey(e.Key); break;
                case ScriptEventKind.KeyUp: input.QueueKeyUp(e.Key); break;
                case ScriptEventKind.Shot: shots.Add(e.File); break;
            }
        }
        return shots;
    }

    public int LastFrame => events.Count == 0 ? 0 : events[^1].Frame;
}
