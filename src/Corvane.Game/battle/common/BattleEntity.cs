namespace Corvane;

/// <summary>
/// A world object of the battle: a picture on its child "sprite", at most one collider, and a <see cref="Corvane.Life"/>.
/// </summary>
public abstract class BattleEntity : Entity
{
    // What the hero has left far behind is looked for only now and then.
    private protected const int FarCheckPeriod = 600;
    private protected const float FarDistance = 1500;

    private protected SpriteRenderer m_Render = null!;

    private CircleCollider? m_Circle;
    private BoxCollider? m_Box;

    private Life? m_Life;

    /// <summary>The present stay on the field, or the last one while it is hidden.</summary>
    public Life Life
    {
        get
        {
            // Whoever asks may keep it: a timer of this stay must never see the next one.
            m_Life!.IsHandedOut = true;
            return m_Life;
        }
    }

    private protected float DistanceToHero => Vector3.Distance(Node.Position, Utils.GetPlayerPosition());

    /// <summary>Calls <paramref name="action"/> after that much battle time, unless this life is over by then.</summary>
    internal Tween After(float seconds, Action action)
    {
        var life = Life;
        return BattleTimer.After(seconds, () =>
        {
            if (!life.IsOver) action();
        });
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Render = Node["sprite"].Get<SpriteRenderer>();
        Node.TryGet<Collider>()?.Owner = this;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Most stays of a crowd are never seen from outside, and those need no new object.
        if (m_Life is { IsHandedOut: false }) m_Life.Renew(Id);
        else m_Life = new(Id, Node);
    }

    protected override void OnHide()
    {
        m_Life!.End();
        base.OnHide();
    }

    private protected void Hide() => GameEntry.Entity.HideEntity(this);

    /// <summary>A circle of radius <paramref name="size"/> or a box of that width; any other shape leaves it without a collider.</summary>
    private protected void SetCollider(ColliderShape shape, float size = 0, float height = 0)
    {
        if (shape == ColliderShape.Circle) (m_Circle ??= Node.Add(new CircleCollider { Owner = this })).Radius = size;
        if (shape == ColliderShape.Box) (m_Box ??= Node.Add(new BoxCollider { Owner = this })).Size = new(size, height);
        m_Circle?.Enabled = shape == ColliderShape.Circle;
        m_Box?.Enabled = shape == ColliderShape.Box;
    }
}
