namespace Corvane;

/// <summary>What the timer of a hero field's creation needs to make its children.</summary>
/// <param name="Life">The parent's stay on the field, which tells whether the pooled parent is still the same.</param>
/// <param name="OwnerId">Copied from the parent's data, which goes back to the spare ones with the parent.</param>
/// <param name="Count">How many children it makes.</param>
internal readonly record struct Children(
    MagicfieldItem Parent, FieldRules Child, Life Life, int OwnerId, int SkillId, Life? Target, int Count);
