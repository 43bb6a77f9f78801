/*
 * Runs the game's server client against message handlers that answer in memory, so no network is
 * needed. ScriptedServer refuses the sign-in and returns the current Answer to other requests,
 * while SilentServer leaves them open until TimeOut. Tests set an answer, send a request and let
 * it settle through Ask, then look at the boards, the open forms or the score still waiting.
 */
using System.Text.Json;

namespace Corvane.Tests;

/// <summary>The game against a server that answers badly, or not at all.</summary>
public sealed class ServerClientTests : ProfileTest
{
    /// <summary>
    /// The first row mixes types on purpose: "1" and "90" are read as numbers and the null area as
    /// an empty text. The second row is too short and becomes a default RankData.
    /// </summary>
    private const string Board = """{"ranks":[["1",8,"Ada",null,2,"90",3],[1,2,3]],"self":[0,9,"","",0,0,0]}""";

    private readonly ScriptedServer m_Server = new();

    public ServerClientTests() => Connect(m_Server, "http://127.0.0.1:1/", "0123456789abcdef");

    /// <summary>
    /// In turn: no JSON object, a cut-off envelope, the wrong shape, an error code, a missing self,
    /// and rows with cells that are absent or of the wrong type.
    /// </summary>
    public static TheoryData<string> BadAnswers =>
    [
        "<html>", "", "null", Envelope(Board)[..40], Envelope("[]"), Envelope(Board, code: -1), Envelope("""{"ranks":[]}"""),
        Envelope("""{"ranks":[null],"self":[]}"""),
        Envelope("""{"self":[1,"x","","",0,0,0]}"""), Envelope("""{"self":[1,1,{},"",0,0,0]}"""),
    ];

    [Fact]
    public void TheSignatureCoversTheSortedPlainValuesAndComesLast()
    {
        var fields = new RequestForm("a b").Add("nick", "x&y=z").Add("area", "UN")
            .FillFormWithKey("0123456789abcdef", DateTimeOffset.UnixEpoch.AddSeconds(5));

        // Fields keep the order in which they were added, then come the time in milliseconds (5 s
        // gives 5000) and the hash. The fixed hash pins the signing: a change to the values
        // covered or to their order breaks it.
        Assert.Equal(
            "did=a%20b nick=x&y=z area=UN tsp=5000 crsha=187e0a4856fb9c3848c6aebdea7d5d88",
            string.Join(' ', fields.Select(field => $"{field.Key}={field.Value}")));
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void ABadAnswerLeavesTheOldBoardAndFailsABind(string answer)
    {
        // A good board comes first, so the bad answer has something to spoil.
        Ask(Avatar.GetRanks, Envelope(Board));
        Ask(Avatar.GetRanks, answer);
        Assert.Equal([new(8, 1, "Ada", "", 90, 2, 3), new()], Avatar.RanksInfo!.ranks);

        Utils.ShowLoading(this);
        RunSeconds(0.2f);
        Ask(() => Avatar.BindFB("{}"), answer);
        // The failed bind must lift the loading form, show a tip and pay no gold.
        Assert.Equal((false, true, 0), (IsOpen(UIFormId.LoadingForm), IsOpen(UIFormId.TipForm), Player.Gold));
    }

    [Fact]
    public void AHugeAnswerIsDropped()
    {
        // Trailing spaces are valid JSON, so the size of over a megabyte is the one reason to
        // reject this board.
        Ask(Avatar.GetRanks, Envelope(Board + new string(' ', 1 << 20)));
        Assert.Null(Avatar.RanksInfo);
    }

    [Fact]
    public void OnlyTheNewestRequestOfAKindCounts()
    {
        m_Server.Answer = Envelope(Board);
        Avatar.GetRanks();
        // The handler copies Answer when a request arrives. Without this wait the first request
        // could pick up the failing answer meant for the second, and the test would pass without
        // testing anything.
        m_Server.WaitForRequest();
        Ask(Avatar.GetRanks, Envelope(Board, code: -1));

        Assert.Null(Avatar.RanksInfo);
    }

    [Fact]
    public void TheBoardsAreFetchedAgainAfterAMinute()
    {
        m_Server.Answer = Envelope(Board);
        // The refused sign-in brings no boards, so they are still missing after 55 seconds; 55 +
        // 16 = 71 passes the minute.
        RunSeconds(55);
        Settle();
        Assert.Null(Avatar.RanksInfo);

        RunSeconds(16);
        Settle();
        Assert.NotNull(Avatar.RanksInfo);
    }

    [Fact]
    public void ASilentServerHoldsUpNoFrameAndItsTimeOutLiftsTheVeilOfABind()
    {
        var silent = new SilentServer();
        Reboot(host => host with { Http = silent });
        Utils.ShowLoading(this);
        Avatar.BindFB("{}");
        RunSeconds(5);
        Assert.True(IsOpen(UIFormId.LoadingForm));

        // A cancelled task is what HttpClient's caller sees when a request times out.
        silent.TimeOut();
        Settle();
        Assert.Equal((false, true), (IsOpen(UIFormId.LoadingForm), IsOpen(UIFormId.TipForm)));
    }

    /// <summary>A name cell that no string can hold is an unusable answer: the game goes on, and the score waits.</summary>
    [Fact]
    public void AnUploadWhoseAnswerHoldsNoStringEndsAndItsScoreWaits()
    {
        // The escape is half of a surrogate pair: the JSON parses, but reading the cell as a
        // string throws.
        m_Server.Answer = Envelope("""{"eid":1,"sid":3,"start_ts":0,"end_ts":9,"ranks":[],"self":[1,1,"\ud800","",0,0,9]}""");
        Avatar.UploadEventData(1, 3, 400, 9);
        Settle();
        Assert.NotNull(Player.UnsentSeason);

        m_Server.Answer = Envelope("""{"eid":1,"sid":3,"start_ts":0,"end_ts":9,"ranks":[],"self":[1,1,"Ada","",0,0,9]}""");
        // This score is lower than the waiting one, 8 against 9, but the answer's last cell is 9,
        // and the waiting score is cleared.
        Avatar.UploadEventData(1, 3, 300, 8);
        Settle();
        Assert.Null(Player.UnsentSeason);
    }

    /// <summary>
    /// The data travels as a string that itself holds JSON, so it is escaped here and parsed a
    /// second time by the client.
    /// </summary>
    private static string Envelope(string data, int code = 0) => JsonSerializer.Serialize(new { code, data });

    private void Ask(Action request, string answer)
    {
        m_Server.Answer = answer;
        request();
        Settle();
    }

    private sealed class SilentServer : HttpMessageHandler
    {
        private readonly TaskCompletionSource<HttpResponseMessage> m_Answer = new();

        public void TimeOut() => m_Answer.SetCanceled();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            m_Answer.Task;
    }

    /// <summary>Refuses the sign-in and gives every other request the same answer.</summary>
    private sealed class ScriptedServer : HttpMessageHandler
    {
        private readonly SemaphoreSlim m_Requests = new(0);

        public string Answer { get; set; } = "";

        public void WaitForRequest() => Assert.True(m_Requests.Wait(TimeSpan.FromSeconds(10)));

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.Segments[^1] == "login") throw new HttpRequestException("Connection refused.");
            var response = new HttpResponseMessage { Content = new StringContent(Answer) };
            // Released after the content is built, so a test that has waited may change Answer
            // freely. Refused sign-ins are not counted.
            m_Requests.Release();
            return Task.FromResult(response);
        }
    }
}
