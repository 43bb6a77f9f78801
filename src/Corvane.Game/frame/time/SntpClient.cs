using System.Buffers.Binary;
using System.Net.Sockets;

namespace Corvane;

/// <summary>Asks a time server for the time.</summary>
public static class SntpClient
{
    public const int NTP_SERVER_PORT = 123;
    public const int NTP_BUFFER_SIZE = 48;

    /// <summary>Version 4, client mode.</summary>
    public const byte NTP_HEADER = 35;

    private const int ServerMode = 4;

    private static readonly DateTime s_Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Null when there is no usable answer.</summary>
    /// <param name="server">"host" or "host:port".</param>
    /// <param name="cancel">Ends the wait for an answer.</param>
    public static async Task<DateTime?> AskAsync(string server, CancellationToken cancel)
    {
        try
        {
            // A connected socket hears only the address that it asked.
            var address = new Uri($"ntp://{server}");
            using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(address.IdnHost, address.Port > 0 ? address.Port : NTP_SERVER_PORT, cancel);

            var buffer = new byte[512];
            buffer[0] = NTP_HEADER;
            await socket.SendAsync(buffer.AsMemory(0, NTP_BUFFER_SIZE), cancel);
            var length = await socket.ReceiveAsync(buffer, cancel);
            return Read(buffer.AsSpan(0, length));
        }
        catch (Exception error) when (error is SocketException or UriFormatException or ArgumentException)
        {
            Log.Warning($"Cannot get time via NTP: {error.Message}");
            return null;
        }
    }

    private static DateTime? Read(ReadOnlySpan<byte> answer)
    {
        if (answer.Length < NTP_BUFFER_SIZE || (answer[0] & 7) != ServerMode) return null;
        var (seconds, fraction) = (BinaryPrimitives.ReadUInt32BigEndian(answer[40..]), BinaryPrimitives.ReadUInt32BigEndian(answer[44..]));
        return seconds == 0 ? null : s_Epoch.AddSeconds(seconds).AddSeconds(fraction / (double)uint.MaxValue);
    }
}
