using System.Net;
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The game's requests. Each runs as one transaction, so a refused one changes nothing.</summary>
/// <param name="newPlayers">Taken when a sign-in would add a player, so that known devices come back however often they like.</param>
internal sealed class GameApi(
    ServerOptions options, Database database, PictureStore pictures, FormBodies bodies, PartitionedRateLimiter<IPAddress> newPlayers)
{
    public const string UploadPicture = "upload_picture";

    private const int Chapters = 8;

    // A run that began before a season's end may still hand in its score.
    private static readonly TimeSpan s_SeasonGrace = TimeSpan.FromHours(2);

    private readonly PlayerStore m_Players = new(database);
    private readonly Leaderboards m_Boards = new(database);

    private DateTimeOffset Now => options.Clock.GetUtcNow();

    private string DailyBoard => $"daily:{Now:yyyyMMdd}";

    public async Task AnswerAsync(HttpContext context)
    {
        AnswerCode code;
        object record;
        try
        {
            if (await SignedForm.ReadAsync(context, bodies, options.SigningKey, Now) is not { } form) return;
            (code, record) = (AnswerCode.Success, database.Transact(Prepare(context, form)));
        }
        catch (Refusal refusal)
        {
            (code, record) = (refusal.Code, new { error = refusal.Message });
        }
        catch (Throttled)
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        await context.Response.WriteAsJsonAsync(new { code, data = JsonSerializer.Serialize(record) });
    }

    /// <returns>The request's work in the database. What needs none of it is done before, so that no request waits for it.</returns>
    private Func<object> Prepare(HttpContext context, SignedForm form) => (string)context.Request.RouteValues["name"]! switch
    {
        "login" => () => Login(form, AddressLimits.ClientOf(context)),
        "get_ranks" => () => Ranks(form, Leaderboards.AllTime),
        "get_daily_ranks" => () => Ranks(form, DailyBoard),
        "get_event_info" => () => EventInfo(form, Season.At(Now)),
        "upload_event_score" => () => UploadEventScore(form),
        "upload_data" => () => UploadData(form),
        "bind_fb" => () => Bind(form),
        UploadPicture => StorePicture(form),
        _ => throw new Refusal(AnswerCode.BadRequest, "There is no such request."),
    };

    private Player Sender(SignedForm form) =>
        m_Players.Find(form.DeviceId) ?? throw new Refusal(AnswerCode.UnknownPlayer, "This device has not signed in.");

    private object Login(SignedForm form, IPAddress client)
    {
        if (m_Players.Find(form.DeviceId) is null)
        {
            using var newPlayer = newPlayers.AttemptAcquire(client);
            if (!newPlayer.IsAcquired) throw new Throttled();
        }

        var isNew = m_Players.Register(form.DeviceId);
        return UserRecord(Sender(form), isNew);
    }

    private object UserRecord(Player player, bool isNew) => new
    {
        id = player.Id,
        deviceid = player.DeviceId,
        nickname = player.Nickname,
        level = player.Level,
        gold = player.Gold,
        best_time = m_Boards.Find(Leaderboards.AllTime, player)?.Result.Seconds ?? 0,
        is_new = isNew,
        srv_config = options.Switches,
        fbid = player.SocialId,
        photourl = player.PhotoUrl,
    };

    private object Ranks(SignedForm form, string board) => new { ranks = m_Boards.Top(board), self = m_Boards.OwnRow(board, Sender(form)) };

    private object EventInfo(SignedForm form, Season season)
    {
        var eid = form.Int("eid", Season.EventId, Season.EventId);
        return new
        {
            eid,
            sid = season.Id,
            start_ts = season.Start.ToUnixTimeSeconds(),
            end_ts = season.End.ToUnixTimeSeconds(),
            ranks = m_Boards.Top(season.Board),
            self = m_Boards.OwnRow(season.Board, Sender(form)),
        };
    }

    private object UploadEventScore(SignedForm form)
    {
        var season = new Season(form.Int("sid", 1, Season.At(Now).Id));
        if (Now >= season.End + s_SeasonGrace) throw new Refusal(AnswerCode.SeasonOver, "That season is over.");

        m_Boards.Submit(season.Board, Sender(form), RunResult.Read(form, chapter: 0, "br", "bt"));

        // Answered with the season that ranked the score, even when a new one has begun during the run.
        return EventInfo(form, season);
    }

    private object UploadData(SignedForm form)
    {
        // A request that arrives late, sent again or doubled on its way, must not set the player back to what it carries.
        var sender = Sender(form);
        if (form.TimeStamp < LastTaken(sender)) throw new Refusal(AnswerCode.Outdated, "A newer upload has been taken already.");

        var player = sender with
        {
            UploadedAt = form.TimeStamp,
            Area = form.Text("area", 0, 3, area => area.All(char.IsAsciiLetterOrDigit)),
            Nickname = Player.NicknameOf(form.Text("nick", 1, Player.MaxNicknameLength)) ?? throw Refusal.BadField("nick"),
            Level = form.Int("lv", 1, 1000),
            Exp = form.Int("exp", 0, int.MaxValue),
            Gold = form.Int("gold", 0, int.MaxValue),
        };
        m_Players.Save(player);

        // A chapter that is only open has no result yet, and a change of name comes with chapter 0.
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            var best = RunResult.Read(form, chapter, $"br_{chapter}", $"bt_{chapter}");
            if (best.Round > 0) m_Boards.Submit(Leaderboards.AllTime, player, best);
        }

        var last = RunResult.Read(form, form.Int("last_d", 0, Chapters), "last_r", "last_b");
        if (last is { Chapter: > 0, Round: > 0 }) m_Boards.Submit(DailyBoard, player, last);
        return new { };
    }

    // A stamp further ahead than any request may now be was taken before the server's clock was put back, which on the
    // game's own server is the device's: newer and older can no longer be told from it, and it must not shut uploads out.
    private long LastTaken(Player player) =>
        player.UploadedAt <= (Now + SignedForm.MaxClockSkew).ToUnixTimeMilliseconds() ? player.UploadedAt : 0;

    private object Bind(SignedForm form)
    {
        var player = Sender(form);
        var account = SocialAccount.Read(form);
        if (player.SocialId.Length > 0 || m_Players.IsBound(account.Id))
            throw new Refusal(AnswerCode.AlreadyBound, "The account is bound already.");

        player = player with { SocialId = account.Id, Nickname = account.Name, PhotoUrl = account.PhotoUrl };
        m_Players.Save(player);
        return UserRecord(player, isNew: false);
    }

    // Decoding and encoding a picture takes far longer than any work in the database.
    private Func<object> StorePicture(SignedForm form)
    {
        var (path, jpeg) = (form.Text("path", 1, 64), PictureStore.EncodeAgain(form.Text("file", 1, PictureStore.MaxEncodedLength)));
        return () =>
        {
            pictures.Store(Sender(form), path, jpeg);
            return new { };
        };
    }
}
