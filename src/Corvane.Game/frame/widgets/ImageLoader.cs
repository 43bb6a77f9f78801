namespace Corvane;

/// <summary>Shows a player's picture from an address on its node's image, and the default picture until it comes or if it fails.</summary>
public sealed class ImageLoader : Component
{
    private string? m_Url;

    public void SetOnlineTexture(string url)
    {
        var image = Node.Get<Image>();
        if (url != m_Url) image.Sprite = GameEntry.ResMgr.m_DefaultAvatar;
        m_Url = url;

        // By the time it comes, a recycled row may show another player.
        void Show(Sprite sprite)
        {
            if (url == m_Url) image.Sprite = sprite;
        }

        GameEntry.ResMgr.LoadOnlineImage(url, texture => Show(Sprite.Whole(texture)), () => Show(GameEntry.ResMgr.m_DefaultAvatar));
    }
}
