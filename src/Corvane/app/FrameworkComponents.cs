using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Corvane.Assets;

namespace Corvane.App;

/// <summary>
/// The framework's own components, registered for templates when the framework is loaded, before any
/// template is read. The list names components of every layer, so it sits above them all rather than
/// beside the registry, which the layers below use.
/// </summary>
internal static class FrameworkComponents
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "The framework's templates must find its components whatever the application touches first; registering twice is harmless.")]
    internal static void Register()
    {
        ComponentRegistry.Register<global::Corvane.App.Program>();
        ComponentRegistry.Register<global::Corvane.Assets.AssetBundleTask>();
        ComponentRegistry.Register<global::Corvane.Audio.AudioHelper>();
        ComponentRegistry.Register<global::Corvane.Audio.SoundPlayer>();
        ComponentRegistry.Register<global::Corvane.Core.Canvas>();
        ComponentRegistry.Register<global::Corvane.Core.CanvasGroup>();
        ComponentRegistry.Register<global::Corvane.Core.CanvasScaler>();
        ComponentRegistry.Register<global::Corvane.Core.GraphicRaycaster>();
        ComponentRegistry.Register<global::Corvane.Core.Image>();
        ComponentRegistry.Register<global::Corvane.Core.ParticleEmitter>();
        ComponentRegistry.Register<global::Corvane.Core.RectMask>();
        ComponentRegistry.Register<global::Corvane.Core.Text>();
        ComponentRegistry.Register<global::Corvane.Input.CorvaneEventTrigger>();
        ComponentRegistry.Register<global::Corvane.Input.EscapeInputHelper>();
        ComponentRegistry.Register<global::Corvane.Input.ScreenOrientationManager>();
        ComponentRegistry.Register<global::Corvane.Localization.LocalizationImage>();
        ComponentRegistry.Register<global::Corvane.Localization.LocalizationLabel>();
        ComponentRegistry.Register<global::Corvane.Localization.UILocalization>();
        ComponentRegistry.Register<global::Corvane.Net.ApiHelper>();
        ComponentRegistry.Register<global::Corvane.Scenes.BackgroundHelper>();
        ComponentRegistry.Register<global::Corvane.Scenes.BaseScene>();
        ComponentRegistry.Register<global::Corvane.Scenes.EscapeButtonControler>();
        ComponentRegistry.Register<global::Corvane.Scenes.MySceneManager>();
        ComponentRegistry.Register<global::Corvane.UI.Button>();
        ComponentRegistry.Register<global::Corvane.UI.Effects.Breathe>();
        ComponentRegistry.Register<global::Corvane.UI.ScrollRect>();
        ComponentRegistry.Register<global::Corvane.UI.Slider>();
        ComponentRegistry.Register<global::Corvane.UI.TapBlocker>();
        ComponentRegistry.Register<global::Corvane.UI.VerticalScrollBar>();
        ComponentRegistry.Register<global::Corvane.UI.UI3d.Button3d>();
        ComponentRegistry.Register<global::Corvane.UI.UI3d.Button3dHelper>();
        ComponentRegistry.Register<global::Corvane.UI.UI3d.GradientBackground>();
        ComponentRegistry.Register<global::Corvane.UI.UICanvas>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIComplex>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UICurved>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIDragHandler>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIEmpty>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIGradient>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIImage>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIPageItem>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIPageView>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIPointerHandler>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIRepeatButton>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UISelectable>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UITabItem>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UITabView>();
        ComponentRegistry.Register<global::Corvane.UI.UIs.UIToggle>();
    }
}
