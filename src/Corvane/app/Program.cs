using Corvane.Core;
using Corvane.Platform;

namespace Corvane.App;

/// <summary>
/// The application object: the first component the host creates. It turns the host's lifecycle
/// notifications into four hooks, called in this order over a run: <see cref="OnAppStart"/> once,
/// <see cref="OnAppResume"/> when the application goes to the background, <see cref="OnAppActive"/>
/// with the time spent away when it returns, and <see cref="OnAppExit"/> when it quits.
/// </summary>
public class Program : DelayBehaviour
{
    /// <summary>Whether the application is in the background.</summary>
    public bool isPause;

    /// <summary>When the application was created or last changed between background and foreground.</summary>
    public DateTime _LeaveTime;

    private ApplicationLifecycle? _lifecycle;

    protected internal override void Awake()
    {
        base.Awake();
        _LeaveTime = WallClock.Get().LocalNow;
        _lifecycle = ApplicationLifecycle.Get();
        _lifecycle.PauseChanged.AddListener(OnApplicationPause);
        _lifecycle.Quitting.AddListener(OnAppExit);
        OnAppStart();
    }

    protected internal override void OnDestroy()
    {
        _lifecycle?.PauseChanged.RemoveListener(OnApplicationPause);
        _lifecycle?.Quitting.RemoveListener(OnAppExit);
        base.OnDestroy();
    }

    /// <summary>The host's pause notification: true going to the background, false coming back.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause == isPause)
        {
            return;
        }

        isPause = pause;
        var now = WallClock.Get().LocalNow;
        if (pause)
        {
            OnAppResume();
        }
        else
        {
            OnAppActive(now - _LeaveTime);
        }

        _LeaveTime = now;
    }

    protected virtual void OnAppStart()
    {
    }

    /// <summary>The application went to the background.</summary>
    protected virtual void OnAppResume()
    {
    }

    /// <summary>The application came back to the foreground after <paramref name="timeSpan"/> away.</summary>
    protected virtual void OnAppActive(TimeSpan timeSpan)
    {
    }

    protected virtual void OnAppExit()
    {
    }
}
