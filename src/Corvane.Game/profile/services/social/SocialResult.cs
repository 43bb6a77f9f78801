namespace Corvane;

/// <summary>An answer of the social-login service: JSON text, or else why there is none.</summary>
public sealed record SocialResult(string? Json, bool IsCancelled = false, string Error = "");
