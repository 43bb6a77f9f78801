namespace Corvane.Desktop.Tests;

/// <summary>A test on a Debian system that it builds in a folder, which takes root.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute() => Skip = DebianRoot.IsPossible ? null : "It builds a Debian system in a folder, which takes root.";
}
