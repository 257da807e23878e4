using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Engine.Animation;

/// <summary>
/// One track of clips: the current one and a queue. Event rules:
/// an event fires exactly once each time playback reaches its time, an event at 0 on the first update after
/// its clip starts (even a zero-length one) and an event at the clip's end when the end is reached; a looping
/// clip fires its events on every loop. A queued clip with a delay above 0 starts that many seconds after the
/// previous clip started; with 0 or less, when the previous clip ends (for a looping one, at the end of the
/// loop in progress). Time left over in a frame carries into the next clip. Unknown clip names are ignored and
/// logged once per rig.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonData data;
    private readonly Queue<TrackEntry> queue = new();
    private float sinceCurrentStart;
    /// <summary>Seconds after the current start at which the queue's head begins; recomputed when the head changes.</summary>
    private float nextDue = float.PositiveInfinity;
    private bool nextDueKnown;

    internal AnimationState(SkeletonData data) => this.data = data;

    /// <summary>
    /// The clip playing now, or null before the first <see cref="SetAnimation"/> or after an unknown name on an empty
    /// track.
    /// </summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Raised for every named event of the playing clip: (entry, event name).</summary>
    public event Action<TrackEntry, string>? Event;
    /// <summary>Raised when any clip completes a play-through.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Raised when a clip starts.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>
    /// Speed of the whole track: 1 is normal, 0 freezes it, negative counts as 0. Multiplies each entry's own scale.
    /// </summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Clips waiting to play, in order.</summary>
    public int QueuedCount => queue.Count;

    /// <summary>Plays the named clip now, dropping the queue. Unknown names leave the track unchanged and return null.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        var clip = Find(name);
        if (clip == null) return null;
        queue.Clear();
        Begin(new TrackEntry(clip, loop, 0), 0);
        return Current;
    }

    /// <summary>Queues a clip to start <paramref name="delay"/> seconds after the previous (queued or current) one
    /// starts; a delay of 0 or less means when the previous one ends. With nothing playing it starts now.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
    {
        var clip = Find(name);
        if (clip == null) return null;
        var entry = new TrackEntry(clip, loop, delay);
        if (Current == null) { Begin(entry, 0); return entry; }
        queue.Enqueue(entry);
        if (queue.Count == 1) nextDueKnown = false;
        return entry;
    }

    private AnimationClipData? Find(string name)
    {
        if (data.Animations.TryGetValue(name, out var clip)) return clip;
        if (data.ReportedMissing.Add(name))
            Debug.LogWarning($"animation '{name}' is not in this rig; the track keeps playing what it was");
        return null;
    }

    private void Begin(TrackEntry e, float carried)
    {
        Current = e;
        e.TrackTime = 0;
        e.EventsFiredTo = -1f;
        e.Completed = false;
        sinceCurrentStart = 0;
        nextDueKnown = false;
        Start?.Invoke(e);
        if (carried > 0 && Current == e) Advance(e, carried);
    }

    internal void Update(float dt)
    {
        var e = Current;
        if (e == null) return;
        float step = MathF.Max(0, dt * TimeScale * e.TimeScale);
        // nothing queued: the clip simply goes on (a figure idling), as the first turn of the walk below would
        if (queue.Count == 0 && step < float.PositiveInfinity)
        {
            Advance(e, step);
            return;
        }
        // a frame may pass several short queued clips; the guard stops a run of zero-length ones spinning
        for (int guard = 0; guard < 64 && e != null; guard++)
        {
            if (queue.Count > 0 && !nextDueKnown) ResolveNextDue(e);
            float untilNext = queue.Count > 0 ? nextDue - sinceCurrentStart : float.PositiveInfinity;
            if (step < untilNext)
            {
                Advance(e, step);
                return;
            }
            float used = MathF.Max(0, untilNext);
            Advance(e, used);
            if (Current != e) return; // a listener changed the track
            var next = queue.Peek();
            if (next.Delay <= 0 && !FinishAtEnd(e)) return;
            step -= used;
            queue.Dequeue();
            Begin(next, 0);
            if (Current != next) return;
            e = next;
        }
    }

    private void ResolveNextDue(TrackEntry current)
    {
        var next = queue.Peek();
        float len = current.Animation.Duration;
        if (next.Delay > 0) nextDue = next.Delay;
        else if (current.Loop && len > 0) nextDue = len * (1 + MathF.Floor(sinceCurrentStart / len));
        else nextDue = MathF.Max(len, sinceCurrentStart);
        nextDueKnown = true;
    }

    /// <summary>
    /// Rounding can leave the clip a hair short of its end when the next clip is due there; finish it so its end
    /// events and completion are not lost. False when a listener replaced the entry.
    /// </summary>
    private bool FinishAtEnd(TrackEntry e)
    {
        float len = e.Animation.Duration;
        if (e.Loop)
        {
            if (len <= 0 || e.TrackTime <= 0 || len - e.TrackTime > 1e-4f) return true;
            if (!FireEvents(e, len)) return false;
            e.RaiseComplete();
            Complete?.Invoke(e);
            return Current == e;
        }
        if (!FireEvents(e, len)) return false;
        if (e.Completed) return true;
        e.Completed = true;
        e.RaiseComplete();
        Complete?.Invoke(e);
        return Current == e;
    }

    /// <summary>Moves the entry on by <paramref name="step"/> seconds, firing what it crosses.</summary>
    private void Advance(TrackEntry e, float step)
    {
        float len = e.Animation.Duration;
        sinceCurrentStart += step;
        if (e.Loop && len > 0)
        {
            float t = e.TrackTime + step;
            while (t >= len)
            {
                if (!FireEvents(e, len)) return;
                e.RaiseComplete();
                Complete?.Invoke(e);
                if (Current != e) return;
                t -= len;
                e.EventsFiredTo = -1f; // the next loop fires its events again
            }
            e.TrackTime = t;
            FireEvents(e, t);
            return;
        }
        float after = e.TrackTime + step;
        e.TrackTime = after;
        if (!FireEvents(e, MathF.Min(after, len))) return;
        if (!e.Completed && after >= len)
        {
            e.Completed = true;
            e.RaiseComplete();
            Complete?.Invoke(e);
        }
    }

    /// <summary>Fires events in (fired-to, to]; false when a listener replaced the entry.</summary>
    private bool FireEvents(TrackEntry e, float to)
    {
        var evs = e.Animation.Events;
        float from = e.EventsFiredTo;
        if (to <= from) return true;
        e.EventsFiredTo = to;
        for (int i = 0; i < evs.Count; i++)
        {
            var ev = evs[i];
            if (ev.Time > from && ev.Time <= to)
            {
                Event?.Invoke(e, ev.Name);
                if (Current != e) return false;
            }
        }
        return true;
    }
}
