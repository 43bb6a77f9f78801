namespace Corvane;

/// <summary>Gives its node's image the current language's variant of a picture, at the picture's own size.</summary>
public sealed class LocalizedImage(string path, string basePath = "Assets/GameMain/UI/UISprites/") : Component
{
    protected override void Start()
    {
        if (path.Length == 0) return;
        var suffix = GameEntry.Localization.Language switch
        {
            Language.ChineseTraditional => "zht",
            Language.Japanese => "jp",
            _ => "en",
        };

        GameEntry.ResMgr.AsyncSetSprite(Node.Get<Image>(), $"{basePath}{path}_{suffix}.png", autoSize: true);
    }
}
