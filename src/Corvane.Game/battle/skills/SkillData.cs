namespace Corvane;

/// <summary>A skill that the hero or a monster owns.</summary>
public sealed class SkillData
{
    private const int UpgradeType = 1;

    public SkillData(int sid, int lv)
    {
        Config = Tables.Require<DRSkill>(sid);
        (Level, SkillSort) = (lv, Config.SkillSort);
    }

    public int Id => Config.Id;

    public DRSkill Config { get; }

    /// <summary>Seconds of the run clock; below 1 it counts as never.</summary>
    public double LastCastTime { get; internal set; }

    /// <summary>When the first delay began; below 1 it counts as not yet.</summary>
    public double FirstCastTime { get; internal set; }

    /// <summary>0 while the skill is known but not learned.</summary>
    public int Level { get; internal set; }

    public OrderedDictionary<int, AbilityData> AllAbilities { get; } = [];

    public PropertyValues PropertyValueCache { get; } = new();

    public IReadOnlyList<int> CreationIdsReplace { get; private set; } = [];

    /// <summary>The magic type: the row's, unless an upgrade has replaced it.</summary>
    public int SkillSort { get; private set; }

    public void AddAbility(int abilityId)
    {
        if (Tables.Row<DRAbility>(abilityId) is not { Type: UpgradeType } row) return;
        if (!AllAbilities.TryGetValue(abilityId, out var owned)) AllAbilities[abilityId] = new(abilityId);
        else if (owned.Level < row.MaxLv) owned.Level++;

        PropertyValueCache.Clear();
        foreach (var (_, ability) in AllAbilities) PropertyValueCache.Add(PropertyValues.Of(ability.Config), ability.Level);
        if (row.CreationIdReplace.Count > 0) (CreationIdsReplace, SkillSort) = (row.CreationIdReplace, row.SortReplace);
    }

    /// <summary>The range with the hero's bonuses.</summary>
    public float GetCastRange() => Config.CastRange * (1 + Utils.GetTotalProperty(Id, Property.A_CastRangeAddRate));
}
