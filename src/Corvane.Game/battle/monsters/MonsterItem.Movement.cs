/*
 * Steers a monster: ChooseDirection sets m_MoveDirection from its states and its target, and Walk
 * follows that direction until the next choice. Being held stops the walk and the turning of the
 * picture, but not the choice itself. CheckPos deals with monsters that have fallen too far behind
 * the hero.
 */
namespace Corvane;

public sealed partial class MonsterItem
{
    /// <summary>Where a charge is to go at the next choice of direction.</summary>
    internal Vector3? targetPos;

    private int m_ChooseInterval;

    // A repel has turned it away, so it must aim again when its states change.
    private bool m_WrongDirection;

    public Vector3 m_MoveDirection { get; private set; }

    private bool IsLostOutsideArena =>
        Config.OutMapDie == 1 && GameBase.Current.Arena is { } arena && !arena.Contains(Node.Position.AsVector2());

    public void ChooseDirection()
    {
        // With a line origin the monster heads away from that point; otherwise it heads for the
        // hero.
        var toTarget = (m_Rules.LineOrigin is { } origin ? Node.Position - origin : Utils.GetPlayerPosition() - Node.Position).Unit();
        if (m_StateManager.ContainsState(StateId.Charging))
        {
            if (targetPos is { } goal) m_MoveDirection = (goal - Node.Position).Unit();
            // A goal serves for one choice. Later choices during the same charge keep the
            // direction, so the charge runs straight on instead of turning back at its goal.
            targetPos = null;
        }
        else if (!IsHeld && m_StateManager.ContainsState(StateId.Repelled))
        {
            // Others than ordinary monsters keep their direction under a repel. The return skips
            // FaceItsWay, which would undo the facing that BackAway sets.
            if (m_MonsterData.IsOrdinary) BackAway(-toTarget);
            return;
        }
        else
        {
            m_MoveDirection = m_StateManager.GetProperty(Property.A_NotFollow) != 0 ? Geometry.RandomDirection().Unit() : toTarget;
        }
        if (!IsHeld) FaceItsWay();
    }

    /// <summary>0 is walking, and a skill's number plays that skill's clip once.</summary>
    public void UpdateAnimatorState(int status) => m_Animator.SetInteger("status", status);

    internal void OnStartMove()
    {
        UpdateAnimatorState(0);
        m_Render.FlipX = Config.CanRotate == 1 || m_MoveDirection.X >= 0;
    }

    private void ResetMovement()
    {
        (targetPos, m_WrongDirection, m_MoveDirection, m_Render.FlipX) = (null, false, default, false);
        ChooseDirection();
    }

    private void BackAway(Vector3 direction)
    {
        (m_MoveDirection, m_WrongDirection) = (direction, true);
        // The reverse of the test in FaceItsWay: the monster retreats with its face to the hero.
        // Driven left, it is flipped as if it walked right.
        m_Render.FlipX = direction.X <= 0;
    }

    private void FaceItsWay()
    {
        m_Render.FlipX = Config.CanRotate == 1 || m_MoveDirection.X >= 0;
        if (Config.CanRotate != 1) return;
        Node.Rotation = m_MoveDirection.Angle();
        // The bars hang on the monster's node and would tilt with it, so their own rotation is set
        // back.
        m_Bars.Node.Rotation = 0;
    }

    private void Walk()
    {
        if (!IsHeld)
        {
            // A boss gains one per cent a second, so that it cannot be outrun for ever.
            var speed = m_MonsterData.IsBoss ? m_MonsterData.Speed * (1 + dt / Const.FPS / 100) : m_MonsterData.Speed;
            MarkFrozen(false);
            // A fixed speed wins; otherwise the clip keeps pace with the walk, so a speed of 60 on
            // a base of 40 plays at 1.5. With neither given it plays at 1.
            m_Animator.Speed =
                Config.FixAnimSpeed != 0 ? Config.FixAnimSpeed : Config.BaseAnimSpeed != 0 ? speed / Config.BaseAnimSpeed : 1;
            m_MoveDirection = m_MoveDirection.WithZ(0);
            Node.Position += m_MoveDirection * speed * Time.Step;
        }
        else if (m_StateManager.ContainsState(StateId.Frozen))
        {
            MarkFrozen(true);
            m_Animator.Speed = 0;
        }
    }

    private void CheckPos()
    {
        if (DistanceToHero <= FarDistance) return;
        if (!m_MonsterData.IsBoss)
        {
            // OnDie itself pays nothing, so a monster left behind gives no experience or gold,
            // though its offspring and death skill still come.
            OnDie(0);
            return;
        }
        Node.Position = GameBase.RandomPointOnRing() + Vector3.UnitZ;
        // The old direction was aimed from the place it has just left.
        ChooseDirection();
    }
}
