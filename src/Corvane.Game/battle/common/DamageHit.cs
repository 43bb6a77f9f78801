namespace Corvane;

/// <summary>What a <see cref="DamageEvent"/> tells, as a value that may be kept.</summary>
/// <param name="Number"><see cref="int.MaxValue"/> marks an instant kill.</param>
/// <param name="MagicId">The field that hit; 0 for a state's damage.</param>
/// <param name="Multiplier">The combo multiplier, or the number of monsters that a splash reached.</param>
public readonly record struct DamageHit(Vector3 Position, int Number, int MagicId, bool Critical, int Multiplier);
