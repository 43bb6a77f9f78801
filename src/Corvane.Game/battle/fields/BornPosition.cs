namespace Corvane;

/// <summary>The keywords that say where a field is born. One that its creator does not know means the world's origin.</summary>
internal enum BornPosition
{
    Origin,
    Owner,
    RangeRandom,
    RandomTarget,
    Player,
    PlayerRange,
    PlayerRangeRandom,
    PlayerHexagonRandom,
    Target,
    TargetToOwner,
    Caster,
}
