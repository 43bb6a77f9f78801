namespace Corvane;

/// <summary>The hero's skins. An id without an entry changes nothing.</summary>
public sealed class SkinsInfo
{
    public const string Key = "SkinInfo";

    private static readonly int[] s_EpicSkinIds = [301, 302];

    public List<SkinData> Skins = [];
    public int CurSkin;

    private readonly Dictionary<string, float> m_PropertyValueCache = [];

    /// <summary>The current skin's bonuses count for skills of this magic type.</summary>
    public int MagicType { get; private set; }

    /// <summary>Gives every row of the skin table its entry.</summary>
    public void Init()
    {
        var newRows = Tables.Get<DRSkin>().Rows.Where(row => GetSkinById(row.Id) is null).ToList();
        foreach (var row in newRows)
        {
            Skins.Add(new() { Id = row.Id, Unlock = row.InitUnlocked == 1, Level = 1 });
            if (row.InitUnlocked == 1) CurSkin = row.Id;
        }

        var levelless = Skins.FindAll(skin => skin is { Unlock: true, Level: <= 0 });
        foreach (var skin in levelless) skin.Level = 1;
        if (newRows.Count + levelless.Count > 0) Save();
    }

    /// <param name="skinId">The skin whose pieces changed, or 0.</param>
    public void Save(int skinId = 0)
    {
        ProfileStore.Write(Key, this);
        GameEntry.Event.Fire(this, GameEventId.OnSkinPieceChange, skinId);
    }

    public SkinData? GetSkinById(int id) => Skins.Find(skin => skin.Id == id);

    public bool IsSkinUnlocked(int id) => GetSkinById(id) is { Unlock: true };

    public bool CanSkinUnlock(int id) => GetSkinById(id) is { Unlock: false } skin && skin.Piece >= LevelRow(id, 1)?.Card;

    /// <summary>A negative number spends pieces.</summary>
    public void AddSkinPiece(int id, int num)
    {
        if (GetSkinById(id) is not { } skin) return;
        skin.Piece += num;
        Save(id);
        if (num > 0) GameEntry.AnaMgr.LogCloudEvent("new_skin_piece", ("skin_id", id), ("skin_piece", num));
    }

    /// <summary>The caller takes the pieces that it costs.</summary>
    public void UnlockSkin(int id)
    {
        if (GetSkinById(id) is not { } skin) return;
        (skin.Unlock, skin.Level) = (true, 1);
        Save();
        var all = string.Join(';', Skins.Select(each => $"{each.Id},{(each.Unlock ? 1 : 0)},{each.Level},{each.Piece}"));
        GameEntry.AnaMgr.LogCloudEvent("new_skin", ("skin_id", id), ("all_skins", all));
    }

    public void UseSkin(int id)
    {
        if (!IsSkinUnlocked(id)) return;
        CurSkin = id;
        Save();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateSkin, 0);
    }

    /// <summary>Buys one level with pieces and gold, and says whether it did.</summary>
    public bool CheckUpgradeSkin(int id)
    {
        if (GetSkinById(id) is not { } skin || GetSkinNextLevelConfigById(id) is not { } price || skin.Piece < price.Card) return false;

        var player = GameEntry.Avatar.BaseInfo;
        if (player.Gold < price.Coin)
        {
            Utils.ShowTipForm("TID_GOLD_NOT_ENOUGH");
            return false;
        }

        // A locked skin is priced by its first row, so the level it would reach may still lack one.
        if (LevelRow(id, skin.Level + 1) is null) return false;
        skin.Piece -= price.Card;
        skin.Level++;
        player.Gold -= price.Coin;
        Save();
        return true;
    }

    public DRSkinLevel? GetSkinLevelConfigById(int id) =>
        GetSkinById(id) is { } skin ? LevelRow(id, skin.Level = Math.Max(skin.Level, 1)) : null;

    public DRSkinLevel? GetSkinNextLevelConfigById(int id) =>
        GetSkinById(id) is { } skin ? LevelRow(id, skin.Unlock ? skin.Level + 1 : 1) : null;

    /// <summary>Any skin when none has that rarity.</summary>
    public int GetRandomSkinIdByRare(int rare)
    {
        var all = Tables.Get<DRSkin>().Rows;
        var matching = all.Where(row => row.Rare == rare).ToList();
        return Utils.GetRandomFromList(matching.Count > 0 ? matching : all).Id;
    }

    /// <summary>The first epic skin that the player still lacks the pieces for, or 0.</summary>
    public int GetNextEpicSkinId() => s_EpicSkinIds.FirstOrDefault(id => !IsSkinUnlocked(id) && !CanSkinUnlock(id));

    /// <summary>Whether the player can pay for the next level of any skin but the first.</summary>
    public bool CheckSkinRedDot() => Skins.Skip(1).Any(skin =>
        GetSkinNextLevelConfigById(
            skin.Id) is { Card: > 0 } price && skin.Piece >= price.Card && GameEntry.Avatar.BaseInfo.Gold >= price.Coin);

    /// <summary>Called as a run starts: a skin chosen or levelled counts from the next run.</summary>
    public void RefreshPropertyCache()
    {
        PropertyTotals.OnProfileChanged();
        m_PropertyValueCache.Clear();
        var level = GetSkinLevelConfigById(CurSkin);
        MagicType = level?.MagicType ?? 1;
        if (level is null) return;
        foreach (var (key, value) in level.SkillUnlock.Split(',').Zip(level.UpRate))
        {
            if (key.IsPropertyKey()) m_PropertyValueCache.Increase(key, value);
        }
    }

    public float GetProperty(string key, int magicType) => magicType == MagicType ? m_PropertyValueCache.GetValueOrDefault(key) : 0;

    private static DRSkinLevel? LevelRow(int skinId, int level) => Tables.Row<DRSkinLevel>(skinId * 100 + level);
}
