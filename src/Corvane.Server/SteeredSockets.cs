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

    /// <summary>Sockets bound to the one port, not yet listening; null where they cannot be had.</summary>
    /// <exception cref="SocketException">The address is taken.</exception>
    public static Socket[]? TryBind(IPEndPoint endpoint, int count)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !BitConverter.IsLittleEndian || count < 2) return null;
        var sockets = new List<Socket>(count);
        try
        {
            var port = endpoint.Port;
            for (var n = 0; n < count; n++)
            {
                var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                if (endpoint.Address.Equals(IPAddress.IPv6Any)) socket.DualMode = true;
                socket.SetRawSocketOption(SocketLevel, ReusePort, [1, 0, 0, 0]);
                socket.Bind(new IPEndPoint(endpoint.Address, port));
                port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            }

            return [.. sockets];
        }
        catch (SocketException failure) when (failure.SocketErrorCode != SocketError.AddressAlreadyInUse || sockets.Count > 1)
        {
            // Another socket took the port between the first bind and a later one: one socket on a port of its own instead.
            foreach (var socket in sockets) socket.Dispose();
            return null;
        }
        catch
        {
            foreach (var socket in sockets) socket.Dispose();
            throw;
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
