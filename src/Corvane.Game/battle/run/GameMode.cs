/*
 * Names the kinds of run; stored as an int, so order matters.
 */
namespace Corvane;

public enum GameMode
{
    None,
    CHAPTER,
    ENDLESS,
    TEST,
}
