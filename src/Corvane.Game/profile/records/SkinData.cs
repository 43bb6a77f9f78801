namespace Corvane;

/// <summary>What the player has of one skin.</summary>
public sealed class SkinData
{
    public int Id;
    public bool Unlock;
    public int Piece;

    /// <summary>A locked skin carries 1 too.</summary>
    public int Level;
}
