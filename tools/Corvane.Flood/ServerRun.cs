using System.Diagnostics;

namespace Corvane.Flood;

/// <summary>A server's program in a process of its own, with a given limit of open files.</summary>
internal sealed class ServerRun : IDisposable
{
    private const string Key = "0123456789abcdef";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("corvane-flood");
    private readonly Process m_Process;
    private readonly List<string> m_Lines = [];

    /// <param name="program">The server's assembly.</param>
    /// <param name="settings">"--Name", "value" pairs.</param>
    public ServerRun(string program, int openFiles, params string[] settings)
    {
        string[] command = ["dotnet", program, "--ListenUrl", "http://127.0.0.1:0", "--RequestsPerMinute", "1000000", .. settings];
        var start = new ProcessStartInfo("prlimit", [$"--nofile={openFiles}:{openFiles}", .. command])
        {
            RedirectStandardOutput = true,
            Environment = { ["CORVANE_DataDir"] = m_Folder.FullName, ["CORVANE_SigningKey"] = Key },
        };
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Process = new() { StartInfo = start };
        m_Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) listening.TrySetException(new InvalidOperationException("The server stopped at its start."));
            else if (!listening.TrySetResult(line.Data)) lock (m_Lines) m_Lines.Add(line.Data);
        };
        m_Process.Start();
        m_Process.BeginOutputReadLine();
        Url = new(listening.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult().Split(' ')[^1]);
    }

    public static string SigningKey => Key;

    public Uri Url { get; }

    public bool IsAlive => !m_Process.HasExited;

    public int OpenFiles => IsAlive ? Directory.GetFileSystemEntries($"/proc/{m_Process.Id}/fd").Length : 0;

    /// <summary>The process's resident memory, in MB.</summary>
    public long ResidentMegabytes
    {
        get
        {
            if (!IsAlive) return 0;
            var line = File.ReadLines($"/proc/{m_Process.Id}/status").First(text => text.StartsWith("VmRSS:", StringComparison.Ordinal));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        }
    }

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
