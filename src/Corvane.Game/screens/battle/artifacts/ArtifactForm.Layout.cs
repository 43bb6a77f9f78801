/*
 * Builds the offer's screen and assigns the fields that OnOpen and UpdateArtifactBag fill: two
 * cards, the button for both, the list of held artifacts and the scrolling text of their effects.
 */
namespace Corvane;

public sealed partial class ArtifactForm
{
    private const float CardOffset = 172;
    private const float CardY = 206;
    private const float EffectsWidth = 320;

    /// <summary>
    /// The tap handlers read id1 and id2 when tapped, so they take the pair drawn for the current
    /// opening. The first card gets its place in OnOpen, which depends on whether there is a
    /// second.
    /// </summary>
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(0.92f),
        Kit.Glow(700, Palette.Violet.WithAlpha(0.6f)).At(0, 420),
        Kit.Ribbon("Artifact.Title", 660, Tone.Plain).At(0, 540),
        item1 = ArtifactItem.Create(() => Take(id1, 0)).Named("card_1"),
        item2 = ArtifactItem.Create(() => Take(0, id2)).Named("card_2").At(CardOffset, CardY),
        btnGetAll = Kit.VideoButton("Artifact.TakeBoth", OnClickGetAll, 340).Named("btn_both").At(0, -112),
        Kit.Panel(688, 380).At(0, -376).With(
            Kit.Text("Artifact.Gained", 290, 26).Tinted(Palette.Gold).At(-172, 142),
            Kit.Text("Artifact.Effects", 320, 26).Tinted(Palette.Gold).At(152, 142),
            Kit.Well(292, 276).At(-172, -24).With(
                GainedList(),
                m_NothingGained = Kit.Text("Artifact.None", 250, 22).Wrapped(120).Tinted(Palette.Mist)),
            Kit.Well(332, 276).At(152, -24).With(EffectsText())));

    private ListView GainedList()
    {
        m_TableView = Kit.List(new(284, 264), columns: 3, new(ArtifactIcon.Side), () => ArtifactIcon.Create(), spacing: 8);
        m_TableView.Fill = UpdateCell;
        return m_TableView;
    }

    private ScrollView EffectsText()
    {
        var scroll = ScrollView.Create("effects", new(EffectsWidth, 252));
        m_TxtDescription = Kit.Text("", EffectsWidth, 20).Wrapped(0).Aligned(Alignment.TopLeft).Stretched();
        // The text keeps its font size and wraps at a fixed width; UpdateArtifactBag then makes
        // the content as tall as the text, and the view scrolls.
        m_TxtDescription.ShrinkToFit = false;
        m_ScrollEffects = scroll.Content.With(m_TxtDescription);
        return scroll;
    }
}
