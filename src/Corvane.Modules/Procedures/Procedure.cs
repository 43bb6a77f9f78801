namespace Corvane.Modules;

/// <summary>One state of the application. It is made once and keeps its fields between visits.</summary>
public abstract class Procedure : Listener
{
    protected internal ProcedureModule Machine { get; internal set; } = null!;

    protected internal virtual void OnInit() { }

    protected internal virtual void OnEnter() { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave() { }

    /// <summary>Leaves this procedure and enters the other within the call.</summary>
    protected void ChangeTo<T>() where T : Procedure => Machine.Enter<T>();
}
