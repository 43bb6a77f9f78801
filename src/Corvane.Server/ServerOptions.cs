using System.Security.Cryptography;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane.Server;

public sealed record ServerOptions
{
    public const int SigningKeyLength = 16;

    /// <summary>The folder of the server's database.</summary>
    public required string DataDir { get; init; }

    /// <summary>Sixteen ASCII characters shared with the game.</summary>
    public required string SigningKey { get; init; }

    /// <summary>Where to listen. Port 0 takes any free port.</summary>
    public string ListenUrl { get; init; } = "http://127.0.0.1:0";

    /// <summary>Handed to every player at sign-in, such as "interstitial_on" or "xmasgift_on".</summary>
    public IReadOnlyDictionary<string, int> Switches { get; init; } = new Dictionary<string, int>();

    public ServerLimits Limits { get; init; } = new();

    /// <summary>
    /// The reverse proxy in front of the server: addresses and networks such as "10.0.0.0/8", separated by commas. Only a
    /// connection from one of them may name the client in X-Forwarded-For. Empty: every connection is its own client.
    /// </summary>
    public string Proxy { get; init; } = "";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    private static string UserDataDir =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);

    public static string NewSigningKey() => RandomNumberGenerator.GetHexString(SigningKeyLength, lowercase: true);

    public static Dictionary<string, int> ReadSwitches(IConfiguration settings) =>
        settings.GetSection(nameof(Switches)).Get<Dictionary<string, int>>() ?? [];

    /// <summary>The settings of a server that runs on its own.</summary>
    public static ServerOptions From(IConfiguration settings) => new()
    {
        DataDir = settings[nameof(DataDir)] is { Length: > 0 } folder ? folder : Path.Combine(UserDataDir, "CorvaneServer"),
        SigningKey = settings[nameof(SigningKey)] ?? "",
        ListenUrl = settings[nameof(ListenUrl)] ?? "http://127.0.0.1:5080",
        Switches = ReadSwitches(settings),
        Limits = settings.Get<ServerLimits>() ?? new(),
        Proxy = settings[nameof(Proxy)] ?? "",
    };

    // The generated text of a record would show the key.
    public override string ToString() => ListenUrl;
}
