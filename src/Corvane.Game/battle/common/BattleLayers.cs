namespace Corvane;

/// <summary>The battle's physics layers and which of them touch.</summary>
public static class BattleLayers
{
    public static readonly int Player = Layers.Id(nameof(Player));
    public static readonly int Enemy = Layers.Id(nameof(Enemy));
    public static readonly int Treasure = Layers.Id(nameof(Treasure));

    /// <summary>The hero's fields.</summary>
    public static readonly int Magic = Layers.Id(nameof(Magic));

    /// <summary>Monster-side fields that touch the hero.</summary>
    public static readonly int MMagic = Layers.Id(nameof(MMagic));

    /// <summary>Monster-side fields that touch the monsters as well.</summary>
    public static readonly int CMagic = Layers.Id(nameof(CMagic));

    public static readonly int PlayerMask = 1 << Player;
    public static readonly int EnemyMask = 1 << Enemy;
    public static readonly int TreasureMask = 1 << Treasure;

    internal static void Connect(Physics physics)
    {
        // The clock by which fields time their hits on a target.
        physics.Clock = Utils.GetFloatNow;
        physics.LetTouch(nameof(Enemy), nameof(Magic));
        physics.LetTouch(nameof(Enemy), nameof(CMagic));
        physics.LetTouch(nameof(Player), nameof(Enemy));
        physics.LetTouch(nameof(Player), nameof(MMagic));
        physics.LetTouch(nameof(Player), nameof(CMagic));
        physics.LetTouch(nameof(Player), nameof(Treasure));
    }
}
