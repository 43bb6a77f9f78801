namespace Corvane.Server.Tests;

/// <summary>A test of the server's own program under a low open-file limit, which prlimit sets on Linux.</summary>
public sealed class LowFileLimitTheoryAttribute : TheoryAttribute
{
    public LowFileLimitTheoryAttribute() =>
        Skip = ServerProcess.CanLimitFiles ? null : "It needs Linux and prlimit to start the server with few open files.";
}
