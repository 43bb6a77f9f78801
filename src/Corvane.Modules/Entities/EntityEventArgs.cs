namespace Corvane.Modules;

/// <summary>A world object was shown. The carrier is used again, so a handler must not keep it.</summary>
public sealed class EntityEventArgs : GameEventArgs
{
    private readonly Stack<EntityEventArgs> m_Spare;

    internal EntityEventArgs(Stack<EntityEventArgs> spare) => m_Spare = spare;

    public override int Id => (int)ModuleEventId.EntityShown;

    public EntityLogic Entity { get; internal set; } = null!;

    public object? UserData { get; internal set; }

    public override void Clear()
    {
        (Entity, UserData) = (null!, null);
        m_Spare.Push(this);
    }
}
