/*
 * Names the two points in World.RunFrame where waiting routines resume.
 */
namespace Corvane.Engine;

internal enum RoutinePhase
{
    Update,
    EndOfFrame,
}
