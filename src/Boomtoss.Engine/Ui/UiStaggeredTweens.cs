using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Starts the tweens of a list of objects one after another, <see cref="DelayStep"/> seconds of real time
/// apart, so that a panel's pieces slide or pop in turn (also while the game is paused). Starting a run stops
/// the one in progress. The end callback is heard once, when every started tween has finished; looping tweens
/// never finish.
/// </summary>
public sealed class UiStaggeredTweens : Component
{
    private readonly List<UiTweener> running = new();

    /// <summary>The members in the order they start.</summary>
    public List<SceneObject> Members { get; } = new();
    /// <summary>Real seconds between one member's start and the next; 0 starts them all at once.</summary>
    public float DelayStep { get; set; } = 0.05f;
    /// <summary>
    /// True from <see cref="Play"/> until every started tween has finished, or <see cref="Stop"/>, or the component is
    /// disabled.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Plays each member's tweens forward (from towards to) or in reverse (back towards from, from wherever they
    /// are). <paramref name="resetFirst"/> puts each tween at its beginning before it plays;
    /// <paramref name="lastFirst"/> walks the members from the end.
    /// </summary>
    public void Play(bool forward, Action? onFinished = null, bool resetFirst = false, bool lastFirst = false)
    {
        StopAllRoutines();
        running.Clear();
        IsRunning = true;
        if (StartRoutine(Run(forward, onFinished, resetFirst, lastFirst)) == null)
        {
            // an inactive owner cannot wait: play everything now so the panel is not left half-shown
            Debug.LogWarning($"UiStaggeredTweens on '{Name}' played while inactive; members start together");
            for (int i = 0; i < Members.Count; i++) StartMember(Pick(i, lastFirst), forward, resetFirst);
            IsRunning = false;
            onFinished?.Invoke();
        }
    }

    /// <summary>Stops starting members; tweens already started play on, and the end callback is not heard.</summary>
    public void Stop()
    {
        StopAllRoutines();
        IsRunning = false;
    }

    /// <summary>
    /// Marks the run as over; its routine stops with the component, so the end callback is not heard.
    /// </summary>
    public override void OnDisable() => IsRunning = false;

    private SceneObject? Pick(int i, bool lastFirst) => Members[lastFirst ? Members.Count - 1 - i : i];

    private IEnumerator<Wait> Run(bool forward, Action? onFinished, bool resetFirst, bool lastFirst)
    {
        for (int i = 0; i < Members.Count; i++)
        {
            StartMember(Pick(i, lastFirst), forward, resetFirst);
            if (DelayStep > 0 && i < Members.Count - 1) yield return Wait.RealSeconds(DelayStep);
        }
        while (AnyRunning()) yield return Wait.NextFrame;
        IsRunning = false;
        onFinished?.Invoke();
    }

    private void StartMember(SceneObject? member, bool forward, bool resetFirst)
    {
        if (member == null || member.IsDestroyed) return;
        foreach (var t in member.GetComponents<UiTweener>())
        {
            t.Play(forward);
            if (resetFirst) t.ResetToBeginning();
            running.Add(t);
        }
    }

    private bool AnyRunning()
    {
        foreach (var t in running)
            if (!t.IsDestroyed && t.Enabled && t.SceneObject.ActiveInHierarchy) return true;
        return false;
    }
}
