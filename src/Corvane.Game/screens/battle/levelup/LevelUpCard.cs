namespace Corvane;

/// <summary>One thing that the hero may learn at a new level.</summary>
public readonly record struct LevelUpCard(CardKind Kind, int SkillId = 0, int AbilityId = 0)
{
    /// <summary>The id whose icon rises over the hero when the card is taken.</summary>
    public int AnnouncedId => Kind == CardKind.NewSkill ? SkillId : AbilityId;
}
