namespace Corvane;

/// <summary>One frame between the launch and the first loads.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeTo<ProcedurePreload>();
}
