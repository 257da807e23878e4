using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Animation;

/// <summary>
/// A small state machine for props that flip between looks (a switch going on and off): named states with a
/// length and a loop flag, transitions on triggers or at an exit time, the current state and its normalised
/// time. Triggers stay set until a transition uses them, as designers expect; transitions are checked once a
/// frame after time moves, in the order they were added, and at most one is taken a frame. Runs on game time.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, AnimatorStateData> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private readonly HashSet<string> triggers = new();
    private AnimatorStateData? current;
    private float stateTime;

    /// <summary>The state entered on the first frame when nothing was played yet; empty uses the first added.</summary>
    public string DefaultState { get; set; } = "";
    /// <summary>Heard with the state's name on every entry.</summary>
    public List<Action<string>> OnStateEntered { get; } = new();

    /// <summary>The current state's name, or empty before any.</summary>
    public string CurrentState => current?.Name ?? "";

    /// <summary>Time in the state divided by its length; keeps growing past 1 on a looping state (2.5 is half-way
    /// through the third run) and stops at 1 on a one-shot.</summary>
    public float NormalizedTime => current == null ? 0 : current.Length <= 0 ? 1 : (current.Loop ? stateTime / current.Length : Math.Min(1, stateTime / current.Length));

    /// <summary>
    /// Adds (or replaces) a state lasting <paramref name="length"/> seconds a run; the first one added becomes
    /// <see cref="DefaultState"/> when none is set. <paramref name="sprite"/>, if given, is shown on entry.
    /// </summary>
    public AnimatorStateData AddState(string stateName, float length, bool loop = false, string? sprite = null)
    {
        var s = new AnimatorStateData(stateName, length, loop, sprite);
        states[stateName] = s;
        if (DefaultState.Length == 0) DefaultState = stateName;
        return s;
    }

    /// <summary>From <paramref name="from"/> (null: any state other than the target) to <paramref name="to"/> when
    /// <paramref name="trigger"/> is set.</summary>
    public void AddTransition(string? from, string to, string trigger) => transitions.Add(new AnimatorTransition(from, to, trigger, 0));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once its normalised time reaches <paramref name="exitTime"/>.</summary>
    public void AddExitTransition(string from, string to, float exitTime = 1f) => transitions.Add(new AnimatorTransition(from, to, null, exitTime));

    /// <summary>Enters <see cref="DefaultState"/> unless something was played already.</summary>
    public override void Start()
    {
        if (current == null && DefaultState.Length > 0) Play(DefaultState);
    }

    /// <summary>Enters a state now, from its beginning. Unknown names are logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var s))
        {
            Debug.LogWarning($"StateAnimator on '{(IsDestroyed ? "?" : Name)}' has no state '{stateName}'");
            return;
        }
        Enter(s);
    }

    /// <summary>Sets a trigger; it stays set until a transition that waits on it is taken.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);
    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string trigger) => triggers.Contains(trigger);

    /// <summary>
    /// Advances state time by the frame's game time, then takes at most one transition (the first that applies, in
    /// order added).
    /// </summary>
    public override void Update()
    {
        if (current == null) return;
        stateTime += World.Time.DeltaTime; // Update runs between the physics steps: its game time is the tick's
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From != null ? t.From != current.Name : t.To == current.Name) continue;
            if (t.Trigger != null)
            {
                if (!triggers.Remove(t.Trigger)) continue;
            }
            else if (current.Loop ? stateTime / MathF.Max(1e-6f, current.Length) < t.ExitTime : NormalizedTime < t.ExitTime) continue;
            if (states.TryGetValue(t.To, out var target)) Enter(target);
            return;
        }
    }

    private void Enter(AnimatorStateData s)
    {
        current = s;
        stateTime = 0;
        if (s.Sprite != null && GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = s.Sprite;
        for (int i = 0; i < OnStateEntered.Count; i++) OnStateEntered[i](s.Name);
    }
}
