using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Corvane.Server.Tests;

/// <summary>A real server on a loopback port, with a clock that the test moves.</summary>
public abstract class ServerTest : TimeProvider, IAsyncLifetime
{
    protected internal const string Key = "0123456789abcdef";

    private GameServer m_Server = null!;

    /// <summary>A Wednesday.</summary>
    protected DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("corvane-server").FullName;

    protected HttpClient Http { get; private set; } = null!;

    /// <summary>Taken at the next start.</summary>
    protected ServerLimits Limits { get; set; } = new();

    /// <summary>Taken at the next start.</summary>
    protected string Proxy { get; set; } = "";

    protected LogLines Log { get; } = new();

    public override DateTimeOffset GetUtcNow() => Now;

    public async Task InitializeAsync()
    {
        m_Server = await GameServer.StartAsync(new()
        {
            DataDir = Folder, SigningKey = Key, Clock = this, Switches = new Dictionary<string, int> { ["banner_on"] = 2 },
            Limits = Limits, Proxy = Proxy, Logging = new LoggerFactory([Log]),
        });
        Http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(m_Server.Url) };
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The server starts again on any free port, and the client with it: another bind may have taken the old one.</summary>
    /// <param name="whileStopped">Done to the server's folder while nothing has it open.</param>
    protected async Task RestartAsync(Action? whileStopped = null)
    {
        await StopAsync();
        whileStopped?.Invoke();
        await InitializeAsync();
    }

    /// <param name="fields">"name=value" each; a later one replaces an earlier one, the time stamp and the signature included.</param>
    protected Task<(int Code, JsonNode Data)> Post(string request, string device, params IEnumerable<string> fields) =>
        Send(request, Sign(device, fields));

    /// <param name="fields">As for <see cref="Post"/>.</param>
    protected FormUrlEncodedContent Sign(string device, params IEnumerable<string> fields) => Sign(Now, device, fields);

    /// <param name="now">The time stamp.</param>
    /// <param name="fields">As for <see cref="Post"/>.</param>
    internal static FormUrlEncodedContent Sign(DateTimeOffset now, string device, params IEnumerable<string> fields)
    {
        var form =
            new SortedDictionary<string, string>(StringComparer.Ordinal) { ["did"] = device, ["tsp"] = $"{now.ToUnixTimeMilliseconds()}" };
        foreach (var pair in fields.Select(field => field.Split('=', 2))) form[pair[0]] = pair[1];
        var signed = string.Join('&', form.Select(field => $"{field.Key}={field.Value}")) + Key;
        form.TryAdd("crsha", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed))));
        return new(form);
    }

    protected async Task<(int Code, JsonNode Data)> Send(string request, HttpContent body)
    {
        using var response = await Exchange(request, body);
        return await Read(response);
    }

    protected static async Task<(int Code, JsonNode Data)> Read(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return ((int)answer["code"]!, JsonNode.Parse((string)answer["data"]!)!);
    }

    /// <param name="forwardedFor">The client that a proxy in front of the server would name.</param>
    protected Task<HttpResponseMessage> Exchange(string request, HttpContent body, string? forwardedFor = null)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, "api/v1/" + request) { Content = body };
        if (forwardedFor is not null) message.Headers.Add("X-Forwarded-For", forwardedFor);
        return Http.SendAsync(message);
    }

    /// <summary>Signs in and uploads a run that is also the player's best.</summary>
    protected async Task<int> Upload(string device, int chapter, int round, int seconds, params string[] overrides)
    {
        await Post("login", device);
        return (await Post("upload_data", device, [.. UploadFields(device, chapter, round, seconds), .. overrides])).Code;
    }

    /// <summary>The fields of a run that is also the player's best.</summary>
    protected static IEnumerable<string> UploadFields(string device, int chapter, int round, int seconds)
    {
        var bests = Enumerable.Range(1, 8)
            .SelectMany(n => new[] { $"bt_{n}={(n == chapter ? seconds : -1)}", $"br_{n}={(n == chapter ? round : -1)}" });
        string[] player =
            ["area=UN", $"nick={device}", "lv=3", "exp=5", "gold=70", $"last_d={chapter}", $"last_b={seconds}", $"last_r={round}"];
        return [.. player, .. bests];
    }

    /// <summary>Where the game puts a player's picture.</summary>
    protected static string PicturePath(int playerId) => $"prod/{playerId / 1000}/avatar_{playerId}.jpg";

    /// <summary>The portrait that the server draws for a name, as the JPEG that the game would upload.</summary>
    protected async Task<byte[]> Jpeg(string name)
    {
        using var portrait = SKBitmap.Decode(await Http.GetByteArrayAsync($"portraits/{name}.png"));
        return portrait.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();
    }

    protected async Task<string[]> Names(string request, string device, params string[] fields) =>
        [.. (await Post(request, device, fields)).Data["ranks"]!.AsArray().Select(row => (string)row![2]!)];

    private async Task StopAsync()
    {
        Http.Dispose();
        await m_Server.DisposeAsync();
    }
}
