namespace Corvane;

/// <summary>The equipment inventory: every owned piece, and the eight slots. Callers announce their changes themselves.</summary>
public sealed partial class EquipsInfo
{
    public const string Key = "EquipsInfo";

    /// <summary>In the order acquired, the worn pieces included.</summary>
    public List<EquipData> EquipsData = [];

    /// <summary>By equipment type: the id of the worn piece, or 0.</summary>
    public List<int> EquipIds = [];

    /// <summary>Mends what a stored record may have wrong.</summary>
    public void Init()
    {
        EquipIds.PadTo(Const.MaxEquips, 0);
        if (RenumberDuplicates() | ClearSlots(id => GetEquipDataById(id) is null)) Save();
        ReplaceDamaged();
        RefreshPropertyCache();
    }

    public void Save()
    {
        if (EquipsData.Count > 0 || EquipIds.Count > 0) ProfileStore.Write(Key, this);
    }

    public void AddEquipFromData(EquipData piece)
    {
        piece.Id = GetMaxEquipId() + 1;
        EquipsData.Add(piece);
        GameEntry.AnaMgr.LogCloudEvent(
            "new_equip",
            ("equip_rare", piece.Rare),
            ("equip_type", piece.EType),
            ("equip_eid", piece.EId),
            ("equip_ability_key", string.Join(',', piece.AbilityKey)),
            ("equip_ability_num", string.Join(',', piece.AbilityNum)),
            ("equip_target", string.Join(',', piece.TargetId)));
        Save();
    }

    /// <summary>Does not save: the caller does, after its last removal.</summary>
    public void RemoveEquip(EquipData piece)
    {
        EquipsData.Remove(piece);

        // A piece that is gone gives no bonus, even before the next change of what is worn.
        if (ClearSlots(id => id == piece.Id)) RefreshPropertyCache();
    }

    public void RemoveEquips(IEnumerable<int> ids)
    {
        foreach (var piece in EquipsData.FindAll(piece => ids.Contains(piece.Id))) RemoveEquip(piece);
        Save();
    }

    public void ExchangeEquip(int slot, int id)
    {
        // One piece never fills two slots.
        ClearSlots(worn => worn == id);
        EquipIds[slot] = id;
        Save();
        RefreshPropertyCache();
    }

    public void PutOffEquip(int id)
    {
        if (ClearSlots(worn => worn == id)) Save();
        RefreshPropertyCache();
    }

    public int GetMaxEquipId() => EquipsData.Select(piece => piece.Id).DefaultIfEmpty().Max();

    public EquipData? GetEquipDataById(int id) => EquipsData.Find(piece => piece.Id == id);

    public EquipData? GetWorn(int slot) => EquipIds.ElementAtOrDefault(slot) is not 0 and var id ? GetEquipDataById(id) : null;

    public bool IsWorn(EquipData piece) => piece.Id != 0 && EquipIds.Contains(piece.Id);

    /// <summary>The worn pieces, in slot order.</summary>
    public List<EquipData> GetAllEquipData() => [.. EquipIds.Select((_, slot) => GetWorn(slot)).OfType<EquipData>()];

    public int GetEquipOnCount() => EquipIds.Count(id => id != 0);

    public int GetEquipsInBagCount() => EquipsData.Count - GetEquipOnCount();

    public List<EquipData> GetAllEquipInBag() => BestFirst(EquipsData.Where(piece => !IsWorn(piece)));

    /// <summary>Whether wearing the piece would fill an empty slot or, unless it was seen, beat the worn one.</summary>
    public bool GetEquipRedDotByData(EquipData piece, bool check) =>
        GetWorn(piece.EType) is not { } worn || (piece.Rare > worn.Rare && !check);

    public bool GetEquipRedDot() => EquipsData.Exists(piece => !IsWorn(piece) && GetEquipRedDotByData(piece, piece.Check));

    /// <summary>The tutorial's cue: the player owns a piece and wears none.</summary>
    public bool CheckEquipGuide() => EquipsData.Count > 0 && !EquipIds.Exists(id => id > 0);

    private static List<EquipData> BestFirst(IEnumerable<EquipData> pieces) =>
        [.. pieces.OrderByDescending(piece => piece.Rare).ThenBy(piece => piece.EType)];

    private bool ClearSlots(Predicate<int> matches)
    {
        var hasCleared = false;
        for (var slot = 0; slot < EquipIds.Count; slot++)
        {
            if (EquipIds[slot] == 0 || !matches(EquipIds[slot])) continue;
            EquipIds[slot] = 0;
            hasCleared = true;
        }

        return hasCleared;
    }

    private bool RenumberDuplicates()
    {
        var seen = new HashSet<int>();
        var duplicates = EquipsData.FindAll(piece => !seen.Add(piece.Id));
        foreach (var piece in duplicates) piece.Id = GetMaxEquipId() + 1;
        return duplicates.Count > 0;
    }

    private void ReplaceDamaged()
    {
        var damaged = EquipsData.FindAll(piece => piece.IsDamaged);
        if (damaged.Count > 0) Log.Warning($"Equip Data Error Num：{damaged.Count}");
        foreach (var piece in damaged)
        {
            RemoveEquip(piece);
            GenerateEquip(piece.Rare, piece.EType);
        }
    }
}
