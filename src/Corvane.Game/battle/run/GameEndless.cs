namespace Corvane;

/// <summary>The endless stage: rounds without end, and no victory.</summary>
public sealed class GameEndless : GameWithRounds
{
    private protected override int LastRound => int.MaxValue;

    public override int GetAllRound() => 999;

    public override int GetMaxDoubleLvTimes() => 99;

    private protected override float GetCost(DRMonster monster) =>
        IsRoundWithin(monster.EndlessStartWave, monster.EndlessEndWave) ? monster.EndlessPower : 0;
}
