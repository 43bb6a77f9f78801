namespace Corvane.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutQuart,
    InOutSine,
    InBack,
    OutBack,
}
