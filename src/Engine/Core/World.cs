using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Core;

/// <summary>
/// Owns one scene, its clock, random source, logger, services and frame systems, and steps them frame by frame.
/// The desktop host steps it with the real frame delta; tests step it with a fixed delta.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IFrameSystem>[] _systems;
    private bool _disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Logger ?? new Logger();
        Random = new GameRandom(options.Seed);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        ReusesCopies = options.ReuseCopies;
        Lifecycle = new Lifecycle(this);
        Destroys = new DestroyQueue(this);
        Routines = new RoutineScheduler(this);
        Scheduled = new ScheduledCalls(this);
        int phases = Enum.GetValues<FramePhase>().Length;
        _systems = new List<IFrameSystem>[phases];
        for (int i = 0; i < phases; i++)
        {
            _systems[i] = new List<IFrameSystem>();
        }

        AddSystem(Pointer);
        AddSystem(Keyboard);
    }

    public WorldTime Time { get; } = new();

    public GameRandom Random { get; }

    public Logger Log { get; }

    public Scene.Scene Scene { get; } = new();

    public ScreenInfo Screen { get; }

    public Input.PointerInput Pointer { get; } = new();

    public Input.KeyboardState Keyboard { get; } = new();

    /// <summary>The host's drawing, called once per frame after the late phase; none when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public bool IsQuitting { get; private set; }

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal DestroyQueue Destroys { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Routines running or about to start, for leak checks.</summary>
    public int RoutineCount => Routines.Count;

    internal ScheduledCalls Scheduled { get; }

    internal bool InEndOfFrame { get; private set; }

    public void AddService<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T? GetService<T>()
        where T : class => _services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    public T RequireService<T>()
        where T : class => GetService<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name} service.");

    /// <summary>Runs <paramref name="system"/> in its phase by its order; a second system of the same order is refused.</summary>
    public void AddSystem(IFrameSystem system)
    {
        List<IFrameSystem> list = _systems[(int)system.Phase];
        IFrameSystem? tied = list.Find(s => s.Order == system.Order);
        if (tied != null)
        {
            throw new InvalidOperationException(
                $"{system.GetType().Name} and {tied.GetType().Name} both run at order {system.Order} of the {system.Phase} phase; give each its own place in {nameof(FrameOrder)}.");
        }

        int index = list.FindIndex(s => s.Order > system.Order);
        list.Insert(index < 0 ? list.Count : index, system);
    }

    internal IReadOnlyList<IFrameSystem> SystemsIn(FramePhase phase) => _systems[(int)phase];

    /// <summary>Creates an object at the scene root (or under <paramref name="parent"/>), active.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, inScene: parent is null || parent.Object.InScene);
        if (parent is null)
        {
            Scene.AddRoot(obj);
        }
        else
        {
            obj.Transform.AttachUnder(parent);
        }

        return obj;
    }

    /// <summary>Creates a template root: kept outside the scene, never active, only copied.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, inScene: false);

    /// <summary>
    /// Batches a scene build: creation hooks wait until the returned handle is disposed, then every creation hook
    /// of the active objects runs (lower execution order first) before any enable hook.
    /// </summary>
    public IDisposable BeginBuild()
    {
        Lifecycle.BeginBuild();
        return new BuildScope(Lifecycle);
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is not null)
        {
            Destroys.Queue(obj, delay);
        }
    }

    public void Destroy(Component? component)
    {
        if (component is not null)
        {
            Destroys.Queue(component);
        }
    }

    /// <summary>Destroys at once: the destruction hooks run inside this call.</summary>
    public void DestroyNow(SceneObject? obj)
    {
        if (obj is not null)
        {
            Lifecycle.DestroyNow(obj);
        }
    }

    public void DestroyNow(Component? component)
    {
        if (component is not null)
        {
            Lifecycle.DestroyNow(component);
        }
    }

    /// <summary>The game asked to end (its quit button): the host stops stepping and quits the world.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Tells every running behaviour that the application lost (true) or regained (false) focus; while it is away,
    /// frames still run and draw but neither game nor real time advances.
    /// </summary>
    public void Pause(bool paused)
    {
        IsPaused = paused;
        ForEachBehaviour(b => b.Running, b => Handlers.Call(this, b, "OnPause", x => x.OnPause(paused)));
    }

    /// <summary>Runs every quit hook, then tears the scene down. Objects created from then on are destroyed at once.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        ForEachBehaviour(b => b.Created, b => Handlers.Call(this, b, "OnQuit", static x => x.OnQuit()));
        TearDown();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        IsQuitting = true;
        TearDown();
    }

    /// <summary>Logs a fault in a behaviour's hook, named by its object's path and type.</summary>
    internal void ReportFault(Behaviour? behaviour, string hook, Exception e)
    {
        string where = behaviour is null || !behaviour.IsAttached ? "(no object)" : behaviour.Object.Path + " (" + behaviour.GetType().Name + ")";
        ReportFault(where + "." + hook, e);
    }

    /// <summary>Logs a fault caught at a barrier, in the one form every barrier uses: "Exception in WHERE: TYPE: MESSAGE" and the stack.</summary>
    internal void ReportFault(string where, Exception e) =>
        Log.Error($"Exception in {where}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    private void TearDown()
    {
        while (Scene.RootObjects.Count > 0)
        {
            Lifecycle.DestroyNow(Scene.RootObjects[Scene.RootObjects.Count - 1]);
        }

        Destroys.Flush();
    }

    private void ForEachBehaviour(Func<Behaviour, bool> filter, Action<Behaviour> action)
    {
        var all = new List<Behaviour>();
        foreach (SceneObject root in Scene.RootObjects)
        {
            root.CollectInChildren(all, includeInactive: true);
        }

        all.Sort(HookList.Compare);
        foreach (Behaviour b in all)
        {
            if (!b.IsDestroyed && filter(b))
            {
                action(b);
            }
        }
    }

    private sealed class BuildScope : IDisposable
    {
        private Lifecycle? _lifecycle;

        public BuildScope(Lifecycle lifecycle) => _lifecycle = lifecycle;

        public void Dispose()
        {
            _lifecycle?.EndBuild();
            _lifecycle = null;
        }
    }
}
