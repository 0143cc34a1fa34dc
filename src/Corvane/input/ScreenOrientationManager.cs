using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.Input;

/// <summary>
/// Follows how the device is held (here: the window's shape, taller than wide being portrait), turns the
/// screen with it unless rotation is locked, and tells the game when the layout orientation changes.
/// It checks once a second; rotation starts locked.
/// </summary>
public sealed class ScreenOrientationManager : DelayBehaviour
{
    public const string ObjectName = "Screen Origion Manager";

    // The orientation the screen was last turned to; none before the first check.
    private CorvaneOrientation? _screenOrientation;

    /// <summary>The running engine's instance, once created; null while no engine runs.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public static ScreenOrientationManager? manager
    {
        get => Core.Engine.IsRunning ? Slot.Instance : null;
        private set => Slot.Instance = value;
    }

    /// <summary>The layout orientation the game should show.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public CorvaneOrientation corvaneOrientation { get; private set; }

    /// <summary>Raised once for every change of <see cref="corvaneOrientation"/>.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public event ScreenOrientationEvent? orientationChange;

    /// <summary>While true the screen does not follow the device.</summary>
    public bool IsLockScreen { get; private set; }

    /// <summary>The instance: an existing one in the tree, else a new object with the component.</summary>
    public static ScreenOrientationManager Get()
    {
        if (manager is { IsAttached: true, Node.IsDestroyed: false } existing)
        {
            return existing;
        }

        var found = Core.Engine.Current.FindObjectOfType<ScreenOrientationManager>()
            ?? Core.Engine.Current.CreateRoot(ObjectName).AddComponent(new ScreenOrientationManager());
        manager = found;
        return found;
    }

    public void LockScreen(bool lockScreen) => IsLockScreen = lockScreen;

    protected internal override void Awake()
    {
        manager ??= this;
        IsLockScreen = false;
        corvaneOrientation = CorvaneOrientation.Portrait;
        Check();
        IsLockScreen = true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        LoopDelayDo(Check);
    }

    protected internal override void OnDestroy()
    {
        if (manager == this)
        {
            manager = null;
        }

        base.OnDestroy();
    }

    private static RunningInstance Slot => Core.Engine.Current.Services.Get<RunningInstance>();

    protected override void OnCloned(CloneMap map)
    {
        orientationChange = null;
        base.OnCloned(map);
    }

    private void Check()
    {
        if (IsLockScreen || DeviceOrientation() is not { } device || device == _screenOrientation)
        {
            return;
        }

        _screenOrientation = device;
        if (device != corvaneOrientation)
        {
            corvaneOrientation = device;
            orientationChange?.Invoke(device);
        }
    }

    /// <summary>Portrait or landscape by the window's shape; none for a square window (a device lying flat).</summary>
    private CorvaneOrientation? DeviceOrientation()
    {
        if (Engine is not { } engine)
        {
            return null;
        }

        var size = engine.Screen.Size;
        return size.Y > size.X ? CorvaneOrientation.Portrait
            : size.X > size.Y ? CorvaneOrientation.Landscape
            : null;
    }

    private sealed class RunningInstance
    {
        public ScreenOrientationManager? Instance { get; set; }
    }
}
