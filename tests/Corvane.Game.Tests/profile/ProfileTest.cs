using System.Text.Json.Nodes;

namespace Corvane.Tests;

/// <summary>A game with a new profile, just loaded. It waits in the story, so that no menu touches the profile.</summary>
public abstract class ProfileTest : GameTest
{
    protected ProfileTest() => WaitForProfile();

    protected static AvatarComponent Avatar => GameEntry.Avatar;

    protected static AvatarData Player => Avatar.BaseInfo;

    /// <summary>Loads the profile again with that text as one of its records.</summary>
    protected static void Load(string key, string text)
    {
        GameEntry.Setting.SetString(key, text);
        Avatar.LoadAvatarData();
    }

    /// <summary>Restarts, after that much time, and waits for the profile.</summary>
    protected void Reboot(Func<HostServices, HostServices>? configure = null, TimeSpan after = default)
    {
        Restart(() => Host.Clock.Jump(after), configure);
        WaitForProfile();
    }

    protected void Connect(HttpMessageHandler network, string url, string key) =>
        Reboot(host => host with { Http = network, Settings = host.Settings with { ServerUrl = url, SigningKey = key } });

    /// <summary>Runs until every answer is handled, those to the requests that an answer set off included.</summary>
    protected void Settle()
    {
        do
        {
            Host.RunUntil(() => !GameEntry.WebRequest.IsBusy);
            Host.Run(3);
        }
        while (GameEntry.WebRequest.IsBusy);
    }

    protected void Press<TOverlay>(string button) => Host.Tap(World.Current.Root[$"{typeof(TOverlay).Name}/{button}"]);

    /// <summary>What the stand-in of that service has been told.</summary>
    protected List<JsonNode> Journal(string service) =>
    [
        .. File.ReadLines(Path.Combine(Host.Services.DataDir, "logs", "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["service"] == service)
            .Select(line => line["data"]!),
    ];

    private void WaitForProfile()
    {
        GameEntry.Setting.Remove(Constant.Setting.StoryPlayed);
        Host.RunUntil(() => Avatar.IsLoaded);
    }
}
