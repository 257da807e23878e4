namespace Boomtoss.Engine.Animation;

/// <summary>One track of clips: the current one and a queue. Events fire as playback crosses their times.</summary>
public sealed class AnimationState
{
    private readonly SkeletonData data;
    private readonly Queue<TrackEntry> queue = new();
    private float sinceCurrentStart;

    internal AnimationState(SkeletonData data) => this.data = data;

    public TrackEntry? Current { get; private set; }

    /// <summary>Raised for every named event of the playing clip: (entry, event name).</summary>
    public event Action<TrackEntry, string>? Event;
    /// <summary>Raised when any clip completes a play-through.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Raised when a clip starts.</summary>
    public event Action<TrackEntry>? Start;

    public float TimeScale { get; set; } = 1f;

    public TrackEntry? GetCurrent(int trackIndex) => Current;

    /// <summary>Plays the named clip now, dropping the queue. Unknown names leave the track unchanged and return null.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        if (!data.Animations.TryGetValue(name, out var clip)) return null;
        queue.Clear();
        Begin(new TrackEntry(clip, loop, 0));
        return Current;
    }

    /// <summary>Queues a clip to start <paramref name="delay"/> seconds after the last queued (or current) one starts;
    /// a delay of 0 or less means when the previous one ends.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
    {
        if (!data.Animations.TryGetValue(name, out var clip)) return null;
        var entry = new TrackEntry(clip, loop, delay);
        if (Current == null) { Begin(entry); return entry; }
        queue.Enqueue(entry);
        return entry;
    }

    public void ClearTracks()
    {
        queue.Clear();
        Current = null;
    }

    private void Begin(TrackEntry e)
    {
        Current = e;
        e.TrackTime = 0;
        sinceCurrentStart = 0;
        Start?.Invoke(e);
        FireEvents(e, -1f, 0f);
    }

    internal void Update(float dt)
    {
        var e = Current;
        if (e == null) return;
        float step = dt * TimeScale * e.TimeScale;
        float before = e.TrackTime;
        float after = before + step;
        sinceCurrentStart += step;
        float len = e.Animation.Duration;
        if (e.Loop && len > 0)
        {
            float from = before;
            float t = after;
            while (t >= len)
            {
                FireEvents(e, from, len);
                e.RaiseComplete();
                Complete?.Invoke(e);
                if (Current != e) return;
                t -= len;
                from = -1f;
                FireEvents(e, -1f, 0f);
            }
            FireEvents(e, from, t);
            e.TrackTime = t;
        }
        else
        {
            FireEvents(e, before, MathF.Min(after, len));
            if (Current != e) return;
            bool wasDone = before >= len;
            e.TrackTime = after;
            if (!wasDone && after >= len)
            {
                e.RaiseComplete();
                Complete?.Invoke(e);
                if (Current != e) return;
            }
        }
        if (queue.Count > 0)
        {
            var next = queue.Peek();
            bool due = next.Delay > 0 ? sinceCurrentStart >= next.Delay : e.TrackTime >= len;
            if (due)
            {
                queue.Dequeue();
                Begin(next);
            }
        }
    }

    private void FireEvents(TrackEntry e, float from, float to)
    {
        var evs = e.Animation.Events;
        for (int i = 0; i < evs.Count; i++)
        {
            var ev = evs[i];
            if (ev.Time > from && ev.Time <= to)
            {
                Event?.Invoke(e, ev.Name);
                if (Current != e) return;
            }
        }
    }
}
