/*
 * Turns a magic-field table row into typed rules that the running fields read. Find looks the row
 * up by id and gets its rules through the cache, so the parsing is done in the constructor and not
 * on each tick. Its properties have no setters, and fields that show the same row can share one
 * object.
 */
namespace Corvane;

/// <summary>A magic-field row with its keywords and parallel lists read.</summary>
internal sealed class FieldRules
{
    private static readonly RowCache<DRMagicfield, FieldRules> s_Cache = new(row => new(row));

    private FieldRules(DRMagicfield row)
    {
        Row = row;
        Born = CompactText.Keyword<BornPosition>(row.BornPosition);
        Move = ParseMove(row.MoveDirection);
        // An empty column gives null, and a hero's field then keeps its course after a hit.
        RefreshMove = row.RefreshMove is "" ? null : ParseMove(row.RefreshMove);
        if (Move == MoveDirection.Fixed) FixedDirection = CompactText.PointAfterKeyword(row.MoveDirection);
        else Vector = Utils.ParseVector3(row.MoveDirection);
        Zorder = Tables.Row<DRMagicAnim>(row.AnimIds.EntryOrZero(0))?.Zorder ?? 0;

        // The table numbers the moments of states differently from those of creations.
        StateMoment =
            row.StateId <= 0 ? null : row.StateBorn switch { 1 => FieldMoment.Show, 2 => FieldMoment.Hit, 3 => FieldMoment.End, _ => null };
        // EntryOrZero lets the other lists be shorter than CreationId: with ids 7 and 8 but a
        // single count of 3, the second creation gets a count of 0, and both kinds of field refuse
        // to make it.
        Creations =
        [
            .. row.CreationId.Select((id, i) => new Creation(
                id,
                Math.Min(row.CreationNum.EntryOrZero(i), BattleLimits.PerEntry),
                (FieldMoment)row.CreationBorn.EntryOrZero(i),
                row.CreationInterval.EntryOrZero(i),
                row.CreationDelay.EntryOrZero(i))),
        ];
    }

    public DRMagicfield Row { get; }

    public BornPosition Born { get; }

    public MoveDirection Move { get; }

    public MoveDirection? RefreshMove { get; }

    public Vector3 FixedDirection { get; }

    /// <summary>The movement column read as three numbers; zero when it holds a keyword.</summary>
    public Vector3 Vector { get; }

    public float Zorder { get; }

    public Creation[] Creations { get; }

    public FieldMoment? StateMoment { get; }

    public ColliderShape Shape => (ColliderShape)Row.ColliderShape;

    public bool StateGoesToOwner => Row.StateTarget == 1;

    public bool StateGoesToTarget => Row.StateTarget == 2;

    public static FieldRules? Find(int id) => Tables.Row<DRMagicfield>(id) is { } row ? s_Cache[row] : null;

    /// <summary>
    /// Searches inside the text, because the point of a fixed direction follows the keyword in the
    /// same column.
    /// </summary>
    private static MoveDirection ParseMove(string text) =>
        text.Contains(nameof(MoveDirection.Fixed)) ? MoveDirection.Fixed : CompactText.Keyword<MoveDirection>(text);
}
