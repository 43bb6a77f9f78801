/*
 * Steers a hero's field from tick to tick. Advance first places or re-aims the field, then flies
 * it or keeps it with its owner, and only then spins, orbits and grows it. RefreshMoveAndRotate
 * picks the direction when the field is shown and again after a hit, with Aim turning a keyword
 * into an offset. Aim and Advance share m_FollowedEnemy: the first chooses the enemy, the second
 * keeps heading for it.
 */
namespace Corvane;

public sealed partial class MagicfieldItem
{
    private const int FacesItsWay = 0;
    private const int NeverTurns = 2;
    private const float WaveAmplitude = 3;

    private Life? m_FollowedEnemy;

    private Vector3 BirthPoint => m_Data.Position;

    private protected override void Advance()
    {
        // Comes first because it sets m_DeltaPosition, which StayWith uses further down.
        if (m_Rules.Move is MoveDirection.FaceRotate or MoveDirection.BackRotate) KeepBesideHero();
        if (m_Tick % 3 == 0)
        {
            if (m_Rules.Move == MoveDirection.FollowEnemy && m_FollowedEnemy is not null)
            {
                Head((m_FollowedEnemy.Position - BirthPoint).Unit());
            }
            // Such a field belongs to the target it was born on, so it ends once that owner is
            // gone; returning at once keeps a finished field from being moved.
            if (m_Rules.Born == BornPosition.TargetToOwner && Owner is null)
            {
                OnFinish();
                return;
            }
        }

        if (m_Speed > 0) Fly();
        else if (m_Config.FollowOwner == 1 && Owner is { } leader) StayWith(leader, m_DeltaPosition);
        Spin();
        if (m_AngleSpeed > 0 && m_Rules.Move == MoveDirection.Round && Owner is { } centre) Orbit(centre);
        if (m_Config.EnlargeSpeed != 0) Grow();
    }

    private void Fly()
    {
        // The duration is a divisor below, so a lasting field, whose duration is 0, flies straight
        // instead. With a duration of 2 and 1 second gone, the field stands half of
        // m_MoveDirection away from its birth point.
        if (m_Rules.Move == MoveDirection.FollowPlayer && m_Duration > 0)
        {
            // It glides, so as to reach the hero just as its time is up.
            Head(Utils.GetPlayerPosition() - BirthPoint);
            Node.Position = BirthPoint + m_MoveDirection * (m_Tick / Const.FPS) / m_Duration;
        }
        else if (m_Rules.Move == MoveDirection.ClosestEnemyCos)
        {
            MoveInWaves(WaveAmplitude);
        }
        else
        {
            MoveStraight();
        }
    }

    private void KeepBesideHero()
    {
        if (Utils.GetPlayer() is not { } hero) return;
        var ahead = hero.Stick == default ? -Vector3.UnitX : hero.Stick;
        var side = m_Rules.Move == MoveDirection.FaceRotate ? ahead : -ahead;
        // Half the radius away from the hero: a radius of 4 puts the field 2 units off, ahead for
        // FaceRotate and behind for BackRotate.
        m_DeltaPosition = side.Unit() * m_Radius / 2;
        (Node.Position, Node.Rotation) = (hero.Node.Position + m_DeltaPosition, side.Angle());
    }

    private void RefreshMoveAndRotate(MoveDirection keyword)
    {
        // With nothing to aim at, the field still needs a course, so it takes a random one.
        m_MoveDirection = (Aim(keyword) ?? Geometry.RandomDirection()).Unit();
        Node.Rotation = m_Config.FixedFace switch
        {
            FacesItsWay => m_MoveDirection.Angle(),
            FacesAsLaunched => m_Data.m_RotationAngle,
            NeverTurns => 0,
            _ => Node.Rotation,
        };
    }

    /// <summary>None when the keyword finds nothing to aim at.</summary>
    private Vector3? Aim(MoveDirection keyword) => keyword switch
    {
        MoveDirection.ClosestEnemy or MoveDirection.ClosestEnemyCos =>
            Utils.GetClosestCollider(BirthPoint, CastRange, BattleLayers.EnemyMask)?.Node.Position - BirthPoint,
        MoveDirection.ClosestEnemy2 =>
            Utils.GetNextClosestCollider(BirthPoint, CastRange, BattleLayers.EnemyMask)?.Node.Position - Node.Position,
        MoveDirection.RandomEnemy => Utils.GetRandomCollider(BirthPoint, CastRange, BattleLayers.EnemyMask)?.Node.Position - BirthPoint,
        MoveDirection.FollowEnemy => FollowRandomEnemy(),
        MoveDirection.FollowPlayer => Utils.GetPlayerPosition() - BirthPoint,
        MoveDirection.FollowOwner => (GameEntry.Entity.GetGameEntity(m_Data.m_ParentId) as MagicfieldItem)?.m_MoveDirection,
        MoveDirection.FaceBack => -Geometry.Direction(m_Data.m_RotationAngle),
        _ => AimByRow(keyword),
    };

    /// <summary>
    /// Keeps the enemy's life for Advance to read later; with no enemy in range both the field and
    /// the result are null. Depth is dropped so that the course stays in the plane.
    /// </summary>
    private Vector3? FollowRandomEnemy()
    {
        m_FollowedEnemy = Utils.GetRandomCollider(BirthPoint, CastRange, BattleLayers.EnemyMask)?.Node.Get<MonsterItem>().Life;
        return (m_FollowedEnemy?.Position - BirthPoint)?.WithZ(0);
    }
}
