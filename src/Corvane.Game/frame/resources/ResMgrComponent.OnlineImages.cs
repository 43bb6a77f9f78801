namespace Corvane;

// Players' pictures: from memory, else from the disk, else from the network.
public sealed partial class ResMgrComponent
{
    /// <summary>A small file can claim an enormous picture, which would only cost its memory when it is drawn.</summary>
    private const int MaxPictureSide = 2048;

    /// <summary>
    /// A board fills its rows again as it scrolls, and most players have no picture; asking for each again every time
    /// would soon pass what the server lets one address ask.
    /// </summary>
    private const double MissingSeconds = 60;

    private readonly Dictionary<string, Texture> mImageCacheDict = [];
    private readonly Dictionary<string, double> m_MissingSince = [];

    public static string GetImageCachePath() => Path.Combine(GameEntry.Host.DataDir, "ImageCache");

    /// <summary>
    /// Calls exactly one of the two, within this call when the picture is in memory or on the disk, or failed to come
    /// less than a minute ago.
    /// </summary>
    public void LoadOnlineImage(string url, Action<Texture> onLoaded, Action? onFailed = null)
    {
        if ((mImageCacheDict.GetValueOrDefault(Utils.EncodeBase64(url)) ?? ReadLocalImage(url)) is { } texture)
        {
            UpdateImageInCache(url, texture);
            onLoaded(texture);
        }
        else if (m_MissingSince.TryGetValue(url, out var since) && Time.RealSeconds - since < MissingSeconds)
        {
            onFailed?.Invoke();
        }
        else
        {
            GameEntry.WebRequest.Get(url, new Download(url, onLoaded, onFailed));
        }
    }

    public void UpdateImageInCache(string url, Texture texture) => mImageCacheDict[Utils.EncodeBase64(url)] = texture;

    /// <summary>A picture that cannot be written is simply fetched again at the next start.</summary>
    public void UpdateImageInLocal(string url, Texture texture)
    {
        try
        {
            Directory.CreateDirectory(GetImageCachePath());
            File.WriteAllBytes(LocalImagePath(url), texture.EncodePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"A picture was not cached: {error.Message}");
        }
    }

    private static string LocalImagePath(string url) => Path.Combine(GetImageCachePath(), Utils.EncodeBase64(url).Replace('/', '_'));

    private static Texture? ReadLocalImage(string url)
    {
        try
        {
            return File.Exists(LocalImagePath(url)) ? Decode(File.ReadAllBytes(LocalImagePath(url))) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Texture? Decode(byte[] file) =>
        file.Length > 0 && Texture.FromEncoded(file) is { Width: <= MaxPictureSide, Height: <= MaxPictureSide } texture ? texture : null;

    private void OnDownloadEnded(object? sender, GameEventArgs e)
    {
        if (e is not WebEventArgs { UserData: Download download } answer) return;
        if (Decode(answer.Bytes) is not { } texture)
        {
            m_MissingSince[download.Url] = Time.RealSeconds;
            download.OnFailed?.Invoke();
            return;
        }

        m_MissingSince.Remove(download.Url);
        UpdateImageInCache(download.Url, texture);
        UpdateImageInLocal(download.Url, texture);
        download.OnLoaded(texture);
    }

    private sealed record Download(string Url, Action<Texture> OnLoaded, Action? OnFailed);
}
