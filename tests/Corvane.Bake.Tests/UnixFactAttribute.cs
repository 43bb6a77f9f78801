namespace Corvane.Bake.Tests;

/// <summary>A test that runs one of the shell scripts.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "The scripts need bash." : null;
}
