using Corvane.Server;

namespace Corvane.Tests;

/// <summary>The game against a real server on loopback, with a folder of its own that goes with the test.</summary>
public abstract class LoopbackServerTest : ProfileTest
{
    private readonly DirectoryInfo m_ServerFolder = Directory.CreateTempSubdirectory("corvane-server");
    private readonly SocketsHttpHandler m_Network = new() { UseProxy = false };
    private readonly string m_Key = ServerOptions.NewSigningKey();
    private GameServer? m_Server;
    private ServerOptions? m_Options;

    public override void Dispose()
    {
        base.Dispose();
        m_Network.Dispose();
        m_Server?.DisposeAsync().AsTask().Wait();
        m_ServerFolder.Delete(recursive: true);
    }

    /// <summary>Called by the test's constructor, once the clock it wants can be made.</summary>
    protected void StartServer(TimeProvider clock, IReadOnlyDictionary<string, int>? switches = null)
    {
        m_Options = new()
        {
            DataDir = m_ServerFolder.FullName, SigningKey = m_Key, Clock = clock, Switches = switches ?? new Dictionary<string, int>(),
        };
        m_Server = GameServer.StartAsync(m_Options).GetAwaiter().GetResult();
    }

    /// <summary>Starts the server again on its data with other limits, and the game with it.</summary>
    protected void RestartServer(ServerLimits limits)
    {
        m_Server!.DisposeAsync().AsTask().Wait();
        m_Options = m_Options! with { Limits = limits };
        m_Server = GameServer.StartAsync(m_Options).GetAwaiter().GetResult();
        ConnectToServer();
    }

    protected void ConnectToServer() => Connect(m_Network, m_Server!.Url, m_Key);
}
