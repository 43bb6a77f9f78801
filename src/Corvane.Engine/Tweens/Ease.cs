/*
 * Names the curves that Easing.Apply computes; a tween starts with OutQuad.
 */
namespace Corvane.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    OutQuart,
    InBack,
    OutBack,
}
