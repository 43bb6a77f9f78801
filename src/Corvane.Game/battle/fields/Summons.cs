namespace Corvane;

/// <summary>What the timer of a monster field's creation needs to make its fields or monsters.</summary>
/// <param name="Child">The field it makes, or null for the monster that the creation's id names.</param>
/// <param name="Life">The parent's stay on the field, whose last place serves once the pooled parent has gone.</param>
/// <param name="OwnerId">Copied from the parent's data, which goes back to the spare ones with the parent.</param>
internal readonly record struct Summons(
    FieldRules? Child, Creation Creation, Life Life, int OwnerId, int SkillId, DRMagicfield Row, Life? Target, float Heading,
    float Facing);
