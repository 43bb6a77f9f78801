namespace Corvane.Modules;

/// <summary>The state machine of the procedures.</summary>
public sealed class ProcedureModule(Node parent)
{
    private readonly Node m_Node = parent.AddChild(new("Procedures"));

    /// <summary>Null until the first one is entered.</summary>
    public Procedure? Current { get; private set; }

    /// <summary>What a procedure leaves for the next.</summary>
    public DataNodeModule Values { get; } = new();

    public void Add(params IEnumerable<Procedure> procedures)
    {
        foreach (var procedure in procedures)
        {
            m_Node.Add(procedure).Machine = this;
            procedure.OnInit();
        }
    }

    public T Get<T>() where T : Procedure => m_Node.Get<T>();

    public void Enter<T>() where T : Procedure
    {
        var next = Get<T>();
        Leave();
        Current = next;
        next.OnEnter();
    }

    public void Update() => Current?.OnUpdate(Time.Delta, Time.Step);

    public void Leave()
    {
        Current?.StopListening();
        Current?.OnLeave();
        Current = null;
    }
}
