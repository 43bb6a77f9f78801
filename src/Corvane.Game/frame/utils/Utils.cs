namespace Corvane;

/// <summary>Stateless operations that every part of the game calls, in partial files by subject.</summary>
public static partial class Utils
{
    public static bool IsInsideGame() => GameEntry.Procedure.Current is ProcedureGame;

    /// <summary>Still true in the menu after an endless run.</summary>
    public static bool IsInModeEndless() => GameEntry.DataNode.GetInt(Constant.ProcedureData.GameMode) == (int)GameMode.ENDLESS;

    /// <summary>The page that the menu opens on.</summary>
    public static UIFormId GetPageFormBeforeGame() => IsInModeEndless() ? UIFormId.EventPageForm : UIFormId.MainPageForm;

    /// <summary>The tab of that page.</summary>
    public static int GetPageIdxBeforeGame() => IsInModeEndless() ? 3 : 2;

    public static bool IsFBEnabled() => true;

    public static bool IsEquipUnlocked() => true;

    /// <summary>The developer console is for debug builds only.</summary>
    public static bool IsGmEnabled() => GameEntry.Host.IsDebugBuild;

    public static void PlayMusic(int musicId)
    {
        if (!GameEntry.Setting.GetBool(Constant.Setting.MusicMuted)) GameEntry.Sound.PlayMusic(musicId);
    }

    public static int? PlayUISound(SoundId id, bool isLoop = false) => PlayUISound((int)id, isLoop);

    /// <summary>The player's one sound switch silences these too, although they play in a group of their own.</summary>
    public static int? PlayUISound(int id, bool isLoop = false) =>
        GameEntry.Setting.GetBool(Constant.Setting.SoundMuted) ? null : GameEntry.Sound.PlayUISound(id, isLoop);
}
