namespace Corvane;

/// <summary>The settings of the build, each under its key in appsettings.json.</summary>
public sealed partial record BuildSettings
{
    /// <summary>Empty: the user's application-data folder.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>Empty: the game starts a server of its own.</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>The server of debug builds.</summary>
    public string DevServerUrl { get; init; } = "";

    public string CdnUrl { get; init; } = "";

    public string SigningKey { get; init; } = "";

    /// <summary>"host" or "host:port". Empty: the device's time is used.</summary>
    public string NtpServer { get; init; } = "pool.ntp.org";

    public string BundleKey { get; init; } = AssetStore.DefaultKey;
}
