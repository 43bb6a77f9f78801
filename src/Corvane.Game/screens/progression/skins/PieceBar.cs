namespace Corvane;

/// <summary>A skin's pieces against the price of its next level. It turns green, with a bobbing arrow, once they suffice.</summary>
public sealed class PieceBar : Component
{
    private Image m_Fill = null!;
    private Label m_Text = null!;
    private Node m_Up = null!;

    public static PieceBar Create(float width, float height)
    {
        var bar = new PieceBar();
        return Kit.Bar(width, height, Palette.Sky, out bar.m_Fill).With(
            bar.m_Text = Kit.Text("", width - 40, height * 0.66f),
            bar.m_Up = Kit.Picture("Kit/up", height + 8).Named("up").At(16 - width / 2, 8.5f).Bobbing(2.5f)).Node.Add(bar);
    }

    /// <param name="pieces">Those held.</param>
    /// <param name="price">0 at the top level.</param>
    /// <param name="topText">Shown at the top level in place of the word for it.</param>
    public void Show(int pieces, int price, string? topText = null)
    {
        var (isTop, suffices) = (price <= 0, price > 0 && pieces >= price);
        m_Fill.FillAmount = isTop ? 1 : pieces / (float)price;
        m_Fill.Color = isTop ? Palette.Gold : suffices ? Palette.Leaf : Palette.Sky;
        m_Text.Text = isTop ? topText ?? "Skin.Max".Localized() : $"{pieces}/{price}";
        m_Up.SetActive(suffices);
    }
}
