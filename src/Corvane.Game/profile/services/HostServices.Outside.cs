namespace Corvane;

public sealed partial record HostServices
{
    /// <summary>Given the local stand-ins, says which outside services the game uses.</summary>
    public Func<OutsideServices, OutsideServices> Outside { get; init; } = static local => local;
}
