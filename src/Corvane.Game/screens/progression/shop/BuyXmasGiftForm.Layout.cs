/*
 * Lays out the gift dialog with a row of numbered preview cards, which stay without content until
 * OnOpen fills them.
 */
namespace Corvane;

public sealed partial class BuyXmasGiftForm
{
    protected override Node Layout() => Kit.Dialog("Offer.Festival", new(620, 860), OnClickClose,
        Kit.Rays(520, Palette.Mana.WithAlpha(0.5f)).At(0, 170),
        Kit.Picture("Shop/midwinter").At(0, 190),
        Kit.Text("Offer.Festival.Desc", 540, 26).Wrapped(80).At(0, -16),
        m_RewardsRoot = Kit.Row(16, Enumerable.Range(1, Previews).Select(Preview)).At(0, -162),
        Kit.Button("Offer.Claim", Tone.Primary, OnClickBuy, 320).Named("btn_buy").At(0, -336).Pulsing(0.03f));

    /// <summary>
    /// ShowPreview's caller finds the card by this name, counted from 1, so both places must use
    /// the same pattern.
    /// </summary>
    private static Node Preview(int number) => Kit.Card(164, 184).Named($"reward_item_{number}").With(
        Kit.Icon(104).At(0, 24),
        RarityGlow.Create(104).At(0, 24),
        Kit.Ink("", 140, 30).Named("value").At(0, -54));
}
