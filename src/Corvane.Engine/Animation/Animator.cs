namespace Corvane.Engine;

/// <summary>Plays flip-books on its node's <see cref="SpriteRenderer"/>, in game time.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip?> m_Clips = [];
    private SpriteRenderer? m_Renderer;
    private AnimatorState? m_State;
    private AnimationClip? m_Clip;
    private float m_Seconds;
    private float m_EndsAt;

    /// <summary>Setting it starts afresh: no clips, the first state, normal speed.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            m_Clips.Clear();
            Speed = 1;
            Enter(value?.DefaultState);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Gives the controller's states of that clip name their pictures, or takes them away.</summary>
    public void Override(string clipName, AnimationClip? clip)
    {
        m_Clips[clipName] = clip;
        Enter(m_State);
    }

    /// <summary>A value that chooses another state starts that state's clip from its first frame.</summary>
    public void SetInteger(string parameter, int value)
    {
        if (Controller?.Parameter != parameter) throw new ArgumentException($"'{Node.Path}' has no parameter '{parameter}'.");
        var state = Controller.StateFor(value);
        if (!ReferenceEquals(state, m_State)) Enter(state);
    }

    protected internal override void Update()
    {
        if (Time.Scale == 0) return;
        m_Seconds += Time.Delta * Math.Max(Speed, 0);
        ShowFrame();
        if (m_State?.EndEvent is not { } endEvent || m_Seconds + Tween.Tolerance < m_EndsAt) return;
        m_EndsAt = float.PositiveInfinity;
        for (var i = 0; i < Node.Components.Count; i++) (Node.Components[i] as IAnimationEventListener)?.OnAnimationEvent(endEvent);
    }

    private void Enter(AnimatorState? state)
    {
        var own = ClipOf(state);
        var clip = own ?? ClipOf(Controller?.DefaultState);

        // A loop that two states share runs on without a jump.
        if (!ReferenceEquals(clip, m_Clip) || clip is not { Loops: true }) m_Seconds = 0;
        (m_State, m_Clip, m_EndsAt) = (state, clip, m_Seconds + (own?.Seconds ?? 0));
        ShowFrame();
    }

    private AnimationClip? ClipOf(AnimatorState? state) => state is null ? null : m_Clips.GetValueOrDefault(state.ClipName);

    private void ShowFrame()
    {
        if (m_Clip is not { Frames.Count: > 0 and var count } clip) return;
        var frame = (int)(m_Seconds / clip.Seconds * count);
        m_Renderer ??= Node.Get<SpriteRenderer>();
        m_Renderer.Sprite = clip.Frames[clip.Loops ? frame % count : Math.Min(frame, count - 1)];
    }
}
