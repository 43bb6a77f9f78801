/*
 * Keeps the level of each passive ability and the bonuses that they add up to. Init and AddSkill
 * change the levels and then rebuild all slots, and GetPropertyBySort only reads them.
 */
namespace Corvane;

/// <summary>The hero's passive abilities.</summary>
public sealed class PassiveSkillManager : BaseManager
{
    private const int PassiveType = 2;

    /// <summary>Ability id to level, in the order gained.</summary>
    public readonly OrderedDictionary<int, int> m_SkillLevel = [];

    // Slot 0 holds the global values, and slot t those for magic type t.
    private readonly PropertyValues[] m_PropertyValueCache =
        [.. Enumerable.Range(0, Const.MagicTypeNum + 1).Select(_ => new PropertyValues())];

    public override void Init(Combatant owner)
    {
        base.Init(owner);
        m_SkillLevel.Clear();
        RebuildCache();
    }

    public void AddSkill(int skillId)
    {
        if (Tables.Row<DRAbility>(skillId) is not { Type: PassiveType } row) return;
        var level = GetSkillLevel(skillId);
        // The first level is granted whatever MaxLv says; after that the level stops there. With a
        // MaxLv of 5, level 4 becomes 5 and 5 stays 5.
        if (level == 0 || level < row.MaxLv) m_SkillLevel[skillId] = level + 1;
        RebuildCache();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateSkill);
    }

    public int GetSkillLevel(int id) => m_SkillLevel.GetValueOrDefault(id);

    /// <summary>
    /// The cast turns a negative sort into a huge number, so one comparison rejects both ends and
    /// gives 0.
    /// </summary>
    public float GetPropertyBySort(Property key, int sort) =>
        (uint)sort < m_PropertyValueCache.Length ? m_PropertyValueCache[sort][key] : 0;

    private void RebuildCache()
    {
        NoteChange();
        for (var slot = 0; slot < m_PropertyValueCache.Length; slot++)
        {
            m_PropertyValueCache[slot].Clear();
            foreach (var (id, level) in m_SkillLevel)
            {
                var row = Tables.Require<DRAbility>(id);
                // An ability without a magic type goes into every slot, so a caller must not add
                // slot 0 to another one. Its values count once per level: 10 at level 3 adds 30.
                if (row.MagicType == 0 || row.MagicType == slot) m_PropertyValueCache[slot].Add(PropertyValues.Of(row), level);
            }
        }
    }
}
