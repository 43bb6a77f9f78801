namespace Corvane.Modules;

/// <summary>A log of bounded size: a full file becomes "name.1", in place of the one before it. Safe from any thread.</summary>
public sealed class RollingTextFile(string path, long maxBytes = 1 << 20)
{
    private readonly Lock m_Gate = new();

    /// <summary>A line that the disk refuses is lost: no log is worth stopping the program for.</summary>
    public bool TryAppendLine(string line)
    {
        try
        {
            lock (m_Gate)
            {
                var file = new FileInfo(path);
                if (!file.Exists) file.Directory!.Create();
                else if (file.Length >= maxBytes) file.MoveTo(path + ".1", overwrite: true);
                File.AppendAllText(path, line + "\n");
            }

            return true;
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
