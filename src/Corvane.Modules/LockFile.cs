namespace Corvane.Modules;

/// <summary>A file that one holder has at a time. The system lets go of it when the process ends, however it ends.</summary>
public static class LockFile
{
    /// <summary>Held until the stream is disposed; null while another has it.</summary>
    public static FileStream? TryTake(string path)
    {
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            return null;
        }
    }

    // A sharing violation on Windows; "would block" on Linux and on macOS.
    private static bool IsHeldByAnother(IOException error) => (error.HResult & 0xFFFF) is 32 or 11 or 35;
}
