namespace Corvane.Tests;

public class AnalyticsTests : ProfileTest
{
    [Fact]
    public void ALogLineHoldsTheEventThenItsParametersThenTheContext()
    {
        GameEntry.AnaMgr.LogCloudEvent("test", ("uid", "mine"), ("", "skipped"), ("note", "a \"b\""));

        var line = Journal("log")[^1].AsObject().Select(entry => $"{entry.Key}={entry.Value}").ToList();
        Assert.Equal(["operation=test", "uid=0", "note=a \"b\""], line[..3]);
        Assert.Equal((24, "cur_hero=101"), (line.Count, line[^1]));
    }
}
