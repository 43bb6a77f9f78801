/*
 * Builds the level-up screen over a dark shade: a medal that carries the level, a card with the
 * gold below it and a button that closes the form. Both labels start empty and get their text in
 * OnOpen.
 */
namespace Corvane;

public sealed partial class NewLvForm
{
    protected override Node Layout() => Kit.Screen(
        Kit.Shade(0.92f),
        Kit.Rays(820, Palette.Gold.WithAlpha(0.45f)).At(0, 110),
        Kit.Ribbon("NewLevel.Title", 580, Tone.Primary).At(0, 390),
        m_Medal = Kit.Picture("Main/medal").At(0, 110).With(txt_lv = Kit.Text("", 170, 110).Named("level").At(0, 26)),
        m_Bonus = Kit.Card(380, 130).Named("bonus").At(0, -170).With(
            Kit.Picture("Start/icon_coin", 92).At(-112, 4),
            txt_gold = Kit.Ink("", 220, 54).At(52, 4)),
        Kit.Button("Common.OK", Tone.Primary, OnClickClose).Named("btn_close").At(0, -370));
}
