using System.Runtime.CompilerServices;

namespace Corvane;

/// <summary>The game's resource service: the preload behind the loading bar, sprites set by address, fonts and players' pictures.</summary>
public sealed partial class ResMgrComponent : Listener
{
    /// <summary>The key behind each translated text, under "{label's name}_{text}", so that it can be translated again.</summary>
    public readonly Dictionary<string, string> m_LocalizationDict = [];

    /// <summary>By screen name: translated since the language last changed.</summary>
    public readonly Dictionary<string, bool> m_PageLanguageUpdated = [];

    /// <summary>The player has changed the language since the start.</summary>
    public bool m_LanguageUpdated;

    private readonly ConditionalWeakTable<Component, string> m_WantedSprites = [];

    /// <summary>The picture of a player who has none.</summary>
    public Sprite m_DefaultAvatar =>
        field ??= GameEntry.Resource.Load<Sprite>($"{AssetStore.Root}UI/UISprites/Main/default_avatar.png") ?? Sprite.White;

    public static Sprite? GetSpriteFromAsset(object? asset) => asset is Texture texture ? Sprite.Whole(texture) : asset as Sprite;

    /// <summary>Within the call if the sprite is loaded, else in the next frame. The last request for an image wins.</summary>
    public void AsyncSetSprite(Image image, string spriteName, bool autoSize = false) => LoadSpriteFor(image, spriteName, sprite =>
    {
        image.Sprite = sprite;
        if (autoSize) image.SetNativeSize();
    });

    public void AsyncSetSprite(SpriteRenderer renderer, string spriteName) =>
        LoadSpriteFor(renderer, spriteName, sprite => renderer.Sprite = sprite);

    /// <summary>Puts the current language's font first, so that Han characters take its shapes.</summary>
    public void UpdateMainFont()
    {
        Fonts.Reorder(GameEntry.Localization.Language switch
        {
            Language.ChineseSimplified => [Fonts.ChineseSimplified, Fonts.ChineseTraditional, Fonts.English, Fonts.Japanese],
            Language.ChineseTraditional => [Fonts.ChineseTraditional, Fonts.ChineseSimplified, Fonts.English, Fonts.Japanese],
            Language.Japanese => [Fonts.Japanese, Fonts.ChineseSimplified, Fonts.ChineseTraditional, Fonts.English],
            _ => [Fonts.English, Fonts.ChineseTraditional, Fonts.ChineseSimplified, Fonts.Japanese],
        });
        WarnOfMissingFont();
    }

    /// <summary>Switches and remembers the language. <see cref="GameEventId.OnUpdateLanguage"/> follows with its texts.</summary>
    public void ChangeLanguage(Language language)
    {
        if (language == GameEntry.Localization.Language) return;
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        GameEntry.Localization.Language = language;
        UpdateMainFont();
        GameEntry.Localization.LoadDictionary(LocalizationExtension.DefaultDictionary, LoadType.Text, this);
    }

    protected override void Awake()
    {
        Listen(ModuleEventId.ScreenPreloaded, OnScreenPreloaded);
        Listen(ModuleEventId.DictionaryLoaded, OnDictionaryLoaded);
        Listen(ModuleEventId.WebSucceeded, OnDownloadEnded);
        Listen(ModuleEventId.WebFailed, OnDownloadEnded);
    }

    // Without its font a language's text is boxes. The player learns why in English, which any system can show.
    private static void WarnOfMissingFont()
    {
        if (Fonts.MissingNames(Fonts.Order[0]) is not { Count: > 0 } names) return;
        var language = GameEntry.Localization.Language switch
        {
            Language.ChineseSimplified => "simplified Chinese",
            Language.ChineseTraditional => "traditional Chinese",
            var other => other.ToString(),
        };
        var notice = $"No font for {language} is installed, so its text cannot be shown. Install one of these: {string.Join(", ", names)}.";
        Log.Warning(notice);
        GameEntry.Host.ShowNotice(notice);
    }

    private void OnDictionaryLoaded(object? sender, GameEventArgs e)
    {
        if (((LoadEventArgs)e).UserData != this) return;

        // Only now: a screen that opened while the dictionary was loading still shows the old language.
        m_LanguageUpdated = true;
        m_PageLanguageUpdated.Clear();
        GameEntry.Event.Fire(this, GameEventId.OnUpdateLanguage);
    }

    private void LoadSpriteFor(Component target, string address, Action<Sprite> show)
    {
        m_WantedSprites.AddOrUpdate(target, address);
        GameEntry.Resource.LoadAsset<Sprite>(address, Constant.AssetPriority.UIFormAsset, sprite =>
        {
            if (m_WantedSprites.TryGetValue(target, out var wanted) && wanted == address) show(sprite);
        });
    }
}
