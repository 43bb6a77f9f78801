namespace Corvane.Playtest;

/// <summary>Chooses where to walk: it plays each direction a moment ahead and weighs the danger on the way against the gain.</summary>
internal sealed class Pilot(Sight sight)
{
    private const int Directions = 16;
    private const int Moments = 5;
    private const float LookAheadSeconds = 0.8f;
    private const float HeroRadius = 26;
    private const float SafeClearance = 70;
    private const float WallClearance = 140;
    private const float FightingDistance = 340;

    // What each wish is worth, where being touched by a monster for one moment costs about 1.
    private const float PickupWeight = 0.5f;
    private const float FightWeight = 0.15f;
    private const float BossFightWeight = 0.7f;
    private const float WallWeight = 0.35f;
    private const float HabitWeight = 0.03f;

    private static readonly Vector2[] s_Choices =
    [
        Vector2.Zero,
        .. Enumerable.Range(0, Directions).Select(i => MathF.SinCos(MathF.Tau * i / Directions)).Select(at => new Vector2(at.Cos, at.Sin)),
    ];

    private Vector2 m_Heading = Vector2.UnitY;

    /// <summary>A unit vector, or zero to stand still.</summary>
    public Vector2 ChooseDirection(GameBase run, PlayerItem hero)
    {
        var data = hero.m_PlayerData;
        var speed = data.AvatarConfig.Speed * (1 + hero.GetTotalProperty(0, Property.A_SpeedAddRate));
        var (health, stride) = (data.Hp / data.HpMax, speed * LookAheadSeconds);
        var (goal, appeal) = ChoosePickup(health);
        var direction = s_Choices.MaxBy(way =>
            PickupWeight * appeal * Vector2.Dot(way, Toward(goal))
            + FightGain(sight.Hero + way * stride, stride)
            + HabitWeight * Vector2.Dot(way, m_Heading)
            - (2 - health) * Danger(way * speed, run.Arena));
        if (direction != default) m_Heading = direction;
        return direction;
    }

    private Vector2 Toward(Vector2 place) => place == sight.Hero ? default : Vector2.Normalize(place - sight.Hero);

    private (Vector2 Place, float Appeal) ChoosePickup(float health) => sight.Pickups
        .Select(pickup => (pickup.Place, Appeal: Worth(pickup.Row, health) / (1 + Vector2.Distance(pickup.Place, sight.Hero) / 400)))
        .Append((Place: sight.Hero, Appeal: 0))
        .MaxBy(pickup => pickup.Appeal);

    private static float Worth(DRTreasure row, float health) =>
        row.AddHp > 0 ? 6 * (1 - health) : row.AddMp > 0 ? 0.6f + row.AddMp / 10f : 3;

    /// <summary>Skills reach only so far, so the boss, or else the nearest monster, must not be left behind.</summary>
    private float FightGain(Vector2 place, float stride)
    {
        if (sight.Monsters.Count == 0) return 0;
        var foe = sight.Monsters.MinBy(monster => monster.IsBoss ? 0 : Vector2.DistanceSquared(monster.Place, place));
        return -(foe.IsBoss ? BossFightWeight : FightWeight) * Math.Max(0, Vector2.Distance(foe.Place, place) - FightingDistance) / stride;
    }

    private float Danger(Vector2 velocity, Rect? arena)
    {
        var danger = 0f;
        for (var moment = 1; moment <= Moments; moment++)
        {
            var seconds = LookAheadSeconds * moment / Moments;
            var place = sight.Hero + velocity * seconds;
            if (arena is { } walls)
            {
                place = Vector2.Clamp(place, walls.Min, walls.Max);
                var room = Vector2.Min(place - walls.Min, walls.Max - place);
                danger += WallWeight * (Unease(room.X, WallClearance) + Unease(room.Y, WallClearance)) / Moments;
            }

            // The near future is the surer.
            var certainty = 1 - 0.6f * moment / Moments;
            foreach (var hazard in sight.Hazards)
            {
                danger += certainty * hazard.Threat * Unease(hazard.Clearance(place, seconds) - HeroRadius, SafeClearance);
            }
        }

        return danger;
    }

    /// <summary>0 at a safe distance and 1 at a touch. It goes on rising inside, which shows the shortest way out.</summary>
    private static float Unease(float clearance, float safe) =>
        clearance >= safe ? 0 : clearance > 0 ? MathF.Pow(1 - clearance / safe, 2) : 1 - clearance / (3 * safe);
}
