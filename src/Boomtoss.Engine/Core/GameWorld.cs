using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Core;

/// <summary>
/// One running game: its scene objects, clocks, physics, input, store and services. The static facades
/// (<see cref="Time"/>, <see cref="Prefs"/>, the game's singletons) read the world current on this thread: the
/// one most recently entered with <see cref="Enter"/> and not yet left. Building a world does not enter it;
/// <see cref="Frame"/> and the engine's calls into a component enter their own world and restore the previous
/// one after, so worlds built side by side (tests, the level solver) never see each other.
/// </summary>
public sealed class GameWorld : IDisposable
{
    [ThreadStatic] private static GameWorld? current;
    // the innermost open scope on this thread (0: none); ids are unique across threads so a scope carried to
    // another thread is never mistaken for that thread's own
    [ThreadStatic] private static long currentScopeId;
    private static long lastScopeId;

    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    // only the components that do something in a phase are walked in it: most (sprites, colliders) do nothing
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private int nextComponentSequence;
    private readonly List<Component> routineOwners = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> phaseBuffer = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<DelayedDestroy> delayedDestroys = new();
    private readonly List<Component> pendingAwake = new();
    private readonly Stack<List<Component>> awakeBatches = new();
    private int buildDepth;
    private double fixedAccumulator;

    /// <summary>
    /// A fresh, empty world with what <paramref name="options"/> gives (defaults: see <see cref="WorldOptions"/>). It
    /// is not made current: enter it with <see cref="Enter"/>.
    /// </summary>
    public GameWorld(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new MemoryLog();
        Random = options.Random ?? new SeededRandom(options.Seed);
        LocalDate = options.LocalDate ?? new FixedLocalDate(new DateOnly(2026, 1, 1));
        Settings = options.Settings ?? new MemorySettingsStore();
        Services = options.Services ?? new PlatformServices();
        Time = new TimeState();
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Resources = new ResourceRegistry(this);
        Audio = new AudioLog { IsWorldFrozen = () => Time.TimeScale == 0 };
        Scenes = new SceneManager(this);
        Pools = new ObjectPool(this);
        UiInput = new UiInputRouter(this);
    }

    /// <summary>The world the facades on this thread talk to.</summary>
    public static GameWorld Current => current ?? NoWorld();

    // out of line, so that the getter is small enough to be inlined where game code reads it
    private static GameWorld NoWorld() => throw new InvalidOperationException("no game world is running on this thread");

    /// <summary>The world current on this thread, or null when none was entered.</summary>
    public static GameWorld? CurrentOrNull => current;

    /// <summary>Where engine and game write their log lines.</summary>
    public ILog Log { get; }
    /// <summary>
    /// The world's seeded random source; everything random in play draws from it, so a run repeats exactly.
    /// </summary>
    public IRandom Random { get; }
    /// <summary>The player's calendar; replaceable (a script's --today).</summary>
    public ILocalDate LocalDate { get; set; }
    /// <summary>
    /// The saved-settings store; swapped for an overlay during a play-test or replay. Disposed with the world.
    /// </summary>
    public ISettingsStore Settings { get; set; }
    /// <summary>Links, vibration, screenshots, folders and network state, as the host provides them.</summary>
    public PlatformServices Services { get; }
    /// <summary>The world's clocks, moved by <see cref="Frame"/>.</summary>
    public TimeState Time { get; }
    /// <summary>Pointer and keys; hosts queue events here before each <see cref="Frame"/>.</summary>
    public InputState Input { get; }
    /// <summary>The world's physics: bodies, layers, ray casts and overlaps.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>Templates by path, and building copies of them.</summary>
    public ResourceRegistry Resources { get; }
    /// <summary>What the world asked to be heard; the desktop host plays it.</summary>
    public AudioLog Audio { get; }
    /// <summary>Named scenes and loading them.</summary>
    public SceneManager Scenes { get; }
    /// <summary>Recycled template copies (thrown bombs and effects).</summary>
    public ObjectPool Pools { get; }
    /// <summary>Sends the pointer to buttons and keeps the stack of input layers.</summary>
    public UiInputRouter UiInput { get; }

