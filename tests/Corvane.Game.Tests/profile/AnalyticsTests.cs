/*
 * Checks what reaches the analytics journal and the logger: the order of the fields in a line, and
 * that confidential values stay out. The second test reboots with a logger that keeps each message
 * and with a push service that hands over its token on subscribing.
 */
using Microsoft.Extensions.Logging;

namespace Corvane.Tests;

public class AnalyticsTests : ProfileTest
{
    [Fact]
    public void ALogLineHoldsTheEventThenItsParametersThenTheContext()
    {
        GameEntry.AnaMgr.LogCloudEvent("test", ("uid", "mine"), ("", "skipped"), ("note", "a \"b\""));

        var line = Journal("log")[^1].AsObject().Select(entry => $"{entry.Key}={entry.Value}").ToList();
        // The context's own uid replaces the caller's "mine" but keeps the caller's place, and a
        // parameter without a name is dropped.
        Assert.Equal(["operation=test", "uid=0", "note=a \"b\""], line[..3]);
        Assert.Equal((24, "cur_hero=101"), (line.Count, line[^1]));
    }

    [Fact]
    public void NeitherThePushTokenNorAKeyIsLogged()
    {
        var log = new WholeLog();
        GameEntry.Setting.SetInt("request_notify", 1);
        Reboot(host => host with
        {
            Logger = log,
            Outside = local => local with { Push = new SecretPush() },
            Settings = host.Settings with
            {
                SigningKey = "secret", CountingKey = "secret", AttributionKey = "secret", AdServiceKey = "secret",
            },
        });
        GameEntry.AdMgr.InitAdSdk();
        Settle();

        var written = log.Text + File.ReadAllText(Path.Combine(Host.Services.DataDir, "logs", "analytics.jsonl"));
        // Shows that the token did arrive and was mentioned; otherwise the search below could pass
        // because nothing had happened.
        Assert.Contains("push registration token", written);
        Assert.DoesNotContain("secret", written);
    }

    private sealed class SecretPush : IPushService
    {
        public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

        public void Subscribe(Action<string> onToken, Action<string> onMessage) => onToken("secret");
    }

    private sealed class WholeLog : ILogger
    {
        public string Text { get; private set; } = "";

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format) =>
            Text += $"{format(state, cause)} {cause}\n";
    }
}
