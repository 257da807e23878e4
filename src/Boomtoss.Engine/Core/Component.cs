using Boomtoss.Engine.Physics;

namespace Boomtoss.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake (first time active), OnEnable, Start (before its first
/// Update), Update, LateUpdate, FixedUpdate, OnDisable, OnDestroy, plus contact and trigger notifications.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabledValue = true;
    private List<Routine>? routines;
    internal bool Awoken;
    internal bool InRoutineList;
    internal bool Started;
    /// <summary>The order the component was made in its world; phases walk components in this order.</summary>
    internal int Sequence;
    /// <summary>
    /// True between OnEnable and its matching OnDisable. Several paths can ask for the same change,
    /// and this flag makes the repeats do nothing.
    /// </summary>
    private bool enabledCalled;
    /// <summary>
    /// Set while StepRoutines walks the list; stopping a routine then only marks it, and the
    /// removal waits for the sweep.
    /// </summary>
    private bool steppingRoutines;

    /// <summary>The object this component is attached to; throws before it is attached (in a constructor).</summary>
    public SceneObject SceneObject => owner ?? NotAttached();

    // out of line, so that the getter itself is small enough to be inlined into every caller
    private static SceneObject NotAttached() => throw new InvalidOperationException("component is not attached");
    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;
    /// <summary>
    /// The world the object lives in; use it rather than the static facades when the world may not be current.
    /// </summary>
    public GameWorld World => SceneObject.World;
    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;
    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;
    /// <summary>
    /// True once the component (or its object) has been torn down; a destroyed component never runs again.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while attached, not destroyed, enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && enabledValue && owner != null && owner.ActiveInHierarchy;

    // what the phase walk asks: a component in its lists is attached and not destroyed (teardown takes it out), so
    // only whether it is switched on and its object active is left to ask
    internal bool RunsInWalk => Started && enabledValue && owner!.ActiveInHierarchy;

    /// <summary>
    /// Whether the component runs. Switching it on an awake component of an active object calls OnEnable or OnDisable
    /// at once; switching it off also stops its routines.
    /// </summary>
    public bool Enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (owner == null || !Awoken || !owner.ActiveInHierarchy) return;
            if (value) CallEnable();
            else CallDisable();
        }
    }

    internal bool HasRoutines => routines is { Count: > 0 };

    private int contactInterest = -1;

    /// <summary>Whether this component overrides the callback of a contact phase (0 begin, 1 stay, 2 exit).</summary>
    internal bool HearsContact(int phase, bool trigger)
    {
        if (contactInterest < 0) contactInterest = ContactInterest.Of(GetType());
        return (contactInterest & ContactInterest.Mask(phase, trigger)) != 0;
    }

    internal void Bind(SceneObject o) => owner = o;

    internal void AwakeAndEnable()
    {
        if (!Awoken)
        {
            Awoken = true;
            World.Invoke(this, static c => c.Awake());
            if (IsDestroyed) return;
        }
        if (enabledValue && owner!.ActiveInHierarchy) CallEnable();
    }

    private void CallEnable()
    {
        if (enabledCalled) return;
        enabledCalled = true;
        if (!updatesPaused) World.JoinPhases(this);
        World.Invoke(this, static c => c.OnEnable());
        World.QueueStart(this);
    }

    private void CallDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        World.LeavePhases(this);
        StopAllRoutines(); // routines stop when their component is switched off
        World.Invoke(this, static c => c.OnDisable());
    }

    internal void OnHierarchyActivated()
    {
        if (IsDestroyed) return;
        // While the world is being built, Awake is not run from here; the component is registered
        // with the world for a late one instead.
        if (!Awoken) { if (!World.IsBuilding) AwakeAndEnable(); else World.RegisterLateAwake(this); }
        else if (enabledValue) CallEnable();
    }

    internal void OnHierarchyDeactivated()
    {
        if (IsDestroyed) return;
        if (Awoken && enabledValue) CallDisable();
    }

    internal void Teardown(bool wasActive)
    {
        if (IsDestroyed) return;
        if (wasActive && Awoken && enabledValue) CallDisable();
        if (routines != null)
        {
            for (int i = 0; i < routines.Count; i++) routines[i].Finished = true; // whoever waits on them goes on
            routines.Clear();
            World.RoutinesChanged();
        }
        if (Awoken) World.Invoke(this, static c => c.OnDestroy());
        IsDestroyed = true;
        World.UnregisterComponent(this);
    }

    /// <summary>Removes just this component now.</summary>
    internal void DestroyNow()
    {
        bool active = owner?.ActiveInHierarchy ?? false;
        Teardown(active);
        owner?.DetachComponent(this);
    }

    private bool updatesPaused;

    /// <summary>
    /// Takes the component out of the tick's walks (Update, LateUpdate, FixedUpdate) while it has nothing to do in
    /// them, until <see cref="ResumeUpdates"/>: a component waiting for something to happen costs the tick nothing.
    /// It stays enabled, and its routines and contact callbacks run as ever.
    /// </summary>
    protected void PauseUpdates()
    {
        if (updatesPaused) return;
        updatesPaused = true;
        if (enabledCalled) World.LeavePhases(this);
    }

    /// <summary>
    /// Puts a paused component back in the walks, in its own place among the others: resumed during a walk by a
    /// component before it, it still has its turn in that walk.
    /// </summary>
    protected void ResumeUpdates()
    {
        if (!updatesPaused) return;
        updatesPaused = false;
        if (enabledCalled) World.JoinPhases(this);
    }

    // ---------------------------------------------------------------- lifecycle hooks

    /// <summary>
    /// Called once, the first time the object is active after the component is added (after a whole template is built,
    /// so other components and children exist). Exceptions here and in every hook are logged, not thrown (unless
    /// <see cref="GameWorld.ThrowOnComponentError"/>).
    /// </summary>
    public virtual void Awake() { }
    /// <summary>Called after Awake and whenever the component becomes enabled and its object active again.</summary>
    public virtual void OnEnable() { }
    /// <summary>
    /// Called once, before the component's first Update or FixedUpdate: at the start of the next tick, or between
    /// physics steps.
    /// </summary>
    public virtual void Start() { }
    /// <summary>
    /// Called once a tick (1/60 s), after the physics steps and the interface's pointer handling, on enabled components
    /// of active objects.
    /// </summary>
    public virtual void Update() { }
    /// <summary>
    /// Called once a tick after every Update and the routines' frame waits: for what follows other objects (a camera).
    /// </summary>
    public virtual void LateUpdate() { }
    /// <summary>
    /// Called before each physics step (every 0.02 s of game time: none to five times a tick, none while paused).
    /// </summary>
    public virtual void FixedUpdate() { }
    /// <summary>
    /// Called when the component is disabled, its object deactivated, or before OnDestroy if it was enabled. Its
    /// routines have stopped.
    /// </summary>
    public virtual void OnDisable() { }
    /// <summary>
    /// Called once when the component or its object is destroyed (at the end of the frame of the destroy), if it ever
    /// woke.
    /// </summary>
    public virtual void OnDestroy() { }
    /// <summary>
    /// Called after the physics step in which a collider of this object (or one below it moving with this object's
    /// rigidbody) began touching another solid collider.
    /// </summary>
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>
    /// Called after every physics step in which the contact goes on; only components that override it are asked.
    /// </summary>
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    /// <summary>
    /// Called after the physics step in which the two stopped touching; not heard when either side was destroyed.
    /// </summary>
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    /// <summary>
    /// Called after the physics step in which <paramref name="other"/> entered a trigger of this object, or this object
    /// entered a trigger.
    /// </summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>
    /// Called after every physics step in which the overlap goes on; only components that override it are asked.
    /// </summary>
    public virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>Called after the physics step in which the overlap ended.</summary>
    public virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>
    /// Called when the game window loses (true) or regains (false) the focus; a chance to save or to pause.
    /// </summary>
    public virtual void OnApplicationPause(bool paused) { }
    /// <summary>
    /// Called once when the game is closing, before the world is disposed; save what must survive here.
    /// </summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Called on a copy made from a live object, with the matching component of the original.</summary>
    public virtual void CopyRuntimeValuesFrom(Component original) { }

    // ---------------------------------------------------------------- convenience

    /// <summary>The first live <typeparamref name="T"/> on this component's object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    /// <summary>See <see cref="SceneObject.GetComponentInChildren{T}(bool)"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>See <see cref="SceneObject.GetComponentsInChildren{T}(bool)"/>.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>See <see cref="SceneObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // ---------------------------------------------------------------- routines

    /// <summary>
    /// Starts a routine; it runs to its first wait at once. Returns null when the component is inactive.
    /// Routines stop when their component is disabled, deactivated or destroyed.
    /// </summary>
    public RoutineHandle? StartRoutine(IEnumerator<Wait> body)
    {
        if (!IsActiveAndEnabled) return null;
        var r = new Routine(body);
        routines ??= new List<Routine>();
        routines.Add(r);
        World.AddRoutineOwner(this);
        var handle = new RoutineHandle(r, this);
        Advance(r);
        return handle;
    }

    /// <summary>
    /// Stops one routine of this component now; it never resumes, and routines waiting on it go on. Null is ignored.
    /// </summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle == null || routines == null) return;
        handle.Routine.Finished = true;
        World.RoutinesChanged();
        // during a pass the list is swept afterwards; removing now would shift the routines still to run
        if (!steppingRoutines) routines.Remove(handle.Routine);
    }

    /// <summary>Stops every routine of this component; routines waiting on them go on.</summary>
    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = 0; i < routines.Count; i++) routines[i].Finished = true;
        if (!steppingRoutines) routines.Clear();
        World.RoutinesChanged();
    }

    /// <summary>Adds what this component's routines wait for to the world's schedule of routine passes.</summary>
    internal void AddWaitsTo(ref bool eachFrame, ref bool physicsStep, ref double gameSecondsDue, ref double realSecondsDue)
    {
        if (routines == null) return;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.Finished) continue;
            switch (r.Wait)
            {
                case RoutineWaitKind.PhysicsStep: physicsStep = true; break;
                case RoutineWaitKind.GameSeconds: gameSecondsDue = Math.Min(gameSecondsDue, r.Until); break;
                case RoutineWaitKind.RealSeconds: realSecondsDue = Math.Min(realSecondsDue, r.Until); break;
                default: eachFrame = true; break; // the next frame, a condition, another routine: looked at every frame
            }
        }
    }

    internal void StepRoutines(RoutineWaitKind phase)
    {
        if (routines == null || steppingRoutines) return;
        var time = World.Time;
        // Routines started during this pass ran their first slice already, so only walk those present now.
        int count = routines.Count;
        steppingRoutines = true;
        try
        {
            // The second bound is needed because Teardown clears the list even in the middle of a
            // pass.
            for (int i = 0; i < count && i < routines.Count; i++)
            {
                var r = routines[i];
                if (r.Finished) continue;
                // StartedFrame is rewritten by every slice, not just the first. A routine that
                // yields null during frame 10 is skipped for the rest of frame 10 and goes on in
                // frame 11. Timed and conditional waits are not held back this way.
                if (r.StartedFrame == time.FrameCount && r.Wait == RoutineWaitKind.Frame) continue;
                if (!IsReady(r, phase, time)) continue;
                Advance(r);
                if (IsDestroyed) return;
            }
        }
        finally
        {
            steppingRoutines = false;
            // Runs on the early return as well, and drops both routines that ended by themselves
            // and those stopped during the pass.
            routines.RemoveAll(static r => r.Finished);
        }
    }

    private bool IsReady(Routine r, RoutineWaitKind phase, TimeState time)
    {
        switch (r.Wait)
        {
            case RoutineWaitKind.Frame: return phase == RoutineWaitKind.Frame;
            case RoutineWaitKind.PhysicsStep: return phase == RoutineWaitKind.PhysicsStep;
            case RoutineWaitKind.GameSeconds: return phase == RoutineWaitKind.Frame && time.Time + 1e-6 >= r.Until;
            case RoutineWaitKind.RealSeconds: return phase == RoutineWaitKind.Frame && time.RealTime + 1e-6 >= r.Until;
            case RoutineWaitKind.Until: return phase == RoutineWaitKind.Frame && ConditionHolds(r, r.Condition!);
            case RoutineWaitKind.Routine: return phase == RoutineWaitKind.Frame && r.Inner!.Routine.Finished;
            default: return false;
        }
    }

    // a condition that throws ends its routine and is reported like a failing routine body, never escaping the frame
    private bool ConditionHolds(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            r.Finished = true;
            World.ReportException(this, e);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var world = World;
        world.RoutinesChanged();
        var time = world.Time;
        while (true)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                World.ReportException(this, e);
                r.Finished = true;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finished = true; return; }
                continue;
            }
            // a frame wait begun between frames is over at the next frame's pass
            r.StartedFrame = time.InFrame ? time.FrameCount : -1;
            var wait = top.Current;
            switch (wait.What)
            {
                case Wait.Kind.NextFrame:
                    r.Wait = RoutineWaitKind.Frame; return;
                case Wait.Kind.GameSeconds:
                    r.Wait = RoutineWaitKind.GameSeconds; r.Until = time.Time + wait.Duration; return;
                case Wait.Kind.RealSeconds:
                    r.Wait = RoutineWaitKind.RealSeconds; r.Until = time.RealTime + wait.Duration; return;
                case Wait.Kind.PhysicsStep:
                    r.Wait = RoutineWaitKind.PhysicsStep; return;
                case Wait.Kind.Until:
                    var condition = (Func<bool>)wait.Target!;
                    if (ConditionHolds(r, condition)) continue;
                    if (r.Finished) return;
                    r.Wait = RoutineWaitKind.Until; r.Condition = condition; return;
                case Wait.Kind.Routine:
                    // a handle that never started (null) has nothing to wait for
                    if (wait.Target is not RoutineHandle h || h.Routine.Finished) continue;
                    r.Wait = RoutineWaitKind.Routine; r.Inner = h; return;
                case Wait.Kind.Nested:
                    r.Stack.Push((IEnumerator<Wait>)wait.Target!); continue;
                default:
                    r.Wait = RoutineWaitKind.Frame; return;
            }
        }
    }
}