    /// <summary>The camera the world is seen through; the first camera created takes the role.</summary>
    public Camera? MainCamera { get; internal set; }

    internal IReadOnlyList<SceneObject> Roots => roots;
    internal List<Component> Components => components;

    /// <summary>
    /// How far between the last two ticks the next drawing falls (0 to 1), set by a host that draws more or less
    /// often than it ticks: bodies and the camera are then drawn between their poses of those ticks. Null (tests,
    /// tools, screenshots of a state) draws everything exactly where it is.
    /// </summary>
    public float? DrawBlend { get; set; }

    /// <summary>Set when something asked the game to close (a quit button, the window's close box).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Makes this world current on this thread until the returned scope is disposed, which restores the world that
    /// was current before: <c>using var scope = world.Enter();</c>.
    /// </summary>
    public WorldScope Enter()
    {
        long id = NewScopeId();
        var scope = new WorldScope(this, current, id, currentScopeId);
        current = this;
        currentScopeId = id;
        return scope;
    }

    // each thread takes scope ids in blocks, so that entering a world (every tick) needs no shared counter
    [ThreadStatic] private static long nextScopeId;
    [ThreadStatic] private static long scopeIdsEnd;
    private const long ScopeIdBlock = 1 << 16;

    private static long NewScopeId()
    {
        long id = nextScopeId;
        if (id == scopeIdsEnd)
        {
            id = Interlocked.Add(ref lastScopeId, ScopeIdBlock) - ScopeIdBlock + 1;
            scopeIdsEnd = id + ScopeIdBlock;
        }
        nextScopeId = id + 1;
        return id;
    }

    internal static void Leave(long id, GameWorld? previous, long previousId)
    {
        if (currentScopeId != id)
            throw new InvalidOperationException(currentScopeId == previousId
                ? "this world scope was already left"
                : "a world scope was left out of order: a scope entered after it is still open (or it belongs to another thread)");
        current = previous;
        currentScopeId = previousId;
    }

    /// <summary>
    /// Counts the changes to transforms anywhere in this world (a move, turn or scale, or a new parent): a rule that
    /// looks at where things are can skip a tick in which nothing was placed anew.
    /// </summary>
    public int TransformChanges { get; internal set; }

    /// <summary>Counts the changes to which objects are active (switched on or off, moved to another parent, destroyed).</summary>
    internal int HierarchyVersion;

    internal void HierarchyChanged() => HierarchyVersion = unchecked(HierarchyVersion + 1) & int.MaxValue;

    /// <summary>This world's singletons, one slot per type (see <see cref="Singleton{T}"/>); grown as types appear.</summary>
    internal object?[] SingletonSlots = new object?[64];

