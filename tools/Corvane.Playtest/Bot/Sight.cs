/*
 * Turns the entities of a battle into plain lists of hazards, monsters and pickups for the bot to
 * steer by. Each call of Glance rebuilds the lists in place and compares positions with those of
 * the call before. Follow is the gate for all three kinds: it gives a velocity, or null for what
 * is off screen or new, and null keeps the thing out of the lists. Monsters become circles, and
 * their magic fields take the shape of their collider or of their warning picture.
 */
namespace Corvane.Playtest;

/// <summary>
/// What a player makes of the screen. Nothing outside the camera is seen, and a thing counts only from the second glance at
/// it: that is the time a player takes to react, and it tells how the thing moves.
/// </summary>
internal sealed class Sight
{
    private const string WarningPicture = "warn_";
    /// <summary>
    /// A cosine of 0.8 allows about 37 degrees between a monster's motion and the line to the hero.
    /// </summary>
    private const float ChaseCosine = 0.8f;

    /// <summary>Room to get away from a blow that the boss deals around itself.</summary>
    private const float BossBerth = 80;

    /// <summary>
    /// Positions by entity id. The two dictionaries swap roles at each glance, so neither is
    /// allocated anew.
    /// </summary>
    private Dictionary<int, Vector2> m_Seen = [];
    private Dictionary<int, Vector2> m_SeenBefore = [];
    private int m_LastTick;
    /// <summary>
    /// At least one Time.Step, even if the tick has not moved on, so that Follow does not divide by
    /// zero.
    /// </summary>
    private float m_SinceLastGlance;

    public Vector2 Hero { get; private set; }

    public List<Hazard> Hazards { get; } = [];

    public List<(Vector2 Place, bool IsBoss)> Monsters { get; } = [];

    public List<(Vector2 Place, DRTreasure Row)> Pickups { get; } = [];

    public void Glance(GameBase run, PlayerItem hero)
    {
        (m_SeenBefore, m_Seen) = (m_Seen, m_SeenBefore);
        (m_SinceLastGlance, m_LastTick) = (Math.Max(1, run.m_Tick - m_LastTick) * Time.Step, run.m_Tick);
        // Set before the monsters are read, because See measures their heading against it.
        Hero = PlaceOf(hero);
        // After the swap this holds the positions of two glances ago, which must go before Follow
        // writes the new ones.
        m_Seen.Clear();
        Hazards.Clear();
        Monsters.Clear();
        Pickups.Clear();

        foreach (var monster in GameEntry.Entity.GetAll<MonsterItem>()) See(monster);
        foreach (var field in GameEntry.Entity.GetAll<MonsterMagicfieldItem>()) See(field);
        foreach (var pickup in GameEntry.Entity.GetAll<TreasureItem>())
        {
            if (Follow(pickup) is not null) Pickups.Add((PlaceOf(pickup), pickup.m_data.cfg));
        }
    }

    private static Vector2 PlaceOf(Component thing) => thing.Node.Position.AsVector2();

    private static SpriteRenderer PictureOf(BattleEntity thing) => thing.Node["sprite"].Get<SpriteRenderer>();

    private static Vector2 FacingOf(Component thing) =>
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(thing.Node.Rotation)));

    /// <summary>The thing's velocity, if it is on screen and was at the last glance too.</summary>
    private Vector2? Follow(BattleEntity thing)
    {
        var picture = PictureOf(thing);
        // A thing without a sprite gives null and leaves here too. Its place is not recorded, so
        // after a glance off screen it has to be seen twice again.
        if (picture.Sprite?.Quad.Transform(picture.Node.Matrix).Overlaps(World.Current.MainCamera!.Bounds) != true) return null;
        var place = m_Seen[thing.Id] = PlaceOf(thing);
        // Moving from x 100 to x 106 in 0.1 s gives 60 a second. A thing at rest gives zero, not
        // null, and is kept.
        return m_SeenBefore.TryGetValue(thing.Id, out var before) ? (place - before) / m_SinceLastGlance : null;
    }

    private void See(MonsterItem monster)
    {
        if (Follow(monster) is not { } velocity) return;
        var (data, place) = (monster.m_MonsterData, PlaceOf(monster));
        Monsters.Add((place, data.IsBoss));
        // A size of 20 at scale 1.5 gives a radius of 30, or 110 for a boss.
        var radius = data.Config.Size * monster.Node.LocalScale.X + (data.IsBoss ? BossBerth : 0);
        // For a monster at rest the normalized velocity is NaN, and comparing NaN gives false, so
        // it does not count as chasing.
        Hazards.Add(new(ColliderShape.Circle, place, new(radius), default, data.IsBoss ? 2 : 1)
        {
            Velocity = velocity,
            Chases = Vector2.Dot(Vector2.Normalize(velocity), Vector2.Normalize(Hero - place)) > ChaseCosine,
        });
    }

    private void See(MonsterMagicfieldItem field)
    {
        if (Follow(field) is not { } velocity) return;
        // A field is tried as a warning only when it has no attack of its own.
        if ((Attack(field) ?? Warning(field)) is { } hazard) Hazards.Add(hazard with { Velocity = velocity });
    }

    private static Hazard? Attack(MonsterMagicfieldItem field)
    {
        var (row, shape) = (field.m_Config, (ColliderShape)field.m_Config.ColliderShape);
        if (shape == ColliderShape.None || row.Attack <= 0) return null;
        // A box gives its full width and height, so 60 by 20 becomes 30 and 10. Other shapes keep
        // their numbers unhalved.
        var half = shape == ColliderShape.Box ? new Vector2(field.m_Radius, row.Height) / 2 : new(field.m_Radius, row.Height);
        return new(shape, PlaceOf(field), half, FacingOf(field), Threat: 1.5f);
    }

    /// <summary>A warning has no collider: it is as large as its picture.</summary>
    private static Hazard? Warning(MonsterMagicfieldItem field)
    {
        if (field.m_Config.AnimIds is not [var id, ..] || Tables.Row<DRMagicAnim>(id) is not { AnimKey: var name }) return null;
        if (!name.StartsWith(WarningPicture, StringComparison.Ordinal)) return null;
        var picture = PictureOf(field);
        var quad = picture.Sprite!.Quad;
        // The picture may be off its pivot, so the farther side counts on each axis: a quad from
        // (-10, -5) to (30, 5) reaches 30 and 5 before scaling. Abs keeps a mirrored picture's
        // reach positive.
        var reach = Vector2.Max(-quad.Min, quad.Max) * Vector2.Abs(picture.Node.LocalScale * field.Node.LocalScale);
        // For a fan, Y becomes the angle between its axis and its edge, in degrees: a reach of 100
        // by 50 gives 30. A warning of any other name is taken as a box.
        var (shape, half) = name switch
        {
            "warn_circle" => (ColliderShape.Circle, reach),
            "warn_ring" => (ColliderShape.Ring, reach),
            "warn_fan" => (ColliderShape.Fan, reach with { Y = float.RadiansToDegrees(MathF.Asin(reach.Y / reach.X)) }),
            _ => (ColliderShape.Box, reach),
        };
        return new(shape, PlaceOf(field), half, FacingOf(field), Threat: 2);
    }
}
