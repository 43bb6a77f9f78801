/*
 * Checks when an animator changes its sprite and when it raises its end event, in steps of a
 * sixtieth of a second. The controller maps the values of "status" to a walk and an attack, and
 * the constructor supplies a clip only for the walk.
 */
namespace Corvane.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// The sizes differ so that Frame can tell the sprites apart.
    /// </summary>
    private readonly Sprite[] m_Frames = [.. Enumerable.Range(0, 4).Select(i => Sprite.White with { Size = new(i) })];
    private readonly SpriteRenderer m_Renderer;
    private readonly Animator m_Animator;

    public AnimatorTests()
    {
        var node = Spawn();
        (m_Renderer, m_Animator) = (node.Add<SpriteRenderer>(), node.Add<Animator>());
        m_Animator.Controller = new("status", new(0, "walk"), new(1, "attack", "done"));
        m_Animator.Override("walk", new("walk", m_Frames[..2], Seconds: 1, Loops: true));
    }

    private int Frame => Array.IndexOf(m_Frames, m_Renderer.Sprite);

    [Fact]
    public void PlaysInGameTimeAtItsSpeedAndIsNotRestartedByTheSameValue()
    {
        // At double speed 20 steps reach 0.67 s, frame 1, and 35 reach 1.17 s, frame 0 of the next
        // lap. A restart, or counting the pause, would break this.
        m_Animator.Speed = 2;
        Run(20);
        m_Animator.SetInteger("status", 0);
        Time.Scale = 0;
        Run(15);
        Assert.Equal(1, Frame);
        Time.Scale = 1;
        Run(15);
        Assert.Equal(0, Frame);
    }

    [Theory]
    [InlineData(true, 60, 3)]
    [InlineData(false, 1, 1)]
    public void RaisesTheEndEventOnceEvenWithoutTheClip(bool hasClip, int framesToEnd, int lastFrame)
    {
        // Without the clip the event comes in the first frame. Frame 1 is where the looping walk
        // stands after 100 steps, 0.67 s into its second lap.
        var listener = m_Animator.Node.Add<Listener>();
        if (hasClip) m_Animator.Override("attack", new("attack", m_Frames[2..], Seconds: 1, Loops: false));
        m_Animator.SetInteger("status", 1);
        Run(100);
        Assert.Equal([("done", framesToEnd)], listener.Heard);
        Assert.Equal(lastFrame, Frame);
    }

    private sealed class Listener : Component, IAnimationEventListener
    {
        public List<(string, long)> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add((name, Time.FrameCount));
    }
}
