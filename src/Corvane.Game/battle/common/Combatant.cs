namespace Corvane;

/// <summary>The hero or a monster: something that is animated, gets hurt and carries states.</summary>
public abstract class Combatant : BattleEntity
{
    public Animator m_Animator { get; private set; } = null!;

    public StateManager m_StateManager { get; private set; } = null!;

    private protected bool IsHeld => m_StateManager.GetProperty(Property.A_NotMove) > 0;

    public void MarkSlow(bool isSlow) => m_Render.IsSlowed = isSlow;

    public void MarkFrozen(bool isFrozen) => m_Render.IsFrozen = isFrozen;

    /// <summary>Shows a magic field as a picture at this object and returns its entity id; 0 when the field has no row.</summary>
    internal int ShowEffect(int fieldId) => FieldRules.Find(fieldId) is { } field
        ? MonsterMagicfieldItem.ShowLoose(EntityType.Magicfield, Id, Id, fieldId, Node.Position.WithZ(field.Zorder))
        : 0;

    /// <summary>A state's damage or healing for one second.</summary>
    internal abstract void ChangeHpByState(StateData state);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Animator = m_Render.Node.Get<Animator>();
        m_StateManager = Node.GetOrAdd<StateManager>();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        (m_Render.IsSlowed, m_Render.IsFrozen, m_Render.Color) = (false, false, Color.White);
        m_StateManager.Init(this);
    }
}
