namespace Corvane.Desktop.Tests;

/// <summary>A table of cases that needs Linux and its tools.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Linux.";
}
