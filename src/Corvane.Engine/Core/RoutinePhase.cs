namespace Corvane.Engine;

internal enum RoutinePhase
{
    Step,
    Update,
    EndOfFrame,
}
