namespace Corvane;

/// <summary>Takes the colours out of its node's image, for what is locked or unavailable.</summary>
public sealed class Greyscale : Component
{
    public void MakeGrey(bool isGrey) => Node.Get<Image>().Grey = isGrey;
}
