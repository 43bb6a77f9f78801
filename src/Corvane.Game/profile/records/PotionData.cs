namespace Corvane;

/// <summary>How many of one potion the player holds, and at what level.</summary>
public sealed class PotionData
{
    public int Id;
    public int Num;
    public int Lv;
}
