using System.Collections.Concurrent;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// The running application: its root nodes, the frame loop and the services every component reaches.
/// One frame runs, in this order: queued main-thread work, input, behaviour updates, tweens, delayed
/// calls, end-of-frame calls, then the draw list. Time is read once per frame from the clock.
/// </summary>
public sealed class Engine : IDisposable
{
    // The engine of the running code: set where the engine is made and carried into the work it starts (awaits,
    // tasks, threads), so engines made side by side, as tests do, never see each other.
    private static readonly AsyncLocal<Engine?> CurrentEngine = new();

    private readonly IClock _clock;
    private readonly List<Node> _roots = [];
    private readonly List<Behaviour> _updating = [];
    private readonly List<Behaviour> _waiting = [];
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private readonly HashSet<object> _animators = [];
    private readonly List<IFrameAnimation> _frameAnimations = [];
    private readonly SceneRenderer _renderer = new();
    private double _lastClockTime;
    private bool _settlingFrameDue;
    private bool _behaviourMayWaitToStart;
    private bool _frameUnderway;

    public Engine(IClock clock, ITextureFactory? textures = null, IBackgroundRunner? background = null)
    {
        _clock = clock;
        Background = background ?? ThreadPoolRunner.Instance;
        _lastClockTime = clock.Now;
        Textures = textures ?? new HeadlessTextureFactory();
        Scheduler = new Scheduler(Time);
        Input = new InputSystem(_renderer.Raycast);
        CurrentEngine.Value = this;
    }

    /// <summary>The engine that is running; singletons and static entry points use it.</summary>
    public static Engine Current => CurrentEngine.Value ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => CurrentEngine.Value is not null;

    public FrameTime Time { get; } = new();

    /// <summary>The state of this run that the game keeps under names of its own; see <see cref="EngineServices"/>.</summary>
    public EngineServices Services { get; } = new();

    public Screen Screen { get; } = new();

    public InputSystem Input { get; }

    public Scheduler Scheduler { get; }

    public ITextureFactory Textures { get; }

    /// <summary>
    /// Measures text as the host lays it out; the host sets its own, tests keep the estimate. Every label is
    /// fitted to its rect through it as the draw list is built (shrunk, then wrapped, never spilling).
    /// </summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>Where work that must not block the frame runs; see <see cref="RunInBackground"/>.</summary>
    public IBackgroundRunner Background { get; }

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList => _renderer.DrawList;

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;

    /// <summary>
    /// Something still moves or waits on a per-frame condition, so the host should keep drawing frames.
    /// When false, nothing changes until input arrives or <see cref="Scheduler"/>'s next timed call.
    /// </summary>
    public bool IsAnimating => _animators.Count > 0 || FrameAnimationsActive() || Scheduler.NeedsEveryFrame || Input.HasPendingInput
        || !_mainThreadQueue.IsEmpty || _settlingFrameDue || (_behaviourMayWaitToStart && HasBehaviourToStart());

    /// <summary>
    /// Raised on the posting thread after <see cref="Post"/> queued work, so a host sleeping between frames can
    /// wake for it instead of at its next timed call.
    /// </summary>
    public event Action? WorkPosted;

    /// <summary>Creates a root node that lives for the whole run (until destroyed).</summary>
    public Node CreateRoot(string name)
    {
        return AddRoot(new Node(name));
    }

    /// <summary>Makes a detached node a root of this engine.</summary>
    public Node AddRoot(Node node)
    {
        if (node.Parent is not null || node.Engine is not null)
        {
            throw new InvalidOperationException($"'{node.Name}' is already placed.");
        }

        node.EnterAsRoot(this);
        return node;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action action)
    {
        _mainThreadQueue.Enqueue(action);
        WorkPosted?.Invoke();
    }

    /// <summary>
    /// Runs <paramref name="work"/> on <see cref="Background"/>; the completion it returns runs on the main
    /// thread at the start of a later frame. The work must not touch the node tree.
    /// </summary>
    public void RunInBackground(Func<Action> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Background.Run(() => Post(work()));
    }

    /// <summary>Keeps <see cref="IsAnimating"/> true while <paramref name="owner"/> says it animates.</summary>
    public void SetAnimating(object owner, bool animating)
    {
        if (animating)
        {
            _animators.Add(owner);
        }
        else
        {
            _animators.Remove(owner);
        }
    }

    /// <summary>
    /// Moves <paramref name="animation"/> every frame from now on, after the behaviour updates; one added while a
    /// frame runs is told that frame has begun, so what it starts now moves from the next frame on.
    /// </summary>
    public void AddFrameAnimation(IFrameAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        _frameAnimations.Add(animation);
        if (_frameUnderway)
        {
            animation.BeginFrame();
        }
    }

    /// <summary>The first live T in the tree, roots in order, depth first.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var root in _roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Runs one frame.</summary>
    public void Tick()
    {
        var now = _clock.Now;
        Time.Advance(Math.Max(0, now - _lastClockTime));
        _lastClockTime = now;
        _frameUnderway = true;
        foreach (var animation in _frameAnimations)
        {
            animation.BeginFrame();
        }

        while (_mainThreadQueue.TryDequeue(out var action))
        {
            action();
        }

        Input.ProcessFrame();
        UpdateBehaviours();
        // The frame after the last tween ends is run too: what watches for rest in its update (a save, a
        // board written for tools) sees it then, not at the next input or timed call.
        var moving = FrameAnimationsActive();
        foreach (var animation in _frameAnimations)
        {
            animation.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }

        _frameUnderway = false;
        _settlingFrameDue = moving && !FrameAnimationsActive();
        Scheduler.RunDue();
        Scheduler.RunEndOfFrame();
        _renderer.Build(_roots, Screen, TextMeasurer);
    }

    public void Dispose()
    {
        foreach (var root in _roots.ToArray())
        {
            root.Destroy();
        }

        if (CurrentEngine.Value == this)
        {
            CurrentEngine.Value = null;
        }
    }

    internal void AddRootInternal(Node node)
    {
        if (!_roots.Contains(node))
        {
            _roots.Add(node);
        }

        node.AttachAsRoot(this);
    }

    internal void RemoveRootInternal(Node node) => _roots.Remove(node);

    internal int RootIndexOf(Node node) => _roots.IndexOf(node);

    /// <summary>A behaviour that has not started became live: until a frame has started it, frames are due.</summary>
    internal void NoteBehaviourToStart() => _behaviourMayWaitToStart = true;

    private void UpdateBehaviours()
    {
        // Every live behaviour is collected below and started; one made live from here on notes itself again.
        _behaviourMayWaitToStart = false;
        _updating.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectLive(_roots[i], _updating);
        }

        foreach (var behaviour in _updating)
        {
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            if (!behaviour.HasStarted)
            {
                behaviour.HasStarted = true;
                behaviour.Start();
                if (!behaviour.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            behaviour.Update();
        }
    }

    /// <summary>
    /// Whether a live behaviour has not had its first frame yet (one added during the last frame, a task
    /// that starts then): the next frame must come without waiting for input or a timed call.
    /// </summary>
    private bool HasBehaviourToStart()
    {
        _waiting.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectLive(_roots[i], _waiting);
        }

        return _waiting.Exists(behaviour => !behaviour.HasStarted);
    }

    private static void CollectLive(Node node, List<Behaviour> into)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Enabled: true } behaviour)
            {
                into.Add(behaviour);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectLive(children[i], into);
        }
    }

    private bool FrameAnimationsActive()
    {
        foreach (var animation in _frameAnimations)
        {
            if (animation.IsActive)
            {
                return true;
            }
        }

        return false;
    }
}
