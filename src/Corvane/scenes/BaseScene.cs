using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Corvane.Input;
using Corvane.Tweens;
using Corvane.UI;
using Corvane.UI.UIs;

namespace Corvane.Scenes;

/// <summary>
/// The base of every screen. A scene is opened, covered, uncovered and closed by a
/// <see cref="MySceneManager"/>, and announces each step as an event carrying its id and the scene.
/// </summary>
public class BaseScene : DelayBehaviour
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Opening = "Opening";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Opened = "Opened";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Hiding = "Hiding";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Hided = "Hided";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Showing = "Showing";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Showed = "Showed";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Closing = "Closing";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Closed = "Closed";
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The scene states keep the names their listeners compare against.")]
    public const string _Loaded = "Loaded";

    private SceneEvent _events = new();
    private UICanvas? _uiCanvas;

    /// <summary>The scene's canvas, found among its descendants on first use.</summary>
    public UICanvas? UICanvas => _uiCanvas ??= Node.GetComponentInChildren<UICanvas>(includeInactive: true);

    /// <summary>The last event id set by a transition; empty before the first.</summary>
    public string SceneState { get; private set; } = string.Empty;

    /// <summary>What the back button does while this scene is on top.</summary>
    public Action? OnEscClick { get; set; }

    /// <summary>Real seconds of frame updates since the scene started.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    /// <summary>The back-button busy key held while a transition of this scene runs.</summary>
    public string BusyKey => $"{Node.InstanceId}_Scene_Effect";

    /// <summary>
    /// Runs one transition. With an effect: "doing" fires at once and input is off until the effect
    /// completes, then "completed" fires. Without one: only "completed" fires, at the end of the frame.
    /// Back presses are ignored meanwhile, except during an opening: a back press then finishes the
    /// opening at once and goes to the opened scene, so the player's press is never lost to an animation.
    /// A running transition of this scene is stopped where it is.
    /// </summary>
    public virtual void PlayEffect(SceneEffect? effect, string doingEvent, string completedEvent, Action? callback)
    {
        (Engine ?? Engine.Current).Tweens.Kill(Node.InstanceId);
        var busyKey = BusyKey;
        if (effect is null)
        {
            DelayDo(() =>
            {
                EscapeInputHelper.Get().RemoveBusy(busyKey);
                SetSceneState(completedEvent);
                callback?.Invoke();
            });
            return;
        }

        if (doingEvent != _Opening)
        {
            EscapeInputHelper.Get().AppendBusy(busyKey);
        }

        SetSceneState(doingEvent);
        SetGraphicRaycaster(false);
        effect(this, () =>
        {
            EscapeInputHelper.Get().RemoveBusy(busyKey);
            SetSceneState(completedEvent);
            SetGraphicRaycaster(true);
            callback?.Invoke();
        });
    }

    /// <summary>Jumps the running transition of this scene to its end, running what follows it.</summary>
    public void FinishTransition() => (Engine ?? Engine.Current).Tweens.Kill(Node.InstanceId, complete: true);

    /// <summary>A scene's own open animation; the base does nothing and never completes.</summary>
    public virtual void CustomizeOpenEffect(Action? callback)
    {
    }

    /// <summary>A scene's own close animation; the base does nothing and never completes.</summary>
    public virtual void CustomizeCloseEffect(Action? callback)
    {
    }

    /// <summary>Fires <paramref name="state"/>, then remembers it as <see cref="SceneState"/>.</summary>
    public void SetSceneState(string state)
    {
        EventInvoke(state);
        SceneState = state;
    }

    public void EventInvoke(string key) => _events.Invoke(key, this);

    public void AddListener(Action<string, BaseScene>? listener) => _events.AddListener(listener);

    public void RemoveListener(Action<string, BaseScene>? listener) => _events.RemoveListener(listener);

    public void RemoveAllListeners() => _events.RemoveAllListeners();

    /// <summary>Tells the listeners that the scene's own loading is complete.</summary>
    public void LoadingCompleted() => EventInvoke(_Loaded);

    public void UpdateLayer(int layer) => UICanvas?.UpdateLayer(layer);

    public int GetLayer() => UICanvas?.GetLayer() ?? 0;

    public void SetGraphicRaycaster(bool on) => UICanvas?.SetGraphicRaycaster(on);

    public bool GetGraphicRaycaster() => UICanvas?.GetGraphicRaycaster() ?? false;

    /// <summary>
    /// Whether a tap or a key reaches the scene now: its raycaster is on, no transition runs (its own or
    /// another's) and the scene itself is not holding its buttons back.
    /// </summary>
    public bool AcceptsInput =>
        SceneState is not (_Opening or _Closing or _Hiding or _Showing) && TakesTaps && GetGraphicRaycaster()
        && EscapeInputHelper.Find()?.IsBusying != true;

    /// <summary>False while the scene's own buttons ignore taps (an animation of its own runs, say).</summary>
    protected virtual bool TakesTaps => true;

    protected internal override void Update()
    {
        TimeSinceSceneLoad += Engine?.Time.UnscaledDeltaTime ?? 0;
    }

    protected internal override void OnDestroy()
    {
        // A scene destroyed mid-transition must not leave the back button blocked for good.
        EscapeInputHelper.Find()?.RemoveBusy(BusyKey);
        if (Engine.IsRunning)
        {
            Engine.Current.Tweens.Kill(Node.InstanceId);
        }

        base.OnDestroy();
    }

    protected override void OnCloned(CloneMap map)
    {
        _events = new SceneEvent();
        _uiCanvas = map.Map(_uiCanvas);
        SceneState = string.Empty;
        OnEscClick = null;
        TimeSinceSceneLoad = 0;
        base.OnCloned(map);
    }
}
