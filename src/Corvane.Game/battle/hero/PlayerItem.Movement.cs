/*
 * Moves the hero by joystick or knockback and draws experience towards it. Move, called from Step,
 * first runs down the knockback that KnockBack has set and reads the joystick only when none is
 * left. Both use m_Speed, a stored value that must be renewed through GetSpeed when bonuses or
 * states change.
 */
namespace Corvane;

public sealed partial class PlayerItem
{
    private const float PullRadius = 300;
    private const float PullPerFrame = 13;

    /// <summary>The arena that the hero cannot walk out of.</summary>
    public Rect? m_MoveLimit;

    private Joystick? m_Stick;
    private float m_Speed;

    // Steps of knockback still to run.
    private int m_HitCount;
    private Vector3 m_HitDirection;

    /// <summary>The last push of the joystick that was not zero; skills aim along it.</summary>
    public Vector3 Stick { get; private set; }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (elapseSeconds > 0 && m_StateManager.GetProperty(Property.A_Blackhole) > 0) PullExperience();
    }

    private void ResetMovement()
    {
        m_Stick = GameEntry.UI.GetUIForm(UIFormId.GameForm)?.Node.Find("joystick")?.TryGet<Joystick>();
        (Stick, m_HitCount, m_Render.FlipX) = (default, 0, false);
        m_Speed = GetSpeed();
    }

    private float GetSpeed()
    {
        // GetSpeed also brings the frozen look and the animator in line with the hero's states, so
        // calling it is not a mere read.
        MarkFrozen(IsHeld && m_StateManager.ContainsState(StateId.Frozen));
        m_Animator.Speed = IsHeld ? 0 : 1;
        if (IsHeld) return 0;
        var bonus = GetTotalProperty(0, Property.A_SpeedAddRate);
        return m_PlayerData.AvatarConfig.Speed * (1 + bonus) * GameBase.Current.m_ChapterBuff.PlayerSpeedRate;
    }

    private void Move()
    {
        if (m_Stick is null) return;
        if (m_HitCount > 0)
        {
            m_HitCount--;
            // A held hero has speed 0, so its knockback steps are used up without moving it.
            Node.Position += m_HitDirection * m_Speed * Time.Step;
            return;
        }

        var push = new Vector3(m_Stick.Horizontal, m_Stick.Vertical, 0);
        if (!IsHeld) m_Animator.SetInteger("speed", push == default ? 0 : 1);
        if (push == default) return;

        // Kept even while the hero is held, so that its aim can still be turned.
        Stick = push;
        if (!IsHeld) m_Render.FlipX = push.X > 0;
        // Only the direction of the push counts; a half push walks as fast as a full one.
        var position = Node.Position + push.Unit() * m_Speed * Time.Step;
        Node.Position = m_MoveLimit is { } arena ? new(Vector2.Clamp(position.AsVector2(), arena.Min, arena.Max), position.Z) : position;
    }

    private void KnockBack(Vector3 from, Knockback strength)
    {
        if (strength == Knockback.None) return;
        // A new hit replaces the steps left of the last one instead of adding to them.
        m_HitCount = strength == Knockback.Long ? 15 : 3;
        m_HitDirection = (Node.Position - from).Unit().WithZ(0);
    }

    private void PullExperience()
    {
        foreach (var collider in Utils.GetAllColliders(Node.Position, ColliderShape.Circle, PullRadius, 0, BattleLayers.TreasureMask))
        {
            var pickup = collider.Node;
            // Relies on the order of the ids: whatever comes after the large experience stays
            // where it is.
            if (pickup.Get<TreasureItem>().m_data.TID > TreasureId.LargeExp) continue;
            pickup.Position += (Node.Position - pickup.Position).WithZ(0).Unit() * PullPerFrame;
        }
    }
}
