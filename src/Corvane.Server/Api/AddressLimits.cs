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
    private readonly PartitionedRateLimiter<HttpContext> m_Both;

    public AddressLimits(ServerLimits limits)
    {
        m_Requests = PartitionedRateLimiter.Create<HttpContext, object>(
            context => Window(ClientOf(context), limits.RequestsPerMinute, TimeSpan.FromMinutes(1)));
        m_Pictures = PartitionedRateLimiter.Create<HttpContext, object>(context =>
            IsPictureUpload(context)
                ? Window(ClientOf(context), limits.PicturesPerHour, TimeSpan.FromHours(1))
                : RateLimitPartition.GetNoLimiter(s_NotCounted));
        m_Both = PartitionedRateLimiter.CreateChained(m_Requests, m_Pictures);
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
        limiter.GlobalLimiter = m_Both;
    }

    public void Dispose()
    {
        m_Both.Dispose();
        m_Requests.Dispose();
        m_Pictures.Dispose();
        NewPlayers.Dispose();
    }

    // By the request that routing found, which a different spelling of the path does not hide.
    private static bool IsPictureUpload(HttpContext context) =>
        HttpMethods.IsPost(context.Request.Method) && context.Request.RouteValues["name"] is GameApi.UploadPicture;

    private static RateLimitPartition<object> Window(IPAddress address, int permits, TimeSpan window) =>
        RateLimitPartition.GetSlidingWindowLimiter<object>(address, _ => new()
        {
            PermitLimit = permits, Window = window, SegmentsPerWindow = Segments, QueueLimit = 0,
        });
}
