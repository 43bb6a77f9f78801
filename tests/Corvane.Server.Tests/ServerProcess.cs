using System.Diagnostics;

namespace Corvane.Server.Tests;

/// <summary>The server's own program in a process of its own, with few open files allowed.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("corvane-process");
    private readonly Process m_Process;
    private readonly List<string> m_Lines = [];

    /// <param name="openFiles">The process's limit of open files, soft and hard.</param>
    /// <param name="settings">"--Name", "value" pairs.</param>
    public ServerProcess(int openFiles, params string[] settings)
    {
        string[] program = ["dotnet", typeof(GameServer).Assembly.Location, "--ListenUrl", "http://127.0.0.1:0", .. settings];
        var start = new ProcessStartInfo("prlimit", [$"--nofile={openFiles}:{openFiles}", .. program])
        {
            RedirectStandardOutput = true,
            Environment = { ["CORVANE_DataDir"] = m_Folder.FullName, ["CORVANE_SigningKey"] = ServerTest.Key },
        };
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Process = new() { StartInfo = start };
        m_Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) listening.TrySetException(new InvalidOperationException("The server stopped at its start."));
            else if (!listening.TrySetResult(line.Data)) lock (m_Lines) m_Lines.Add(line.Data);
        };
        m_Process.Start();
        try
        {
            m_Process.BeginOutputReadLine();
            Url = new(listening.Task.WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult().Split(' ')[^1]);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static bool CanLimitFiles { get; } = OperatingSystem.IsLinux() && File.Exists("/usr/bin/prlimit");

    public Uri Url { get; }

    public bool IsAlive => !m_Process.HasExited;

    /// <summary>The files that the process has open now.</summary>
    public int OpenFiles => Directory.GetFileSystemEntries($"/proc/{m_Process.Id}/fd").Length;

    /// <summary>The process's resident memory.</summary>
    public long ResidentBytes => Status("VmRSS:");

    /// <summary>The most resident memory that the process has had.</summary>
    public long PeakResidentBytes => Status("VmHWM:");

    private long Status(string field) =>
        long.Parse(File.ReadLines($"/proc/{m_Process.Id}/status").First(line => line.StartsWith(field, StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;

    /// <summary>What the process printed after its address.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (m_Lines) return [.. m_Lines];
        }
    }

    public void Dispose()
    {
        if (IsAlive) m_Process.Kill();
        m_Process.WaitForExit();
        m_Process.Dispose();
        m_Folder.Delete(recursive: true);
    }
}
