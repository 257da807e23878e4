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

    public AnimationClipData Animation { get; }
    public bool Loop { get; set; }
    /// <summary>Seconds to wait, after the previous entry's start, before this queued entry begins.</summary>
    public float Delay { get; internal set; }
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>Clip time up to which events have fired; below 0 before the first update.</summary>
    internal float EventsFiredTo = -1f;
    internal bool Completed;

    /// <summary>Raised each time the clip reaches its end (every loop for looping clips).</summary>
    public event Action<TrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
