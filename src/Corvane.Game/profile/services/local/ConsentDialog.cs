/*
 * Asks the player a yes-or-no question in an overlay and hands the answer to the callback given to
 * Open. Open lays the dialog out, which creates the picture field, and only then fills that
 * picture. Both buttons end in Answer, which removes the dialog and reports.
 */
namespace Corvane;

/// <summary>The social network's question whether the game may use the player's name and picture.</summary>
public sealed class ConsentDialog : Component
{
    private readonly Action<bool> m_OnAnswer;
    private Image m_Picture = null!;

    private ConsentDialog(Action<bool> onAnswer) => m_OnAnswer = onAnswer;

    internal static ConsentDialog Open(string name, string pictureUrl, Action<bool> onAnswer)
    {
        var dialog = new ConsentDialog(onAnswer);
        Overlay.Open(dialog.Layout(name), dialog);
        // Set before the download is requested, so the default shows until the picture arrives and
        // cannot overwrite it.
        dialog.m_Picture.Sprite = GameEntry.SdkMgr.m_DefaultAvatar;
        GameEntry.ResMgr.LoadOnlineImage(pictureUrl, texture => dialog.m_Picture.Sprite = Sprite.Whole(texture));
        return dialog;
    }

    /// <summary>
    /// No close handler is passed, so an answer comes only from the two buttons.
    /// </summary>
    private Node Layout(string name) => Kit.Dialog("Consent.Title".Localized(), size: new(600, 640), onClose: null,
    [
        Kit.Tile(176, 182, Palette.Cream).With(m_Picture = Kit.Icon(148).At(0, 4)).At(0, 150),
        Kit.Heading(name, 500).At(0, 20),
        Kit.Text("Consent.Body".Localized(), 500).Wrapped(130).Tinted(Palette.Mist).At(0, -85),
        Kit.Button("Consent.Cancel".Localized(), Tone.Plain, () => Answer(false)).Named("btn_cancel").At(-135, -225),
        Kit.Button("Consent.Accept".Localized(), Tone.Primary, () => Answer(true)).Named("btn_accept").At(135, -225),
    ]);

    private void Answer(bool isAccepted)
    {
        // The dialog is given up before the callback runs, so whatever the callback opens does not
        // have to share the screen with it.
        Node.Destroy();
        m_OnAnswer(isAccepted);
    }
}
