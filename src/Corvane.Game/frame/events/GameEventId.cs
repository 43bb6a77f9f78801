namespace Corvane;

/// <summary>The game's events. The parameter is 0 unless it is described here.</summary>
public enum GameEventId
{
    Start = 0,
    OnLoginSuccess = 1,
    OnLoginFailed = 2,
    OnEnterMain = 3,
    OnStoryEnd = 4,
    OnUpdateLanguage = 5,

    /// <summary>In battle, the gold of one kill.</summary>
    OnUpdateGold = 6,
    OnUpdateExp = 7,
    OnUpdateLevel = 8,
    OnUpdateNickname = 9,
    OnUpdateAvatar = 10,
    OnUpdateSkill = 11,

    /// <summary>The skill's id.</summary>
    OnRecastSkill = 12,

    /// <summary>The id of the world object whose states changed.</summary>
    OnUpdateState = 13,
    OnUpdateMp = 14,
    OnUpdateSkin = 15,
    OnPlayerDead = 16,
    OnPlayerRevive = 17,
    OnRetryGame = 18,
    OnReturnMain = 19,
    OnNewBoss = 20,
    OnGameMainReady = 21,
    OnNewGameRound = 22,
    OnBossDead = 23,
    OnEquipUpdate = 24,

    /// <summary>The talent's id.</summary>
    OnUpdateTalent = 25,
    OnUpdateDifficulty = 26,
    OnMagicFused = 27,

    /// <summary>The id of the skill chosen at a new level.</summary>
    OnGetSkillAnim = 28,
    OnUpdateRedDot = 29,

    /// <summary>Carried by <see cref="AnimEventArgs"/>.</summary>
    OnGetArtifact = 30,

    /// <summary>1 when the focus returns, 0 when it is lost.</summary>
    OnAppFocus = 31,

    /// <summary>The id of the monster that may move again.</summary>
    OnStartMove = 32,
    OnCheckMainPop = 33,
    OnEnterChapterSelect = 34,
    DoNextGuide = 35,
    OnGuideEnd = 36,
    OnGetEvent = 37,
    OnUpdateEvent = 38,
    OnUpdateVip = 39,
    OnEnterChpaterBox = 44,
    OnBindFBSuccess = 45,

    /// <summary>Carried by a DamageEvent.</summary>
    OnShowDamage = 46,

    /// <summary>The skin's id.</summary>
    OnSkinPieceChange = 47,
}
