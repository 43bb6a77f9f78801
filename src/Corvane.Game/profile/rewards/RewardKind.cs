namespace Corvane;

/// <summary>The first number of a reward group. Plain integers, because tables and saved records hold them so.</summary>
public static class RewardKind
{
    public const int Gold = 1;
    public const int Equip = 2;
    public const int Material = 3;
    public const int SkinPiece = 4;
    public const int Exp = 5;
}
