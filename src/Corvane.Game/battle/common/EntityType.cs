namespace Corvane;

/// <summary>The rows of the entity table, which choose a world object's prefab.</summary>
public static class EntityType
{
    public const int Player = 10000;
    public const int Monster = 10001;
    public const int Magicfield = 20001;
    public const int MonsterMagicfield = 20002;
    public const int Treasure = 30001;
}
