namespace Corvane;

/// <summary>The rows of the magic-field table that rules name.</summary>
public static class FieldId
{
    public const int MonsterDeath = 1012;
    public const int KillExplosion = 1062;
    public const int LevelUp = 9000;
    public const int Reward = 9001;
    public const int Heal = 9002;
    public const int InstantKill = 2000002;
}
