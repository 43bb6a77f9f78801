/*
 * Checks that a request to a server that never answers ends in a WebFailed event with the serial
 * number of that request. The timeout of 200 ms runs on the real clock while events need frames,
 * so the loop runs a frame and then sleeps 10 ms. It gives up after 1000 frames, about ten
 * seconds.
 */
using System.Net;
using System.Net.Sockets;

namespace Corvane.Modules.Tests;

public class WebTests : ModuleTest
{
    [Fact]
    public void AServerThatAcceptsAndSaysNothingEndsInAFailure()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint gives after Start. The
        // system completes the connection, though nothing here ever reads from it.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var network = new SocketsHttpHandler { UseProxy = false };
        using var web = new WebRequestModule(Events, network, timeout: TimeSpan.FromMilliseconds(200));
        World.Updating += web.Update;
        int? failed = null;
        Events.Subscribe(ModuleEventId.WebFailed, (_, e) => failed = ((WebEventArgs)e).SerialId);

        var serial = web.Get($"http://{server.LocalEndpoint}/");
        for (var frame = 0; frame < 1000 && failed is null; frame++)
        {
            Run();
            Thread.Sleep(10);
        }

        Assert.Equal(serial, failed);
    }
}
