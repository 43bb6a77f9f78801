namespace Corvane.Server;

/// <summary>Ends a request with HTTP 429, as the limits per address do: the client has asked for too much of one kind.</summary>
internal sealed class Throttled() : Exception("The client's address has reached a limit.");
