/*
 * Builds the story screen from the back to the front. The subtitle is made first because the
 * typewriter is attached to its node, but it is placed after the cover, as is the skip button.
 */
namespace Corvane;

public sealed partial class StoryForm
{
    protected override Node Layout()
    {
        m_TxtSubtitle = Kit.Text("", 620, 34).Wrapped(190).Named("subtitle");
        m_Typewriter = m_TxtSubtitle.Node.Add(new TypewriterEffect { FadeRange = 4 });
        return Kit.Screen(
            Kit.Shade(1),
            m_Root = Kit.Group("scene", m_StoryGraphic = Kit.Skeleton(720, 1280)),
            Kit.Picture("Login/subtitle_shade").Sized(720, 380).At(0, -450),
            m_Cover = Kit.Fill(Palette.Outline).Named("cover"),
            m_TxtSubtitle.At(0, -490),
            Kit.Button("Story.Skip", Tone.Quiet, OnClickClose, 160, 68).Named("btn_skip").At(260, 584));
    }
}
