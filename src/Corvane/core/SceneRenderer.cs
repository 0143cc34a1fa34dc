using System.Numerics;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// Turns the node tree into the frame's draw list: canvases in ascending sorting order (tree order among
/// equals), each drawn in tree order, with canvas-group opacity and rect-mask clipping. It also records
/// what the pointer can hit, in drawing order. Its lists are reused, so a steady scene allocates nothing.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<HitTarget> _hitTargets = [];
    private readonly DrawBuilder _builder;

    public SceneRenderer()
    {
        _builder = new DrawBuilder(DrawList);
    }

    public DrawList DrawList { get; } = new();


    public IReadOnlyList<HitTarget> HitTargets => _hitTargets;

    /// <param name="measurer">Measures the labels, which are fitted to their rects.</param>
    public void Build(IReadOnlyList<Node> roots, Screen screen, ITextMeasurer measurer)
    {
        _builder.Measurer = measurer;
        DrawList.Clear();
        _hitTargets.Clear();
        _canvases.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            CollectCanvases(roots[i]);
        }

        SortStable(_canvases);
        for (var i = 0; i < _canvases.Count; i++)
        {
            DrawCanvas(_canvases[i], screen);
        }
    }

    /// <summary>The topmost receptive graphic under a window pixel, or null.</summary>
    public Graphic? Raycast(Vector2 windowPixel)
    {
        for (var i = _hitTargets.Count - 1; i >= 0; i--)
        {
            var target = _hitTargets[i];
            if (target.IsReceptive && target.Contains(windowPixel))
            {
                return target.Graphic;
            }
        }

        return null;
    }

    private void CollectCanvases(Node node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.CanvasComponent is { Enabled: true } canvas)
        {
            _canvases.Add(canvas);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectCanvases(children[i]);
        }
    }

    private static void SortStable(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > item.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    private void DrawCanvas(Canvas canvas, Screen screen)
    {
        var scale = canvas.ScaleFactor;
        var toWindow = Matrix4x4.CreateScale(scale, -scale, 1f)
            * Matrix4x4.CreateTranslation(screen.Width / 2f, screen.Height / 2f, 0f);
        var state = new NodeState(toWindow, canvas.Node.LocalRectIn(default), Opacity: 1f, BlocksRaycasts: true, HasClip: false, Clip: default);
        var raycaster = canvas.Node.GetComponent<GraphicRaycaster>();
        _builder.CanvasScale = scale;
        DrawNode(canvas.Node, state, raycaster, isCanvasRoot: true);
    }

    private void DrawNode(Node node, NodeState parent, GraphicRaycaster? raycaster, bool isCanvasRoot)
    {
        if (!node.ActiveSelf || (!isCanvasRoot && node.CanvasComponent is not null))
        {
            return;
        }

        var state = parent;
        if (!isCanvasRoot)
        {
            state = state with
            {
                ToWindow = node.LocalMatrixIn(parent.Rect) * parent.ToWindow,
                Rect = node.LocalRectIn(new Vector2(parent.Rect.Width, parent.Rect.Height)),
            };
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group)
            {
                state = state with
                {
                    Opacity = (group.IgnoreParentGroups ? 1f : state.Opacity) * group.Alpha,
                    BlocksRaycasts = (group.IgnoreParentGroups || state.BlocksRaycasts) && group.BlocksRaycasts,
                };
            }
        }

        _builder.LocalToWindow = state.ToWindow;
        _builder.Opacity = state.Opacity;
        _builder.Owner = node;
        if (node.GetComponent<RectMask>() is { Enabled: true })
        {
            var (tl, tr, br, bl) = _builder.Corners(state.Rect);
            var bounds = RectF.FromMinMax(Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl)), Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl)));
            state = state with { Clip = state.HasClip ? state.Clip.Intersect(bounds) : bounds, HasClip = true };
        }

        _builder.HasClip = state.HasClip;
        _builder.Clip = state.Clip;
        _builder.Rect = state.Rect;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                graphic.Populate(_builder);
                if (graphic.RaycastTarget && state.BlocksRaycasts)
                {
                    var (tl, tr, br, bl) = _builder.Corners(state.Rect);
                    _hitTargets.Add(new HitTarget(graphic, raycaster, tl, tr, br, bl, state.HasClip, state.Clip));
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], state, raycaster, isCanvasRoot: false);
        }
    }

    private readonly record struct NodeState(Matrix4x4 ToWindow, RectF Rect, float Opacity, bool BlocksRaycasts, bool HasClip, RectF Clip);
}
