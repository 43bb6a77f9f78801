namespace Corvane;

public sealed partial class EquipsInfo
{
    private const int KindsPerType = 4;
    private const int AttackPool = 1;
    private const int HealthPool = 2;

    /// <summary>
    /// Rolls a piece of rarity <paramref name="r"/> without adding it. An <paramref name="eid"/> without a row, such as 0, draws one.
    /// </summary>
    public EquipData GenerateRandomEquipData(int r, int eid = 0)
    {
        var kinds = Tables.Get<DREquipment>();
        var kind = kinds.GetDataRow(eid) ?? Utils.GetRandomFromList(kinds.Rows);
        var piece = new EquipData { Rare = Math.Clamp(r, 1, EquipData.MaxRare), EType = kind.Type, EId = kind.Id };
        for (var position = 1; position <= piece.Rare; position++) RollAbility(piece, position);
        return piece;
    }

    /// <summary>Rolls a piece and adds it.</summary>
    public EquipData GenerateRandomEquip(int r, int eid = 0)
    {
        var piece = GenerateRandomEquipData(r, eid);
        AddEquipFromData(piece);
        return piece;
    }

    /// <summary>Rolls a piece of type <paramref name="t"/> and adds it.</summary>
    public EquipData GenerateEquip(int r, int t) => GenerateRandomEquip(r, RandomKindOf(t));

    /// <summary>The same, without adding it.</summary>
    public EquipData RollEquip(int r, int t) => GenerateRandomEquipData(r, RandomKindOf(t));

    private static int RandomKindOf(int type) => 100 * (type + 1) + Rng.Range(1, KindsPerType + 1);

    private static void RollAbility(EquipData piece, int position)
    {
        var column = $"Attribute_{position}";
        var pools = Tables.Get<DREquipAblility>();

        // The table's last row is never drawn.
        var candidates = position == 1
            ? pools.Rows.Where(row => row.Id == (piece.EType is 0 or 1 or 3 or 6 ? HealthPool : AttackPool)).ToList()
            : pools.Rows.Where(row => row.Id < pools.Count && row.GetPropValue<string>(column) is not "").ToList();
        if (candidates.Count == 0) throw new InvalidDataException($"No affix pool offers {column}.");
        var pool = Utils.GetRandomFromList(candidates);

        // The first ability is as strong as the piece is rare, and each later one a step weaker.
        var ranges = Utils.ParseFormatStr(pool.GetPropValue<string>(column + "_data")!);
        var range = ranges[Math.Min(piece.Rare - position, ranges.Count - 1)];
        piece.AbilityKey.Add(pool.GetPropValue<string>(column)!);
        piece.AbilityNum.Add(Rng.Range(range[0], range[1]));
        piece.TargetId.Add(range.Count == 3 ? range[2] : 0);
    }
}
