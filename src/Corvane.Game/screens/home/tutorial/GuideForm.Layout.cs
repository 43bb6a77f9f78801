/*
 * Stacks the tutorial's layers: a clear cover that blocks input, the mask, the pointing hand and
 * the dialog with its two characters. The tap area that moves the talk on is placed before the
 * skip button, so that the button lies over it.
 */
namespace Corvane;

public sealed partial class GuideForm
{
    protected override Node Layout() => Kit.Screen(
        m_BtnCover = Kit.Fill(Color.Clear).Named("cover").Blocking(),
        m_GuideMask = GuideMask.Create(),
        m_GuideFinger = GuideHand.Create(),
        m_GuideDialog = Kit.Screen(
            Kit.Shade(0.7f),
            m_GuideCharacter1 = Kit.Icon(0).At(-190, 0),
            m_GuideCharacter2 = Kit.Icon(0).At(190, 0),
            Kit.Group("Content", Kit.Surface("Guide/guide_npc_btm", 680, 290).With(
                NamePlate("bg_name_1", Palette.Violet).At(-190, 142),
                NamePlate("bg_name_2", Palette.Rose).At(190, 142),
                m_DescWriter = Kit.Ink("", 600, 32).Wrapped(190).Aligned(Alignment.TopLeft).At(0, 2).Node.Add<TypewriterEffect>(),
                Kit.Picture("Kit/down", 36).Tinted(Palette.Gold).At(288, -100).Bobbing(4))).At(0, -330),
            Kit.TapAnywhere(OnClickToCloseDialog).Named("btn_close_dialog"),
            Kit.Button("Guide.Skip", Tone.Quiet, CloseAllNodes, 180, 68).Named("btn_skip").At(250, -530)).Named("dialog"));

    /// <summary>
    /// ShowDialog finds the plates and their labels by these names, so a rename here must be made
    /// there too. Plate 1 belongs to the left character, plate 2 to the right.
    /// </summary>
    private static Node NamePlate(string name, Color color) =>
        Kit.Tile(260, 60, color).Named(name).With(Kit.Text("", 230).Named("name").At(0, 4));
}
