/*
 * Gives the lifecycle tests a component that records its hooks and lets a test run code inside
 * some of them. Counters and journal entries are written before the delegate is called, so a
 * delegate can test for its first call with a count of 1, and whatever it journals comes after the
 * hook's own entry.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Tests.Engine;

/// <summary>Writes every lifecycle call it receives into a shared journal as "name:Hook".</summary>
public sealed class LifecycleProbe : Component
{
    /// <summary>
    /// Private to the probe unless a test passes in a list; share one to see the order across
    /// probes.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "probe";
    /// <summary>
    /// Outside a template build, set this in the object initializer: AddComponent calls Awake
    /// before it returns.
    /// </summary>
    public Action<LifecycleProbe>? OnAwake { get; set; }
    public Action<LifecycleProbe>? OnFixed { get; set; }
    public Action<LifecycleProbe>? OnUpdate { get; set; }

    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    private void Note(string hook) => Journal.Add(Label + ":" + hook);

    public override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void FixedUpdate() { FixedUpdates++; Note("FixedUpdate"); OnFixed?.Invoke(this); }
    public override void Update() { Updates++; Note("Update"); OnUpdate?.Invoke(this); }
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}
