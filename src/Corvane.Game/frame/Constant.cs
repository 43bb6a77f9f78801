/*
 * Names and numbers passed to the modules as load priorities, layer names, procedure data keys and
 * keys of stored settings. Layer ids are no constants: each read looks its name up through Layers.
 * The setting keys are the link to values already stored, so changing the text of one leaves its
 * old value unread.
 */
namespace Corvane;

/// <summary>Fixed names and numbers of the application's frame.</summary>
public static class Constant
{
    /// <summary>A higher priority loads first.</summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int EntityAsset = 90;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int SoundAsset = 30;
        public const int UISoundAsset = 30;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
    }

    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "Targetable Object";

        public static int DefaultLayerId => Layers.Id(DefaultLayerName);

        public static int UILayerId => Layers.Id(UILayerName);

        public static int TargetableObjectLayerId => Layers.Id(TargetableObjectLayerName);
    }

    public static class ProcedureData
    {
        public const string NextSceneId = "NextSceneId";
        public const string GameMode = "GameMode";
        public const string ChapterId = "ChapterId";
    }

    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";
        /// <summary>
        /// A pattern, not a key: SoundExtension puts the group's name in place of {0}, so the group
        /// Music gives Setting.MusicMuted, the same text as MusicMuted below. Renaming a group
        /// breaks that match.
        /// </summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
        public const string StoryPlayed = "storyPlayed";
    }
}
