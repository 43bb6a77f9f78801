/*
 * GameHost enters this procedure at the end of a frame when none is current. All the work is done
 * in OnEnter, and the first update moves on to ProcedureSplash. The recovery notice comes last
 * because it needs a text by key, while the main dictionary is loaded only later, in
 * ProcedurePreload.
 */
namespace Corvane;

/// <summary>Applies the player's settings.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    protected override void OnEnter()
    {
        GameEntry.BuiltinData.InitBuildInfo();
        InitLanguage();
        InitSoundGroup(SoundExtension.MusicGroup, 0.3f);
        InitSoundGroup(SoundExtension.SoundGroup, 1);
        InitSoundGroup(SoundExtension.UISoundGroup, 1);
        GameEntry.BuiltinData.InitDefaultDictionary();
        ReportRecovery();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeTo<ProcedureSplash>();

    private static void InitLanguage()
    {
        var stored = GameEntry.Setting.GetString(Constant.Setting.Language);
        // TryParse also accepts numbers, so a stored "999" parses; the candidate check below
        // catches such a value. An empty setting leaves the module's current language, which is
        // not written back if it is a candidate.
        var language = Enum.TryParse(stored, out Language chosen) ? chosen : GameEntry.Localization.Language;
        if (!Const.LanguageCandidates.ContainsKey(language))
        {
            language = Language.English;
            GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        }

        GameEntry.Localization.Language = language;

        // The story comes before the preload, and needs the right shapes for its characters too.
        GameEntry.ResMgr.UpdateMainFont();
    }

    private static void InitSoundGroup(string group, float defaultVolume)
    {
        GameEntry.Sound.Mute(group, GameEntry.Setting.GetBool(SoundExtension.MutedKey(group)), needsSave: true);
        // The default holds only until a volume is stored: music then starts at 0.3, the other
        // groups at 1.
        GameEntry.Sound.SetVolume(group, GameEntry.Setting.GetFloat(SoundExtension.VolumeKey(group), defaultVolume));
    }

    private static void ReportRecovery()
    {
        if (GameEntry.Setting.Recovery == SettingsRecovery.None) return;
        // The enum value's name completes the key, so each value other than None needs its own
        // "Save." text.
        var notice = GameEntry.Localization.GetString($"Save.{GameEntry.Setting.Recovery}", GameEntry.Host.DataDir);
        Log.Warning(notice);
        GameEntry.Host.ShowNotice(notice);
    }
}