    // ---------------------------------------------------------------- frame

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: start, fixed steps, update, routines,
    /// late update, destruction. The host feeds input before and draws after.
    /// </summary>
    public void Frame(float realDelta)
    {
        using var scope = Enter();
        Time.BeginFrame(realDelta);
        Time.InFrame = true;
        try
        {
            Input.BeginFrame();
            // keys go to their owner before anything else of the tick can read them
            UiInput.DeliverKeys();
            RunPendingStarts();
            RunFixedSteps();
            UiInput.Process();
            RunPhase<UpdateCall>(updaters);
            RunPhaseRoutines(RoutineWaitKind.Frame);
            RunPhase<LateUpdateCall>(lateUpdaters);
            ProcessDelayedDestroys();
            FlushDestroyQueue();
            Physics.CaptureTickPoses((float)(fixedAccumulator / Time.FixedDeltaTime));
            if (MainCamera is { IsDestroyed: false } cam) cam.CaptureTickPosition();
            Input.EndFrame();
        }
        finally
        {
            Time.InFixedStep = false;
            Time.InFrame = false;
            Time.FrameCount++;
        }
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-7)
        {
            if (steps == TimeState.MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0; // a slow frame drops the rest rather than spiralling
                break;
            }
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            RunPhase<FixedUpdateCall>(fixedUpdaters);
            Physics.Step(Time.FixedDeltaTime);
            Time.FixedTime += Time.FixedDeltaTime;
            Physics.DeliverNotifications();
            Time.InFixedStep = false;
            RunPhaseRoutines(RoutineWaitKind.PhysicsStep);
            RunPendingStarts();
        }
    }

    // one walk for each phase, made by the compiler for each call: the phase is not asked again for every component
    private interface IPhaseCall { static abstract void Call(Component c); }
    private struct FixedUpdateCall : IPhaseCall { public static void Call(Component c) => c.FixedUpdate(); }
    private struct UpdateCall : IPhaseCall { public static void Call(Component c) => c.Update(); }
    private struct LateUpdateCall : IPhaseCall { public static void Call(Component c) => c.LateUpdate(); }

    private void RunPendingStarts()
    {
        // Start may create more objects whose Start must also run before their first Update.
        int guard = 0;
        while (pendingStart.Count > 0 && guard++ < 64)
        {
            phaseBuffer.Clear();
            phaseBuffer.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < phaseBuffer.Count; i++)
            {
                var c = phaseBuffer[i];
                if (c.IsDestroyed || c.Started || !c.SceneObject.IsAlive) continue; // an object already on its way out never starts
                if (!c.IsActiveAndEnabled)
                {
                    continue; // started when it is next enabled
                }
                c.Started = true;
                Invoke(c, static x => x.Start());
            }
        }
        phaseBuffer.Clear();
    }

    private void RunPhase<TPhase>(List<Component> list) where TPhase : struct, IPhaseCall
    {
        // The live list, in the order the components were made. One switched on during the walk by a component
        // before it still has its turn; one switched off or destroyed before its turn has none; one made during
        // the walk has not started, so it waits for the next phase.
        int i = 0;
        while (i < list.Count)
        {
            var c = list[i];
            if (c.RunsInWalk)
            {
                try
                {
                    TPhase.Call(c);
                }
                catch (Exception e)
                {
                    ReportException(c, e);
                }
            }
            // the call may have changed the list: go on after this component's place
            i = i < list.Count && list[i] == c ? i + 1 : IndexAfter(list, c.Sequence);
        }
    }

    /// <summary>The first place in a phase list (kept in making order) after the component made <paramref name="sequence"/>th.</summary>
    private static int IndexAfter(List<Component> list, int sequence)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].Sequence <= sequence) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    // What the routines wait for, as of the last pass: a pass that would find none of them ready is skipped. A
    // routine starting, stopping or moving on to another wait makes the schedule stale, and the next pass runs.
    private bool routineScheduleStale = true;
    private bool routinesWaitEachFrame;
    private bool routinesWaitPhysicsStep;
    private double nextGameSecondsDue = double.PositiveInfinity;
    private double nextRealSecondsDue = double.PositiveInfinity;

    internal void RoutinesChanged() => routineScheduleStale = true;

    private bool AnyRoutineReady(RoutineWaitKind kind)
    {
        if (kind == RoutineWaitKind.PhysicsStep) return routinesWaitPhysicsStep;
        return routinesWaitEachFrame || Time.Time + 1e-6 >= nextGameSecondsDue || Time.RealTime + 1e-6 >= nextRealSecondsDue;
    }

    private void RebuildRoutineSchedule()
    {
        routinesWaitEachFrame = routinesWaitPhysicsStep = false;
        nextGameSecondsDue = nextRealSecondsDue = double.PositiveInfinity;
        for (int i = 0; i < routineOwners.Count; i++)
            routineOwners[i].AddWaitsTo(ref routinesWaitEachFrame, ref routinesWaitPhysicsStep, ref nextGameSecondsDue, ref nextRealSecondsDue);
        routineScheduleStale = false;
    }

    private void RunPhaseRoutines(RoutineWaitKind kind)
    {
        if (!routineScheduleStale && !AnyRoutineReady(kind)) return;
        phaseBuffer.Clear();
        phaseBuffer.AddRange(routineOwners);
        for (int i = 0; i < phaseBuffer.Count; i++)
        {
            var c = phaseBuffer[i];
            if (c.IsDestroyed || !c.HasRoutines) continue;
            c.StepRoutines(kind);
        }
        phaseBuffer.Clear();
        // owners whose routines have all ended leave the list until they start another
        for (int i = routineOwners.Count - 1; i >= 0; i--)
        {
            var c = routineOwners[i];
            if (c.IsDestroyed || !c.HasRoutines)
            {
                c.InRoutineList = false;
                routineOwners.RemoveAt(i);
            }
        }
        RebuildRoutineSchedule();
    }

    internal void AddRoutineOwner(Component c)
    {
        routineScheduleStale = true;
        if (c.InRoutineList) return;
        c.InRoutineList = true;
        routineOwners.Add(c);
    }

    internal void Invoke(Component c, Action<Component> call)
    {
        // a component's callbacks always see its own world, even when another world is building or destroying it
        var scope = current == this ? default : Enter();
        try { call(c); }
        catch (Exception e) { ReportException(c, e); }
        finally { scope.Dispose(); }
    }

    internal void ReportException(Component c, Exception e)
    {
        Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (ThrowOnComponentError) throw new ComponentException(c, e);
    }

    /// <summary>Tests set this so a failing component fails the test instead of only logging.</summary>
    public bool ThrowOnComponentError { get; set; }

    // ---------------------------------------------------------------- registration

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal bool IsBuilding => buildDepth > 0;

    /// <summary>While a template is being built, Awake and OnEnable wait until the whole tree is configured.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth == 0) FlushPendingAwake();
    }

    internal void RegisterComponent(Component c)
    {
        c.Sequence = nextComponentSequence++;
        components.Add(c);
        if (c.SceneObject.ActiveInHierarchy)
        {
            if (IsBuilding) pendingAwake.Add(c);
            else c.AwakeAndEnable();
        }
    }

    internal void RegisterLateAwake(Component c) => pendingAwake.Add(c);

    internal void QueueStart(Component c)
    {
        if (!c.Started) pendingStart.Add(c);
    }

    private void FlushPendingAwake()
    {
        // Awake may build another template; take this batch out first so that the nested build wakes only its
        // own objects, before its Instantiate returns, and nothing here gets OnEnable in the middle of its Awake.
        var batch = awakeBatches.Count > 0 ? awakeBatches.Pop() : new List<Component>();
        batch.AddRange(pendingAwake);
        pendingAwake.Clear();
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) c.AwakeAndEnable();
            }
        }
        finally
        {
            batch.Clear();
            awakeBatches.Push(batch);
        }
    }

    internal void UnregisterComponent(Component c)
    {
        // the list is in making order, so the component's place is found by halving, not by a walk over the world
        Remove(components, c);
        LeavePhases(c);
    }

    /// <summary>A component switched on (its OnEnable is about to run) is walked in the phases it has code for.</summary>
    internal void JoinPhases(Component c)
    {
        var phases = ComponentPhaseCache.Of(c.GetType());
        if ((phases & ComponentPhases.Fixed) != 0) Insert(fixedUpdaters, c);
        if ((phases & ComponentPhases.Frame) != 0) Insert(updaters, c);
        if ((phases & ComponentPhases.Late) != 0) Insert(lateUpdaters, c);
    }

    /// <summary>A component switched off or destroyed is walked no more: a level holds many idle ones (panels, pools).</summary>
    internal void LeavePhases(Component c)
    {
        var phases = ComponentPhaseCache.Of(c.GetType());
        if ((phases & ComponentPhases.Fixed) != 0) Remove(fixedUpdaters, c);
        if ((phases & ComponentPhases.Frame) != 0) Remove(updaters, c);
        if ((phases & ComponentPhases.Late) != 0) Remove(lateUpdaters, c);
    }

    private static void Insert(List<Component> list, Component c)
    {
        int at = IndexAfter(list, c.Sequence);
        if (at > 0 && list[at - 1] == c) return;
        list.Insert(at, c);
    }

    private static void Remove(List<Component> list, Component c)
    {
        int at = IndexAfter(list, c.Sequence) - 1;
        if (at >= 0 && list[at] == c) list.RemoveAt(at);
    }

    // ---------------------------------------------------------------- destruction

    internal void QueueDestroy(SceneObject o, float delay)
    {
        if (delay <= 0)
        {
            if (!o.DestroyQueued)
            {
                o.DestroyQueued = true;
                destroyQueue.Add(o);
            }
        }
        else
        {
            delayedDestroys.Add(new DelayedDestroy(o, null, Time.Time + delay));
        }
    }

    internal void QueueDestroyComponent(Component c, float delay)
    {
        delayedDestroys.Add(new DelayedDestroy(null, c, Time.Time + Math.Max(0, delay)));
    }

    private void ProcessDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var d = delayedDestroys[i];
            if (Time.Time + 1e-6 < d.At) continue;
            delayedDestroys.RemoveAt(i);
            if (d.Object is { } o && o.IsAlive) QueueDestroy(o, 0);
            if (d.Component is { IsDestroyed: false } c) c.DestroyNow();
        }
    }

    private void FlushDestroyQueue()
    {
        int guard = 0;
        while (destroyQueue.Count > 0 && guard++ < 16)
        {
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                destroyQueue[i].DestroyImmediate();
            }
            destroyQueue.RemoveAll(static o => o.IsDestroyed);
        }
    }

    // ---------------------------------------------------------------- look-ups

    /// <summary>The first active object with this name (depth-first over the roots).</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
        {
            var hit = r.FindInTree(name, includeInactive: false);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first active object with this tag (depth-first over the roots); null when none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var c in EnumerateObjects())
            if (c.ActiveInHierarchy && c.Tag == tag) return c;
        return null;
    }

    internal List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var c in EnumerateObjects())
            if (c.ActiveInHierarchy && c.Tag == tag) list.Add(c);
        return list;
    }

    /// <summary>The first live component of type T on an active object.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) return t;
        return null;
    }

    /// <summary>
    /// Every live <typeparamref name="T"/> on active objects (or on any object, with
    /// <paramref name="includeInactive"/>), in the order added; a new list each call.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    internal IEnumerable<SceneObject> EnumerateObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            var ch = o.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].SceneObject);
        }
    }

    // ---------------------------------------------------------------- app notifications

    /// <summary>
    /// Tells every component <see cref="Component.OnApplicationPause"/>; the window host calls it when the window loses
    /// or regains the focus. Enters this world for the call.
    /// </summary>
    public void NotifyApplicationPause(bool paused)
    {
        using var scope = Enter();
        phaseBuffer.Clear();
        phaseBuffer.AddRange(components);
        foreach (var c in phaseBuffer)
            if (!c.IsDestroyed) Invoke(c, x => x.OnApplicationPause(paused));
        phaseBuffer.Clear();
    }

    /// <summary>
    /// Tells every component <see cref="Component.OnApplicationQuit"/>; hosts call it once before closing.
    /// </summary>
    public void NotifyApplicationQuit()
    {
        using var scope = Enter();
        phaseBuffer.Clear();
        phaseBuffer.AddRange(components);
        foreach (var c in phaseBuffer)
            if (!c.IsDestroyed) Invoke(c, static x => x.OnApplicationQuit());
        phaseBuffer.Clear();
    }

    /// <summary>
    /// Asks the host to close the game after this tick (sets <see cref="QuitRequested"/>); nothing closes by itself.
    /// </summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Destroys every object that was not kept alive across scene loads.</summary>
    internal void ClearScene()
    {
        foreach (var r in roots.ToArray())
            if (!r.KeepAcrossScenes) r.DestroyImmediate();
    }

    /// <summary>
    /// Destroys every object at once (their OnDisable and OnDestroy run), clears the physics and disposes the store;
    /// leaves the thread's current world unset if it was this one.
    /// </summary>
    public void Dispose()
    {
        foreach (var r in roots.ToArray()) r.DestroyImmediate();
        Physics.Dispose();
        Settings.Dispose();
        if (current == this) current = null;
    }

    private readonly record struct DelayedDestroy(SceneObject? Object, Component? Component, double At);

    /// <summary>Ends a template build when disposed.</summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly GameWorld world;
        internal BuildScope(GameWorld w) => world = w;
        /// <summary>Ends the build; when the outermost build ends, the built objects wake (Awake, OnEnable).</summary>
        public void Dispose() => world.EndBuild();
    }

    /// <summary>Converts a canvas point (1920 x 1080, origin top-left, y down) to world units through the main camera.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas) => MainCamera?.CanvasToWorld(canvas) ?? new Vector2((canvas.X - 960) / 108f, -(canvas.Y - 540) / 108f);
}
