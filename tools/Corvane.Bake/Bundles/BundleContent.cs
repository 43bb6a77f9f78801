namespace Corvane.Bake;

/// <param name="Entries">Stored assets, by address.</param>
/// <param name="Attachments">The pages or samples they name, each written as a bundle of its own so that it can be read alone.</param>
internal sealed record BundleContent(Dictionary<string, byte[]> Entries, Dictionary<string, byte[]> Attachments);
