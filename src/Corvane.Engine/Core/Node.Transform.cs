namespace Corvane.Engine;

// Every node is an anchored rectangle, y up. World objects leave its size at zero, which makes the anchors vanish.
public sealed partial class Node
{
    private Vector2 m_Offset;
    private float m_LocalZ;
    private Rect m_Rect;
    private Matrix3x2 m_Matrix;
    private float m_Z;
    private bool m_IsStale = true;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The point that is placed, turned and scaled, as a fraction of the node's own rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>What the node adds to the size that its anchors span.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            if (field != value) Parent?.Layout?.MarkDirty();
            Change(ref field, value);
        }
    }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition { get => m_Offset; set => Change(ref m_Offset, value); }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + m_Offset, m_LocalZ);
        set
        {
            Change(ref m_Offset, value.AsVector2() - AnchorPoint);
            Change(ref m_LocalZ, value.Z);
        }
    }

    /// <summary>The pivot in the world. A smaller z draws in front.</summary>
    public Vector3 Position
    {
        get => new(Matrix.Translation, m_Z);
        set => LocalPosition = Parent is null ? value : new(Parent.ToLocal(value.AsVector2()), value.Z - Parent.Position.Z);
    }

    /// <summary>Degrees counter-clockwise in the world.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The node's rectangle around its pivot, before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            if (m_IsStale) Recompute();
            return m_Rect;
        }
    }

    /// <summary>From the node's own frame to the world.</summary>
    public ref readonly Matrix3x2 Matrix
    {
        get
        {
            if (m_IsStale) Recompute();
            return ref m_Matrix;
        }
    }

    /// <summary>The upright box around the node's rectangle, in the world.</summary>
    public Rect WorldRect => Rect.Transform(Matrix);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    private void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value)) return;
        slot = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // A node is only ever recomputed after its parent, so below a stale node everything is stale already.
        if (m_IsStale) return;
        m_IsStale = true;
        Layout?.Enqueue();
        foreach (var child in m_Children) child.Invalidate();
    }

    private void Recompute()
    {
        var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        m_Rect = new(-size * Pivot, size);

        var (sin, cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
        var (scale, at) = (LocalScale, AnchorPoint + m_Offset);
        m_Matrix = new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, at.X, at.Y);
        m_Z = m_LocalZ;
        if (Parent is not null)
        {
            m_Matrix *= Parent.m_Matrix;
            m_Z += Parent.m_Z;
        }

        m_IsStale = false;
    }
}
