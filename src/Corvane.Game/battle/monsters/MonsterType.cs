namespace Corvane;

/// <summary>The values of the monster table's Type column.</summary>
public static class MonsterType
{
    public const int Ordinary = 1;
    public const int Boss = 2;
}
