/*
 * Builds the settings, with command-line values overriding environment variables and those
 * overriding the JSON file, then runs the game server until a signal completes the task that the
 * main flow awaits.
 */
using System.Runtime.InteropServices;
using Corvane.Server;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

var settings = new ConfigurationBuilder()
    .AddJsonFile("appsettings.json", optional: true)
    .AddEnvironmentVariables("CORVANE_")
    .AddCommandLine(args)
    .Build();
using var logging = LoggerFactory.Create(builder => builder.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning));

var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

try
{
    await using var server = await GameServer.StartAsync(ServerOptions.From(settings) with { Logging = logging });
    Console.WriteLine($"Corvane server listening on {server.Url}");
    await stopped.Task;
    return 0;
}
catch (Exception failure) when (failure is ArgumentException or IOException or InvalidOperationException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// The first signal completes the task and cancels the default termination, so the server is
// disposed before exit; a second gets false, and the system ends the process.
void Stop(PosixSignalContext signal) => signal.Cancel = stopped.TrySetResult();
