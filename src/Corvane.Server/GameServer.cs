/*
 * Runs one Kestrel web application that answers game requests by POST and serves portraits and
 * stored pictures by GET. StartAsync checks the options, has the private constructor build the
 * database, the limits, the form bodies and the API and wire the pipeline around them, and then
 * begins to listen. The handlers use those objects for as long as requests run, so DisposeAsync
 * stops the application before it releases them.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Timeouts;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Corvane.Server;

/// <summary>The game server and the picture server, on one address.</summary>
public sealed class GameServer : IAsyncDisposable
{
    // A form of the largest size comes whole within this from a line that uploads 140 kbit/s, far less than a home's.
    private static readonly TimeSpan s_BodyDeadline = TimeSpan.FromSeconds(30);

    private readonly WebApplication m_App;
    private readonly Database m_Database;
    private readonly AddressLimits m_Limits;
    private readonly FormBodies m_Bodies;
    private readonly GameApi m_Api;

    private GameServer(ServerOptions options, ForwardedHeadersOptions? proxy)
    {
        m_Database = new(options.DataDir);
        var pictures = new PictureStore(m_Database, options.Logging.CreateLogger<GameServer>(), options.Limits.PictureBytes);
        m_Limits = new(options.Limits);
        m_Bodies = new(options.Limits.FormBytes);
        m_Api = new(options, m_Database, pictures, m_Bodies, m_Limits.NewPlayers);

        var gate = ConnectionGate.For(options, proxy);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls(options.ListenUrl).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = FormBodies.MaxBytes;
            kestrel.Limits.MaxRequestBufferSize = FormBodies.ConnectionBuffer;
        });
        gate.Install(builder.WebHost);
        builder.Services.AddRoutingCore().AddSingleton(options.Logging).AddSingleton<IHostLifetime, OwnerLifetime>()
            .AddRateLimiter(m_Limits.Apply).AddRequestTimeouts();
        m_App = builder.Build();

        // First in the pipeline, so that it runs before forwarded headers can replace the
        // connection's own address.
        m_App.Use(gate.TrackAsync);
        if (proxy is not null) m_App.UseForwardedHeaders(proxy);
        m_App.UseRouting();
        // Reads its policy from the matched endpoint, so it must follow UseRouting; placed
        // earlier, it would miss the deadline set on the POST route.
        m_App.UseRequestTimeouts();
        m_App.UseRateLimiter();

        m_App.MapPost("/api/v1/{name}", m_Api.AnswerAsync).WithRequestTimeout(new RequestTimeoutPolicy { Timeout = s_BodyDeadline });
        m_App.MapGet("/portraits/{name}", context =>
            PictureAnswer.SendAsync(context, "image/png", Portrait.Draw(context.Request.Path), PictureAnswer.PortraitLife));
        // Takes the GET paths that no narrower route matches. The leading slash is cut off before
        // the lookup, so "/a/b.jpg" is sought as "a/b.jpg".
        m_App.MapGet("/{**path}", context =>
            PictureAnswer.SendAsync(context, "image/jpeg", pictures.Find(context.Request.Path.Value![1..]), PictureAnswer.PictureLife));
    }

    /// <summary>The address of both the requests and the pictures, ending in "/".</summary>
    public string Url => m_App.Urls.First() + "/";

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        // Length counts characters, not bytes; the ASCII check makes the two equal, as each
        // character is then one byte.
        if (options.SigningKey.Length != ServerOptions.SigningKeyLength || !Ascii.IsValid(options.SigningKey))
            throw new ArgumentException(
                $"The server needs a SigningKey of {ServerOptions.SigningKeyLength} ASCII characters (CORVANE_SigningKey).");
        options.Limits.Check();
        var proxy = options.Proxy.Length > 0 ? ProxyOptions.Read(options.Proxy) : null;

        var server = new GameServer(options, proxy);
        try
        {
            await server.m_App.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            // The constructor has already created the database and the limits, and the caller gets
            // no server to dispose of, so a failed start, such as on an address in use, releases
            // them here before the exception goes on.
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Bounds the graceful stop: requests still running after two seconds are no longer waited
        // for.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await m_App.StopAsync(patience.Token).ConfigureAwait(false);
        await m_App.DisposeAsync().ConfigureAwait(false);
        m_Limits.Dispose();
        m_Bodies.Dispose();
        m_Database.Dispose();
    }

    // The default lifetime would take the process's Ctrl+C and SIGTERM away from the game that started the server.
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
