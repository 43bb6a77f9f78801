namespace Corvane;

/// <summary>Where a rewarded video is offered.</summary>
public enum RewardedVideoPos
{
    /// <summary>For a badge, which only asks whether any video is ready.</summary>
    None,
    Revive,
    RefreshSkill,
    DoubleDrop,
    FreeGift,
    Talent,
    Artifact,
    Turntable,
    FuseItem,
    DoubleLv,
    Potion,
    Mystery,
    ChapterBox,
    Offline,
}
