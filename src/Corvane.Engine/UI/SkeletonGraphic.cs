namespace Corvane.Engine;

/// <summary>
/// An animated drawing, played on real time. It is fitted into its node's rectangle, or keeps its own size on a node
/// without one.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonAnimation? m_Animation;
    private string m_AnimationName = "";
    private bool m_Loops;
    private float m_Time;

    /// <summary>New data starts the current animation again, if it has one of that name.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            Play(m_AnimationName, m_Loops);
        }
    }

    public float TimeScale { get; set; } = 1;

    public bool Grey { get; set; }

    /// <summary>A drawing without that animation stands still in the first pose of its first one.</summary>
    public void Play(string name, bool loop = true)
    {
        (m_AnimationName, m_Loops, m_Time) = (name, loop, 0);
        m_Animation = Data?.Animations.FirstOrDefault(animation => animation.Name == name);
    }

    protected internal override void Update()
    {
        if (m_Animation is not { Seconds: > 0 and var length }) return;
        m_Time += Time.Step * TimeScale;
        m_Time = m_Loops ? m_Time % length : MathF.Min(m_Time, length);
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Data is not { } data) return;
        var scale = Node.Size is { X: > 0, Y: > 0 } ? Node.Rect.Fit(data.Size).Width / data.Size.X : 1;
        var toView = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Node.Rect.Center) * brush.ToView(Node);
        var tint = brush.Tint(Color);
        var animation = m_Animation ?? (data.Animations.Count > 0 ? data.Animations[0] : null);
        for (var layer = 0; layer < data.Layers.Count; layer++)
        {
            var pose = animation is null ? new(Matrix3x2.Identity, 1) : Sample(animation.Tracks[layer], m_Time / animation.Seconds);
            brush.List.AddSprite(data.Layers[layer], pose.Transform * toView, tint.WithAlpha(tint.A * pose.Opacity), Grey || brush.IsGrey);
        }
    }

    private static LayerPose Sample(LayerPose[] track, float progress)
    {
        if (track.Length == 1 || !(progress > 0)) return track[0];
        var position = progress * (track.Length - 1);
        var index = Math.Min((int)position, track.Length - 2);
        var (a, b, t) = (track[index], track[index + 1], position - index);
        return new(Matrix3x2.Lerp(a.Transform, b.Transform, t), float.Lerp(a.Opacity, b.Opacity, t));
    }
}
