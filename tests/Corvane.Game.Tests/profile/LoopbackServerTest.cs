using Corvane.Server;

namespace Corvane.Tests;

/// <summary>The game against a real server on loopback, with a folder of its own that goes with the test.</summary>
public abstract class LoopbackServerTest : ProfileTest
{
    private readonly DirectoryInfo m_ServerFolder = Directory.CreateTempSubdirectory("corvane-server");
    private readonly string m_Key = ServerOptions.NewSigningKey();
    private GameServer? m_Server;
    private ServerOptions? m_Options;

    protected LoopbackServerTest() => Network = new(Host.Clock);

    /// <summary>The game's way to the server, which notes what it sends.</summary>
    protected RequestLog Network { get; }

    public override void Dispose()
    {
        base.Dispose();
        Network.Dispose();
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
        Start();
    }

    /// <summary>Starts the server again on its data with other limits, and the game with it unless it is to go on.</summary>
    protected void RestartServer(ServerLimits limits, bool restartGame = true)
    {
        if (m_Server is not null) StopServer();
        m_Options = m_Options! with { Limits = limits };
        Start();
        if (restartGame) ConnectToServer();
    }

    /// <summary>Its address then refuses every connection, as for a game without network.</summary>
    protected void StopServer()
    {
        Network.RouteTo(null);
        m_Server!.DisposeAsync().AsTask().Wait();
        m_Server = null;
    }

    protected void ConnectToServer() => Connect(Network, Network.ServerAddress!.ToString(), m_Key);

    private void Start()
    {
        m_Server = GameServer.StartAsync(m_Options!).GetAwaiter().GetResult();
        Network.RouteTo(new(m_Server.Url));
    }
}
