namespace Corvane;

/// <summary>The rows of the pickup table that rules name.</summary>
public static class TreasureId
{
    public const int SmallExp = 1;
    public const int MediumExp = 2;
    public const int LargeExp = 3;
    public const int Heart = 5;
    public const int FirstBox = 6;
}
