namespace Corvane;

/// <summary>Loops a character's clip on its node's <see cref="Image"/>.</summary>
public sealed class Flipbook(AnimationClip clip) : Component
{
    protected override void Update() =>
        Node.Get<Image>().Sprite = clip.Frames[(int)(Time.RealSeconds / clip.Seconds * clip.Frames.Count % clip.Frames.Count)];
}
