/*
 * Shows the stored settings and applies each change at once, with no confirming step. OnOpen fills
 * the controls silently, so that loading a value does not run the handler that would save or apply
 * it again. The sound and music switches are the reverse of what is stored: on means not muted.
 */
namespace Corvane;

public sealed partial class SettingForm : UGuiForm
{
    public const string ShowDamageKey = "ShowDamage";

    private const int MenuMusic = 1001;

    /// <summary>
    /// A dropdown index is used as an index into this array, so its order has to match that of the
    /// options, which come from the values of the same collection.
    /// </summary>
    private static readonly Language[] s_Languages = [.. Const.LanguageCandidates.Keys];

    private Label m_TxtVersion = null!;
    private Label m_TxtUid = null!;
    private Toggle m_SoundMuteToggle = null!;
    private Toggle m_MusicMuteToggle = null!;
    private Toggle m_ShowDamageToggle = null!;
    private Dropdown m_LanguageDrawdown = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TxtVersion.Text = $"v{GameEntry.BuiltinData.BuildInfo.GameVersion}";
        m_TxtUid.Text = $"ID: {GameEntry.Avatar.BaseInfo.Id}";
        m_SoundMuteToggle.SetSilently(!GameEntry.Sound.IsMuted(SoundExtension.SoundGroup));
        m_MusicMuteToggle.SetSilently(!GameEntry.Sound.IsMuted(SoundExtension.MusicGroup));
        m_ShowDamageToggle.SetSilently(GameEntry.Setting.GetBool(ShowDamageKey, true));
        // Filled only while empty, so that opening the form again does not list the languages
        // twice.
        if (m_LanguageDrawdown.Options.Count == 0) m_LanguageDrawdown.AddOptions(Const.LanguageCandidates.Values);
        // A language that is not among the candidates gives -1, which becomes 0: the first entry
        // is shown, but the language in use is not changed.
        m_LanguageDrawdown.SetSilently(Math.Max(0, Array.IndexOf(s_Languages, GameEntry.Localization.Language)));
    }

    private static void OnSoundMuteChanged(bool isOn) => GameEntry.Sound.Mute(SoundExtension.SoundGroup, !isOn, needsSave: true);

    private static void OnMusicMuteChanged(bool isOn)
    {
        GameEntry.Sound.Mute(SoundExtension.MusicGroup, !isOn, needsSave: true);

        // A menu that was entered with the music off has never started its tune.
        if (isOn) Utils.PlayMusic(MenuMusic);
    }

    private static void OnShowDamageChanged(bool isOn) => GameEntry.Setting.SetBool(ShowDamageKey, isOn);

    private static void OnLanguageValueChange(int index) => GameEntry.ResMgr.ChangeLanguage(s_Languages[index]);

    private void OnClickStory()
    {
        GameEntry.UI.OpenUIForm(UIFormId.StoryForm);
        Close();
    }

    private void OnClickClose() => Close();
}
