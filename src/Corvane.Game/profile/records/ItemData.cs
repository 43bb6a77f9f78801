namespace Corvane;

/// <summary>A stack of one material. Screens also carry a skin and a number of its pieces in it.</summary>
public sealed class ItemData(int id, int num)
{
    public int Id = id;
    public int Num = num;

    public ItemData() : this(0, 0) { }
}
