namespace Corvane;

/// <summary>The levels of the nine talents, and the bonuses they add up to.</summary>
public sealed class TalentData
{
    public const string Key = "TalentInfo";

    /// <summary>The talents that it keeps, with the ids 1 to this.</summary>
    public const int TalentCount = 9;

    /// <summary>By talent id; 0 is not taken.</summary>
    public List<int> TalentLvs = [];

    private readonly Dictionary<string, float> TalentCache = [];

    /// <summary>The bonus of a talent at a level.</summary>
    public static float GetGain(DRTalent talent, int level) =>
        level > 0 && talent.GainPerLevel is [var first, var further] ? first + further * (level - 1) : 0;

    public void Init()
    {
        TalentLvs.PadTo(TalentCount, 0);
        RefreshCache();
    }

    public void Save() => ProfileStore.Write(Key, this);

    public int GetLv(int talentId) => TalentLvs.ElementAtOrDefault(talentId - 1);

    /// <summary>Levels never fall.</summary>
    public void SetLv(int talentId, int level)
    {
        if (talentId < 1 || talentId > TalentLvs.Count || level <= GetLv(talentId)) return;
        TalentLvs[talentId - 1] = level;
        Save();
        RefreshCache();
    }

    public void RefreshCache()
    {
        PropertyTotals.OnProfileChanged();
        TalentCache.Clear();
        foreach (var talent in Tables.Get<DRTalent>().Rows) TalentCache.Increase(talent.Effect, GetGain(talent, GetLv(talent.Id)));
    }

    public float GetProperty(string key) => TalentCache.GetValueOrDefault(key);
}
