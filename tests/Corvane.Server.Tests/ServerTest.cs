using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>A real server on a loopback port, with a clock that the test moves.</summary>
public abstract class ServerTest : TimeProvider, IAsyncLifetime
{
    private const string Key = "0123456789abcdef";

    private GameServer m_Server = null!;

    /// <summary>A Wednesday.</summary>
    protected DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("corvane-server").FullName;

    protected HttpClient Http { get; private set; } = null!;

    public override DateTimeOffset GetUtcNow() => Now;

    public async Task InitializeAsync()
    {
        m_Server = await GameServer.StartAsync(new()
        {
            DataDir = Folder, SigningKey = Key, Clock = this, Switches = new Dictionary<string, int> { ["banner_on"] = 2 },
        });
        Http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(m_Server.Url) };
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
    }

    protected async Task RestartAsync()
    {
        await StopAsync();
        await InitializeAsync();
    }

    /// <param name="fields">"name=value" each; a later one replaces an earlier one, the time stamp and the signature included.</param>
    protected Task<(int Code, JsonNode Data)> Post(string request, string device, params IEnumerable<string> fields)
    {
        var form =
            new SortedDictionary<string, string>(StringComparer.Ordinal) { ["did"] = device, ["tsp"] = $"{Now.ToUnixTimeMilliseconds()}" };
        foreach (var pair in fields.Select(field => field.Split('=', 2))) form[pair[0]] = pair[1];
        var signed = string.Join('&', form.Select(field => $"{field.Key}={field.Value}")) + Key;
        form.TryAdd("crsha", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed))));
        return Send(request, new FormUrlEncodedContent(form));
    }

    protected async Task<(int Code, JsonNode Data)> Send(string request, HttpContent body)
    {
        using var response = await Http.PostAsync("api/v1/" + request, body);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return ((int)answer["code"]!, JsonNode.Parse((string)answer["data"]!)!);
    }

    /// <summary>Signs in and uploads a run that is also the player's best.</summary>
    protected async Task<int> Upload(string device, int chapter, int round, int seconds, params string[] overrides)
    {
        await Post("login", device);
        var bests = Enumerable.Range(1, 8)
            .SelectMany(n => new[] { $"bt_{n}={(n == chapter ? seconds : -1)}", $"br_{n}={(n == chapter ? round : -1)}" });
        string[] player =
            ["area=UN", $"nick={device}", "lv=3", "exp=5", "gold=70", $"last_d={chapter}", $"last_b={seconds}", $"last_r={round}"];
        return (await Post("upload_data", device, [.. player, .. bests, .. overrides])).Code;
    }

    protected async Task<string[]> Names(string request, string device, params string[] fields) =>
        [.. (await Post(request, device, fields)).Data["ranks"]!.AsArray().Select(row => (string)row![2]!)];

    private async Task StopAsync()
    {
        Http.Dispose();
        await m_Server.DisposeAsync();
    }
}
