namespace Corvane;

/// <summary>An artifact that the hero holds, on a tile of its rarity, with a count when there are several.</summary>
public sealed class ArtifactIcon : Component
{
    public const float Side = 84;

    public static ArtifactIcon Create() => Kit.Group("artifact",
        Kit.Tile(Side, Side, Palette.Dusk),
        Kit.Icon(Side - 12).At(0, 2),
        Kit.Text("", 60, 22).Named("count").Aligned(Alignment.Right).At(10, -27)).Sized(Side, Side).Add<ArtifactIcon>();

    public void UpdateItem(int id, int num)
    {
        var row = Tables.Require<DRArtifact>(id);
        Node["bg"].Get<Image>().Color = row.RarityColor;
        Node["icon"].Get<Image>().SetPicture(row.Picture);
        Node["count"].Get<Label>().Text = $"x{num}";
        Node["count"].SetActive(num > 1);
    }
}
