/*
 * Tells how typing stands; Completed is the default, so a fresh effect counts as idle.
 */
namespace Corvane;

public enum TypewriterState
{
    Completed,
    Outputting,
    Interrupted,
}
