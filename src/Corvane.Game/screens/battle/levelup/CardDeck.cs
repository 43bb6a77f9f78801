/*
 * Decides which cards a level-up offers. Draw first tries the fixed opening hand, then collects
 * weighted candidates from new skills, passives and upgrades, and picks from them without putting
 * any back. A ready fusion takes a place in the hand before that, outside the weights. Skill and
 * passive levels are only read here; the one thing written is the setting that marks the opening
 * hand as given.
 */
namespace Corvane;

/// <summary>What the hero can still learn, and how likely each card is to be offered.</summary>
public static class CardDeck
{
    public const int HandSize = 3;

    /// <summary>A skill's highest level, and the one at which it can be fused.</summary>
    public const int TopLevel = 6;

    private const string SelectCountKey = "select_count";
    /// <summary>
    /// Endless mode unlocks up to one below this, so a skill with UnlockLevel 99 stays out even
    /// there.
    /// </summary>
    private const int NeverOffered = 99;
    private const int PassiveType = 2;
    private const int SlowlyGrowingSkill = 101;
    private const float Fresh = 1;
    /// <summary>
    /// Abilities already begun weigh 5 against 1 for new ones, which helps the player finish what
    /// was started.
    /// </summary>
    private const float Favoured = 5;

    /// <summary>Three different cards, or as many as are left.</summary>
    public static List<LevelUpCard> Draw(PlayerItem hero)
    {
        if (DrawFirstChoice() is { } first) return first;

        var candidates = Candidates(hero);
        // However many recipes are ready, they share a single card, and it leaves two places for
        // the draw.
        List<LevelUpCard> hand = ReadyFusions(hero.m_SkillManager).Any() ? [new(CardKind.Fusion)] : [];
        while (hand.Count < HandSize && candidates.Count > 0)
        {
            var index = Utils.WeightingChoice(candidates.ConvertAll(candidate => candidate.Weight));
            hand.Add(candidates[index].Card);
            // Taking the card out keeps the hand free of repeats, and the weights are built again
            // from what remains.
            candidates.RemoveAt(index);
        }

        return hand;
    }

    public static List<(LevelUpCard Card, float Weight)> Candidates(PlayerItem hero) =>
        [.. NewSkills(hero.m_SkillManager), .. Passives(hero.m_PassiveSkillManager), .. Upgrades(hero.m_SkillManager)];

    /// <summary>The recipes whose two skills are at the top level and have not been fused yet.</summary>
    public static IEnumerable<DRMagicFusion> ReadyFusions(SkillManager skills)
    {
        return Tables.Get<DRMagicFusion>().Rows.Where(row => IsReady(row.SelectId) && IsReady(row.FusionID));

        // HasSkillData is asked first, so GetSkillData is reached only for a skill the hero has.
        bool IsReady(int id) => skills.HasSkillData(id) && skills.GetSkillData(id).Level == TopLevel && !skills.m_FusedSkills.Contains(id);
    }

    /// <summary>Whether the skill's next level is one that is gained by choosing a talent.</summary>
    public static bool AwaitsTalent(SkillData skill) => skill.Level is 2 or 5;

    private static List<LevelUpCard>? DrawFirstChoice()
    {
        if (GameEntry.Setting.GetInt(SelectCountKey, 1) != 1) return null;
        var starters = Tables.Get<DRSkill>().Rows.Where(row => row.InitialUse == 1).Take(HandSize).ToList();
        // With too few starters the setting is left as it was, so a later draw tries again. Only a
        // full hand moves it to 2 and ends the fixed choice.
        if (starters.Count < HandSize) return null;
        GameEntry.Setting.SetInt(SelectCountKey, 2);
        return starters.ConvertAll(row => new LevelUpCard(CardKind.NewSkill, row.Id));
    }

    private static IEnumerable<(LevelUpCard, float)> NewSkills(SkillManager skills)
    {
        var unlocked = Utils.IsInModeEndless() ? NeverOffered - 1 : GameEntry.Avatar.BaseInfo.GetMaxChapter();
        // Deleted skills count as taken, so a skill the hero has lost is not offered again as new.
        var taken = skills.GetSkillList().Concat(skills.m_DeletedSkills).ToHashSet();
        return from row in Tables.Get<DRSkill>().Rows
               where row.NormalUp != 0 && row.UnlockLevel <= unlocked && !taken.Contains(row.Id)
               select (new LevelUpCard(CardKind.NewSkill, row.Id), Fresh);
    }

    /// <summary>
    /// One learned ability out of NeedAbility is enough, and an empty list asks for nothing. With
    /// MaxLv 3, a passive is offered at level 0 with weight 1 and at levels 1 and 2 with weight 5.
    /// </summary>
    private static IEnumerable<(LevelUpCard, float)> Passives(PassiveSkillManager passives) =>
        from row in Tables.Get<DRAbility>().Rows
        where row is { Type: PassiveType, From: 1 }
        where row.NeedAbility.Count == 0 || row.NeedAbility.Any(id => passives.GetSkillLevel(id) > 0)
        let level = passives.GetSkillLevel(row.Id)
        where level == 0 || level < row.MaxLv
        select (new LevelUpCard(CardKind.Passive, AbilityId: row.Id), level == 0 ? Fresh : Favoured);

    private static IEnumerable<(LevelUpCard, float)> Upgrades(SkillManager skills)
    {
        // Shared by all the skills, so an extra ability listed by two of them is handled only for
        // the first and cannot appear twice.
        var extrasMet = new HashSet<int>();
        foreach (var skill in skills.GetSkillList().Select(skills.GetSkillData))
        {
            var normalUp = skill.Config.NormalUp;
            var isHeld = skill.AllAbilities.ContainsKey(normalUp);
            if (normalUp != 0 && skill.Level < TopLevel)
            {
                // The skill with id 101 loses its favoured weight once it holds its normal
                // ability, so its further levels come up less readily.
                yield return (new(CardKind.Upgrade, skill.Id, normalUp), isHeld && skill.Id == SlowlyGrowingSkill ? Fresh : Favoured);
            }

            foreach (var id in skill.Config.ExtraUp.Where(extrasMet.Add))
            {
                // An ability not yet held is never full, so it is offered. Extras do not depend on
                // the skill's level and can still come up at TopLevel.
                var isFull = skill.AllAbilities.TryGetValue(id, out var held) && held.Level >= held.Config.MaxLv;
                if (!isFull) yield return (new(CardKind.Upgrade, skill.Id, id), Fresh);
            }
        }
    }
}
