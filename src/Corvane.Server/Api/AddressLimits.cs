using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Corvane.Server;

/// <summary>The limits per client address. A request past one is answered with 429 at once and reads nothing more.</summary>
internal sealed class AddressLimits : IDisposable
{
    // A window slides by a sixth of itself, so that a burst at the end of one window and the start of the next is not doubled.
    private const int Segments = 6;

    // A host on IPv6 is handed a /64 of its own, and would otherwise count as many clients as it likes.
    private const int SharedV6Bytes = 8;

    private static readonly object s_NotCounted = new();

    private readonly PartitionedRateLimiter<HttpContext> m_Requests;
    private readonly PartitionedRateLimiter<HttpContext> m_Pictures;
    private readonly PartitionedRateLimiter<HttpContext> m_Fetches;
    private readonly PartitionedRateLimiter<HttpContext> m_All;

    public AddressLimits(ServerLimits limits)
    {
        m_Requests = PartitionedRateLimiter.Create<HttpContext, object>(
            context => Window(ClientOf(context), limits.RequestsPerMinute, TimeSpan.FromMinutes(1)));
        m_Pictures = PartitionedRateLimiter.Create<HttpContext, object>(context =>
            IsPictureUpload(context)
                ? Window(ClientOf(context), limits.PicturesPerHour, TimeSpan.FromHours(1))
                : RateLimitPartition.GetNoLimiter(s_NotCounted));
        m_Fetches = PartitionedRateLimiter.Create<HttpContext, object>(
            context => Window(ClientOf(context), limits.PictureFetchesPerMinute, TimeSpan.FromMinutes(1)));
        m_All = new ByKind(PartitionedRateLimiter.CreateChained(m_Requests, m_Pictures), m_Requests, m_Fetches);
        NewPlayers = PartitionedRateLimiter.Create<IPAddress, object>(
            address => Window(address, limits.NewPlayersPerHour, TimeSpan.FromHours(1)));
    }

    /// <summary>Taken from inside a sign-in, once it is known to add a player.</summary>
    public PartitionedRateLimiter<IPAddress> NewPlayers { get; }

    /// <summary>The client, as the forwarded header names it when the connection comes from a known proxy.</summary>
    public static IPAddress ClientOf(HttpContext context) => ClientOf(context.Connection.RemoteIpAddress ?? IPAddress.None);

    /// <summary>The client that an address counts as.</summary>
    public static IPAddress ClientOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SharedV6Bytes, bytes.Length - SharedV6Bytes);
        return new(bytes);
    }

    /// <summary>Runs the limits before a request reaches its endpoint.</summary>
    public void Apply(RateLimiterOptions limiter)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.GlobalLimiter = m_All;
    }

    public void Dispose()
    {
        m_All.Dispose();
        m_Requests.Dispose();
        m_Pictures.Dispose();
        m_Fetches.Dispose();
        NewPlayers.Dispose();
    }

    /// <summary>
    /// A GET of a stored picture: a leaderboard asks for one for each row it shows. A portrait is drawn anew at every fetch,
    /// which costs the server far more than a stored picture, and a game asks for its own only when it binds an account,
    /// so it counts as a request.
    /// </summary>
    private static bool IsFetch(HttpContext context) =>
        (HttpMethods.IsGet(context.Request.Method) || HttpMethods.IsHead(context.Request.Method)) && !IsPortrait(context);

    // Of the routes that a GET finds, only the portraits' one has a name; the pictures' one has a path.
    private static bool IsPortrait(HttpContext context) => context.Request.RouteValues.ContainsKey("name");

    // By the request that routing found, which a different spelling of the path does not hide.
    private static bool IsPictureUpload(HttpContext context) =>
        HttpMethods.IsPost(context.Request.Method) && context.Request.RouteValues["name"] is GameApi.UploadPicture;

    private static RateLimitPartition<object> Window(IPAddress address, int permits, TimeSpan window) =>
        RateLimitPartition.GetSlidingWindowLimiter<object>(address, _ => new()
        {
            PermitLimit = permits, Window = window, SegmentsPerWindow = Segments, QueueLimit = 0,
        });

    /// <summary>
    /// A picture fetch takes from a count of its own, so that a school's boards full of pictures leave its games their
    /// requests, and only looks at the requests' count: a client that floods requests is refused its pictures too.
    /// </summary>
    /// <param name="others">What any other request takes from: the requests' count and the uploads' one.</param>
    private sealed class ByKind(
        PartitionedRateLimiter<HttpContext> others, PartitionedRateLimiter<HttpContext> requests,
        PartitionedRateLimiter<HttpContext> fetches) : PartitionedRateLimiter<HttpContext>
    {
        public override RateLimiterStatistics? GetStatistics(HttpContext context) =>
            (IsFetch(context) ? fetches : requests).GetStatistics(context);

        protected override RateLimitLease AttemptAcquireCore(HttpContext context, int permitCount)
        {
            if (!IsFetch(context)) return others.AttemptAcquire(context, permitCount);

            // Taking no permit only asks whether any is left.
            var look = requests.AttemptAcquire(context, 0);
            if (!look.IsAcquired) return look;
            look.Dispose();
            return fetches.AttemptAcquire(context, permitCount);
        }

        // Nothing waits in a queue: a request past a limit is answered at once.
        protected override ValueTask<RateLimitLease> AcquireAsyncCore(
            HttpContext context, int permitCount, CancellationToken cancellationToken) =>
            ValueTask.FromResult(AttemptAcquireCore(context, permitCount));

        protected override void Dispose(bool disposing)
        {
            if (disposing) others.Dispose();
        }
    }
}
