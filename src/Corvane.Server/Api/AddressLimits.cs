using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Corvane.Server;

/// <summary>The limits per client address. A refused request is answered with 429 at once and reads nothing more.</summary>
internal static class AddressLimits
{
    public const string PicturePolicy = "pictures";

    // A window slides by a sixth of itself, so that a burst at the end of one window and the start of the next is not doubled.
    private const int Segments = 6;

    // A host on IPv6 is handed a /64 of its own, and would otherwise count as many clients as it likes.
    private const int SharedV6Bytes = 8;

    public static void Configure(RateLimiterOptions limiter, ServerLimits limits)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(
            context => Window(ClientOf(context), limits.RequestsPerMinute, TimeSpan.FromMinutes(1)));
        limiter.AddPolicy(PicturePolicy, context => Window(ClientOf(context), limits.PicturesPerHour, TimeSpan.FromHours(1)));
    }

    /// <summary>A limit to take from inside a request, once it is known to be the kind that counts.</summary>
    public static PartitionedRateLimiter<IPAddress> PerAddress(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<IPAddress, IPAddress>(address => Window(address, permits, window));

    /// <summary>The client, as the forwarded header names it when the connection comes from a known proxy.</summary>
    public static IPAddress ClientOf(HttpContext context)
    {
        var address = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SharedV6Bytes, bytes.Length - SharedV6Bytes);
        return new(bytes);
    }

    private static RateLimitPartition<IPAddress> Window(IPAddress address, int permits, TimeSpan window) =>
        RateLimitPartition.GetSlidingWindowLimiter(address, _ => new()
        {
            PermitLimit = permits, Window = window, SegmentsPerWindow = Segments, QueueLimit = 0,
        });
}
