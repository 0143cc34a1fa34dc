using System.Numerics;

namespace Corvane.Core;

/// <summary>
/// The rect transform. Space is y-up, in design units. A node's rect is placed in its parent's rect by
/// anchors (fractions of the parent rect), a pivot (fraction of its own rect), an anchored position (pivot
/// relative to the anchor reference point) and a size delta (size beyond the anchors' span). A node with
/// a <see cref="Canvas"/> fills the screen and is its own world frame, centred on the origin.
/// </summary>
public sealed partial class Node
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _localZ;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;

    internal Canvas? CanvasComponent { get; set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = Finite(value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = Finite(value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = Finite(value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = Finite(value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = Finite(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = Finite(value);
    }

    /// <summary>Degrees: z turns in the screen plane, y about the vertical axis (a card flip), x about the horizontal one.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => _localEulerAngles = Finite(value);
    }

    /// <summary>The size of this node's rect.</summary>
    public Vector2 Size => SizeIn(ParentSize);

    /// <summary>This node's rect in its own space (the pivot is the origin).</summary>
    public RectF LocalRect => LocalRectIn(ParentSize);

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => LocalPositionIn(Parent?.LocalRect ?? default);
        set
        {
            value = Finite(value);
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(Parent?.LocalRect ?? default);
            _localZ = value.Z;
        }
    }

    /// <summary>The pivot's position in world space.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            value = Finite(value);
            LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.InverseWorldMatrix());
        }
    }

    /// <summary>Local space to parent space: scale, then rotation (z, x, y), then translation.</summary>
    public Matrix4x4 LocalMatrix => LocalMatrixIn(Parent?.LocalRect ?? default);

    /// <summary>Local space to world space.</summary>
    public Matrix4x4 WorldMatrix =>
        CanvasComponent is not null || Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The product of the scales down to this node, as drawn.</summary>
    public Vector3 LossyScale => Parent is null || CanvasComponent is not null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Anchors and, when given, the pivot in one call.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2? pivot = null)
    {
        AnchorMin = min;
        AnchorMax = max;
        if (pivot is { } p)
        {
            Pivot = p;
        }
    }

    /// <summary>Fills the parent rect exactly.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
    }

    /// <summary>World position of a point given in this node's local space.</summary>
    public Vector3 LocalToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>This node's local coordinates of a world point.</summary>
    public Vector3 WorldToLocal(Vector3 world) => Vector3.Transform(world, InverseWorldMatrix());

    internal Matrix4x4 InverseWorldMatrix() =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    internal Vector2 SizeIn(Vector2 parentSize) =>
        CanvasComponent is { } canvas ? canvas.Size : (parentSize * (_anchorMax - _anchorMin)) + _sizeDelta;

    internal RectF LocalRectIn(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        var pivot = CanvasComponent is null ? _pivot : Centre;
        return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    internal Matrix4x4 LocalMatrixIn(RectF parentRect)
    {
        if (CanvasComponent is not null)
        {
            return Matrix4x4.Identity;
        }

        var matrix = Matrix4x4.CreateScale(_localScale);
        if (_localEulerAngles != Vector3.Zero)
        {
            var e = _localEulerAngles * (MathF.PI / 180f);
            matrix *= Matrix4x4.CreateRotationZ(e.Z) * Matrix4x4.CreateRotationX(e.X) * Matrix4x4.CreateRotationY(e.Y);
        }

        matrix.Translation = LocalPositionIn(parentRect);
        return matrix;
    }

    private Vector3 LocalPositionIn(RectF parentRect)
    {
        var xy = AnchorReference(parentRect) + _anchoredPosition;
        return new Vector3(xy.X, xy.Y, _localZ);
    }

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>Where the anchors put the pivot before the anchored position is added.</summary>
    private Vector2 AnchorReference(RectF parentRect)
    {
        if (Parent is null)
        {
            return Vector2.Zero;
        }

        var anchor = _anchorMin + ((_anchorMax - _anchorMin) * _pivot);
        return new Vector2(parentRect.X + (parentRect.Width * anchor.X), parentRect.Y + (parentRect.Height * anchor.Y));
    }

    private void CopyTransformFrom(Node other)
    {
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _anchoredPosition = other._anchoredPosition;
        _sizeDelta = other._sizeDelta;
        _localZ = other._localZ;
        _localScale = other._localScale;
        _localEulerAngles = other._localEulerAngles;
    }

    private (Vector3 Position, Vector3 Scale, float RotationZ) CaptureWorldPlacement() =>
        (Position, LossyScale, WorldRotationZ());

    private void RestoreWorldPlacement((Vector3 Position, Vector3 Scale, float RotationZ) world)
    {
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        _localScale = SafeDivide(world.Scale, parentScale);
        _localEulerAngles.Z = world.RotationZ - (Parent?.WorldRotationZ() ?? 0f);
        Position = world.Position;
    }

    private float WorldRotationZ() =>
        CanvasComponent is not null ? 0f : _localEulerAngles.Z + (Parent?.WorldRotationZ() ?? 0f);

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);

    private static Vector2 Finite(Vector2 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : throw new ArgumentException($"Not a finite vector: {v}.");

    private static Vector3 Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : throw new ArgumentException($"Not a finite vector: {v}.");
}
