using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Libraries of the system that the runtime loads by name only when it first needs them.</summary>
internal static class SystemLibraries
{
    /// <summary>The names under which the runtime's cryptography looks for OpenSSL, newest first.</summary>
    private static readonly string[] s_Libssl = ["libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10"];

    /// <summary>Without libssl the runtime would abort the process at its first hash, with nothing in the log or on the screen.</summary>
    /// <exception cref="PlatformException">The library is missing. The message names the package to install.</exception>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux() || s_Libssl.Any(name => NativeLibrary.TryLoad(name, out _))) return;
        throw new PlatformException(
            "The system's OpenSSL library, libssl, is missing. On Debian and Ubuntu, install the package libssl3.");
    }
}
