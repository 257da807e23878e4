namespace Boomtoss.Engine.Animation;

/// <summary>A clip playing (or queued) on the track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationClipData animation, bool loop, float delay)
    {
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>The clip this entry plays.</summary>
    public AnimationClipData Animation { get; }
    /// <summary>Whether the clip repeats; can change while it plays.</summary>
    public bool Loop { get; set; }
    /// <summary>Seconds to wait, after the previous entry's start, before this queued entry begins.</summary>
    public float Delay { get; internal set; }
    /// <summary>Seconds played into the current run of the clip (back to 0 at each loop).</summary>
    public float TrackTime { get; internal set; }
    /// <summary>This entry's own speed, multiplied by the track's; 1 is normal.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>True once a non-looping clip has played to its end; always false for a loop.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>Clip time up to which events have fired; below 0 before the first update.</summary>
    internal float EventsFiredTo = -1f;
    internal bool Completed;

    /// <summary>Raised each time the clip reaches its end (every loop for looping clips).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
