/*
 * Tells whether a progression report marks the start of a chapter run or its end.
 */
namespace Corvane;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
