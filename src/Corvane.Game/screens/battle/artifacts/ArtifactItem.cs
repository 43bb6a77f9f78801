namespace Corvane;

/// <summary>The tall card of an artifact on offer.</summary>
public sealed class ArtifactItem : Component
{
    private Image icon = null!;
    private Image m_ImgGlow = null!;
    private Image m_Rim = null!;
    private Label m_title = null!;
    private Label m_prop = null!;

    public static ArtifactItem Create(Action onTap)
    {
        var card = new ArtifactItem();
        return card.Layout().Tappable(onTap).Node.Add(card);
    }

    /// <summary>Shows the artifact as card number <paramref name="idx"/>; without a row the card is hidden.</summary>
    public void UpdateItem(int id, int idx)
    {
        var row = Tables.Row<DRArtifact>(id);
        Node.SetActive(row is not null);
        if (row is null) return;

        icon.Sprite = null;
        icon.SetPicture(row.Picture, nativeSize: true);
        m_title.Text = row.Key.Localized();

        // The card is narrow: a spell's name gets a line of its own, or the break would fall inside a word.
        m_prop.Text = row.EffectLines().Replace("] ", "]").Replace("]", "]\n");
        m_title.Color = m_ImgGlow.Color = m_Rim.Color = row.RarityColor;
        Node.PopIn(0.1f * (idx - 1));
    }

    private Image Layout() => Kit.Panel(332, 500).With(
        m_Rim = Kit.Surface("Kit/ring", 316, 484),
        m_ImgGlow = Kit.Rays(310, Color.White).At(0, 120),
        Kit.Picture("Equip/pedestal", 200).At(0, 44),
        icon = Kit.Icon(112).Scaled(1.4f).At(0, 134).Bobbing(6),
        m_title = Kit.Text("", 272, 32).Named("title").At(0, -12),
        Kit.Well(284, 180).At(0, -134).With(m_prop = Kit.Text("", 264, 24).Named("prop").Wrapped(172)));
}
