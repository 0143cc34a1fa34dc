using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;
using Corvane.UI.UIs;

namespace Corvane.Scenes;

/// <summary>
/// The full-screen dimming layer that lies just below the topmost scene of all managers and catches the
/// touches meant for the scenes underneath.
/// </summary>
public sealed class BackgroundHelper : SingletonBehaviour<BackgroundHelper>
{
    /// <summary>Seconds of real time a change of dimming takes.</summary>
    public const float FadeSeconds = 0.5f;

    private const int OrderGap = 5;

    public UICanvas UICanvas { get; private set; } = null!;

    /// <summary>The black image whose opacity is the dimming; transparent at start.</summary>
    public Image Background { get; private set; } = null!;

    /// <summary>
    /// Places the layer 5 below the highest scene (but 5 above the lowest), lets it catch touches only
    /// while more than one scene exists, and fades it to <paramref name="grayColor"/> while more than one
    /// scene is stacked, to clear otherwise; <paramref name="immediately"/> sets the dimming without a fade,
    /// for a scene that closes without any effect.
    /// </summary>
    public void UpdateLayer(float grayColor, bool immediately = false)
    {
        int? lowest = null;
        int? highest = null;
        var existing = 0;
        var stacked = 0;
        foreach (var manager in MySceneManager.All)
        {
            stacked += manager.Count();
            foreach (var scene in manager.Alls)
            {
                var order = scene.GetLayer();
                lowest = Math.Min(lowest ?? order, order);
                highest = Math.Max(highest ?? order, order);
                existing++;
            }
        }

        if (existing == 0)
        {
            return;
        }

        UICanvas.UpdateLayer(Math.Max(highest!.Value - OrderGap, lowest!.Value + OrderGap));
        UICanvas.SetGraphicRaycaster(existing > 1);
        FadeTo(stacked > 1 ? grayColor : 0f, immediately);
    }

    protected internal override void Awake()
    {
        Node.AddComponent(new Canvas());
        Node.AddComponent(new GraphicRaycaster { Enabled = false });
        UICanvas = Node.AddComponent(new UICanvas());
        var background = Node.AddChild(new Node("Background"));
        background.Stretch();
        Background = background.AddComponent(new Image { Color = Color.Black.WithAlpha(0f) });
        base.Awake();
    }

    private void FadeTo(float alpha, bool immediately)
    {
        alpha = float.IsFinite(alpha) ? Math.Clamp(alpha, 0f, 1f) : 0f;
        var tweens = (Engine ?? Engine.Current).Tweens;
        if (Background.Color.A == alpha && !tweens.IsTweening(Node.InstanceId))
        {
            return;
        }

        tweens.Kill(Node.InstanceId);
        if (immediately)
        {
            Background.Color = Background.Color.WithAlpha(alpha);
            return;
        }

        Background.DOFade(alpha, FadeSeconds).SetUpdate(isUnscaled: true).SetId(Node.InstanceId);
    }
}
