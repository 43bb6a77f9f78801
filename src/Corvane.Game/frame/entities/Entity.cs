namespace Corvane;

/// <summary>The base of every world object.</summary>
public abstract partial class Entity : EntityLogic
{
    /// <summary>The data of the present life, or of the last one while it is hidden.</summary>
    public EntityData? Data { get; private set; }

    public Animator? CachedAnimation { get; private set; }

    protected override void OnInit(object? userData) => CachedAnimation = Node.TryGet<Animator>();

    protected override void OnShow(object? userData)
    {
        Data = userData as EntityData;
        if (Data is null) return;
        Node.SetName(static id => $"[Entity {id}]", Id);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Data.Position, Data.Rotation, Vector2.One);
        SubscribeEventListener();
    }

    protected override void OnHide() => UnsubscribeEventListener();

    /// <summary>The place to call Listen.</summary>
    protected virtual void SubscribeEventListener() { }

    /// <summary>Only for what was not subscribed through Listen, which is undone by itself.</summary>
    protected virtual void UnsubscribeEventListener() { }
}
