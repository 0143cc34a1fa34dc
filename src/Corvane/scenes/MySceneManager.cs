using Corvane.Core;
using Corvane.Input;

namespace Corvane.Scenes;

/// <summary>
/// A screen stack. Scenes are opened, covered, uncovered and closed only through a manager, which gives
/// each its drawing order, runs the transitions and places the dimming layer. Two managers exist: the
/// default one (order layer 0) and the loading one (order layer 1), drawn above it.
/// </summary>
public sealed partial class MySceneManager : DelayBehaviour
{
    public const string DefaultName = "default_scenemanager";
    public const string LoadingName = "loading_scenemanager";

    private readonly List<BaseScene> _scenes = [];
    private readonly List<BaseScene> _alls = [];
    private readonly PressBackEventHandler _backHandler;

    public MySceneManager()
    {
        _backHandler = HandleBack;
    }

    /// <summary>Told after every change of the stack whether enough scenes are shown for the banner.</summary>
    public event ChangeScene? ChangeSceneEvent;

    /// <summary>0 for the default manager, 1 for the loading manager.</summary>
    public int OrderLayer { get; private set; }

    /// <summary>Where templates opened by name come from.</summary>
    public ITemplateSource Templates { get; set; } = new TemplateRegistry();

    /// <summary>Scenes that keep the banner off when they open over others.</summary>
    public Func<BaseScene, bool> KeepsBannerOffWhenOpened { get; set; } = _ => false;

    /// <summary>Scenes that keep the banner off when a close uncovers them.</summary>
    public Func<BaseScene, bool> KeepsBannerOffWhenUncovered { get; set; } = _ => false;

    internal static IEnumerable<MySceneManager> All => Managers.Values;

    /// <summary>The running engine's managers by order layer.</summary>
    private static Dictionary<int, MySceneManager> Managers => Engine.Current.Services.Get<ManagersByOrder>().ByOrder;

    /// <summary>
    /// The manager of <paramref name="order"/>, created on first request as a new root named
    /// <paramref name="name"/> that lives for the whole run.
    /// </summary>
    public static MySceneManager Get(int order, string name)
    {
        var managers = Managers;
        if (managers.TryGetValue(order, out var existing) && !existing.Node.IsDestroyed)
        {
            return existing;
        }

        var manager = Engine.Current.CreateRoot(name).AddComponent(new MySceneManager());
        manager.OrderLayer = order;
        managers[order] = manager;
        EscapeInputHelper.Get().Append(manager._backHandler, 0);
        return manager;
    }

    public static MySceneManager GetDefault() => Get(0, DefaultName);

    public static MySceneManager GetLoading() => Get(1, LoadingName);

    /// <summary>The number of scenes in the stack.</summary>
    public int Count() => _scenes.Count;

    public BaseScene? GetTopScene() => _scenes.Count > 0 ? _scenes[^1] : null;

    public BaseScene? GetDownScene() => _scenes.Count > 0 ? _scenes[0] : null;

    /// <summary>A copy of the stack, bottom first.</summary>
    public List<BaseScene> GetScenes() => [.. _scenes];

    /// <summary>A copy of every scene that still exists, closing ones included, in order of opening.</summary>
    public List<BaseScene> GetScenesInHierarchy() => [.. _alls];

    internal IReadOnlyList<BaseScene> Alls => _alls;

    protected internal override void OnDestroy()
    {
        if (Managers.TryGetValue(OrderLayer, out var registered) && registered == this)
        {
            Managers.Remove(OrderLayer);
        }

        EscapeInputHelper.Find()?.Remove(_backHandler);
        base.OnDestroy();
    }

    /// <summary>
    /// Any back press reaching a manager with scenes is taken. A top scene still opening is opened at once
    /// and acts on the press; otherwise it acts only when no transition of its own runs.
    /// </summary>
    private bool HandleBack()
    {
        if (GetTopScene() is not { } top)
        {
            return false;
        }

        if (top.SceneState == BaseScene._Opening)
        {
            top.FinishTransition();
        }

        if (top.SceneState is BaseScene._Opened or BaseScene._Showed)
        {
            top.OnEscClick?.Invoke();
        }

        return true;
    }

    private sealed class ManagersByOrder
    {
        public Dictionary<int, MySceneManager> ByOrder { get; } = [];
    }
}
