using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Corvane.Server;

/// <summary>
/// Several listening sockets on one port, each with a listen queue and an accept loop of its own, among which the
/// system puts every connection from one client in the same one: a client's connections are still taken in the order
/// they came, which the cap per address goes by, while the accepts of different clients run side by side.
/// </summary>
/// <remarks>
/// On Linux only, where a filter of the socket group chooses the socket by the client's address. Elsewhere, or where
/// the system refuses the filter, the server listens on one socket.
/// </remarks>
internal static class SteeredSockets
{
    private const int SocketLevel = 1;
    private const int ReusePort = 15;
    private const int AttachReusePortFilter = 51;

    // Where a filter's loads count from the start of the packet's network header.
    private const int NetworkHeader = -0x100000;

    // Of an IPv4 header, the source address; of an IPv6 one, the second word of the source, within its first 64 bits.
    private const int SourceWord = 12;

    /// <summary>As many as can take connections side by side without taking the cores that answer them.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Whether the system can steer connections so; even then, it may refuse.</summary>
    public static bool CanSteer { get; } =
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && BitConverter.IsLittleEndian && Count > 1;

    /// <summary>
    /// Sockets bound to the address and port of one that the caller bound alone and has closed: that bind fails when
    /// another socket has the port, even a group of another program's that these would otherwise join.
    /// </summary>
    /// <returns>Not yet listening; null when another socket took the port in the moment between.</returns>
    public static Socket[]? TryBind(IPEndPoint bound)
    {
        var sockets = new List<Socket>(Count);
        try
        {
            for (var n = 0; n < Count; n++)
            {
                var socket = new Socket(bound.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                if (bound.Address.Equals(IPAddress.IPv6Any)) socket.DualMode = true;
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                socket.SetRawSocketOption(SocketLevel, ReusePort, [1, 0, 0, 0]);
                socket.Bind(bound);
            }

            return [.. sockets];
        }
        catch (SocketException)
        {
            foreach (var socket in sockets) socket.Dispose();
            return null;
        }
    }

    /// <summary>Puts each client's connections on one socket of the group, by its address, once all of them listen.</summary>
    /// <returns>Whether the system took the filter; without it, a client's connections are spread over the group.</returns>
    public static unsafe bool Steer(Socket[] listening)
    {
        // A hash of the source word, and of it the index of a socket: the sockets are numbered in the order they listened.
        ReadOnlySpan<(ushort Code, uint K)> program =
        [
            (0x20, unchecked((uint)(NetworkHeader + SourceWord))), // A = the word at the header's offset
            (0x24, 0x9E37_79B1), // A *= K
            (0x74, 16), // A >>= K
            (0x94, (uint)listening.Length), // A %= K
            (0x16, 0), // return A
        ];
        var filter = new byte[program.Length * 8];
        for (var n = 0; n < program.Length; n++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(filter.AsSpan(n * 8), program[n].Code);
            BinaryPrimitives.WriteUInt32LittleEndian(filter.AsSpan((n * 8) + 4), program[n].K);
        }

        fixed (byte* instructions = filter)
        {
            Span<byte> header = stackalloc byte[16];
            header.Clear();
            BinaryPrimitives.WriteUInt16LittleEndian(header, (ushort)program.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header[8..], (long)instructions);
            try
            {
                listening[0].SetRawSocketOption(SocketLevel, AttachReusePortFilter, header);
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}
