/*
 * Steers a monster's field and sets how it faces. FaceAtShow and MirrorAtShow run once from
 * OnShow, with Aim choosing the first course; Advance then moves, spins, orbits and grows the
 * field on each tick. Fields tied to an owner look it up again each time, and Advance ends those
 * that cannot go on without it.
 */
namespace Corvane;

public sealed partial class MonsterMagicfieldItem
{
    private const int FollowsAndMirrors = 2;
    private const float AimScatter = 0.3f;

    // Repeating creations keep the angles that the field had when they began.
    private (float Heading, float Facing) m_AnglesAtShow;

    /// <summary>Its skill shows it upright, and mirrors it instead of turning it.</summary>
    private bool IsUpright => m_SkillConfig?.CreationDirection == 2;

    private protected override void Advance()
    {
        if (m_Tick % 3 == 0 && m_Rules.Move == MoveDirection.FollowPlayer && Utils.GetPlayer() is { } hero)
        {
            Head((hero.Node.Position - Node.Position).Unit());
        }

        var owner = Owner;
        // Tested before the plain flight below, which would otherwise take the waving fields too.
        if (m_Speed > 0 && m_Rules.Move is MoveDirection.ClosestEnemyCos or MoveDirection.Cos) MoveInWaves(amplitude: 1);
        else if (m_Speed > 0) MoveStraight();
        else if (m_Config.FollowOwner is 1 or FollowsAndMirrors && owner is not null) Follow(owner);
        Spin();

        var orbits = m_AngleSpeed > 0 && m_Rules.Move is MoveDirection.Round or MoveDirection.RoundPos or MoveDirection.RoundHalf;
        if (orbits && owner is not null)
        {
            // A half round circles a point beside the owner, half the cast range along the start
            // angle: 3 units away for a range of 6. The others circle the owner itself.
            Orbit(owner, m_Rules.Move == MoveDirection.RoundHalf ? Geometry.Direction(m_Data.m_StartAngle) * CastRange / 2 : default);
            if (m_Rules.Move == MoveDirection.RoundPos) Node.Rotation = 0;
        }

        if (m_Config.EnlargeSpeed > 0) Grow();
        // A timed field that does not orbit outlives its owner. This stays last so that nothing
        // moves the field after it has finished.
        if (owner is null && (orbits || m_Duration == 0)) OnFinish();
    }

    private void Follow(Combatant owner)
    {
        StayWith(owner, default);
        if (m_Config.FollowOwner != FollowsAndMirrors || owner is not MonsterItem monster) return;
        // Set outright and not multiplied, since a factor of -1 on each tick would flip the field
        // to and fro.
        Node.LocalScale = Node.LocalScale with { X = monster.m_MoveDirection.X > 0 ? -1 : 1 };
        m_Render.FlipX = true;
    }

    private void FaceAtShow()
    {
        if (m_Speed > 0)
        {
            Head(Aim().Unit());
            if (m_Config.FixedFace == FacesAsLaunched) Node.Rotation = m_Data.m_RotationAngle;
        }
        else
        {
            Node.Rotation = IsUpright ? 0 : m_Data.m_RotationAngle;
        }
        // Taken once the facing is settled, and before OnShow starts the repeating creations that
        // use it.
        m_AnglesAtShow = (m_MoveDirection.Angle(), Node.Rotation);
    }

    // The field's frame is mirrored when it points right. Our pictures already face right, so the sprite is flipped back.
    private void MirrorAtShow()
    {
        if (!IsUpright) return;
        // The angle is expected within -180 to 180: 60 points right, 120 points left.
        var pointsRight = Math.Abs(m_Data.m_RotationAngle) <= 90;
        if (pointsRight) Node.LocalScale *= new Vector2(-1, 1);
        m_Render.FlipX = pointsRight || m_Speed == 0;
    }

    private Vector3 Aim()
    {
        // At showing time the node has not yet been moved out, so this is measured from where the
        // field was born. The scatter moves each axis by up to 0.3 around a unit vector, which
        // bends the course by roughly 20 degrees at most; the caller restores the length.
        var toHero = Utils.GetPlayerPosition() - Node.Position;
        return m_Rules.Move switch
        {
            MoveDirection.Player or MoveDirection.ClosestEnemyCos or MoveDirection.FollowPlayer => toHero,
            MoveDirection.PlayerPos =>
                toHero.Unit() + new Vector3(Rng.Range(-AimScatter, AimScatter), Rng.Range(-AimScatter, AimScatter), 0),
            MoveDirection.FollowOwner => Owner?.Node.Position - Node.Position ?? Geometry.RandomDirection(),
            MoveDirection.Same or MoveDirection.Cos => Geometry.Direction(m_Data.m_StartAngle),
            MoveDirection.Out => Node.Position - Owner?.Node.Position ?? default,
            var keyword => AimByRow(keyword),
        };
    }
}
