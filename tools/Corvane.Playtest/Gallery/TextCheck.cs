using System.Text.RegularExpressions;

namespace Corvane.Playtest;

/// <summary>Finds the texts on show that a player must never see.</summary>
public static partial class TextCheck
{
    public static IEnumerable<string> Faults() =>
        from label in World.Current.Root.GetAll<Label>()
        where label is { IsRunning: true, Text.Length: > 0 }
        let fault = FaultOf(label)
        where fault is not null
        select $"{fault}: \"{label.Text.ReplaceLineEndings(" ")}\" at {label.Node.Path}";

    private static string? FaultOf(Label label) =>
        label.RichText && RawKey().IsMatch(label.Text) ? "raw key"
        : label.HasMissingGlyph ? "missing glyph"
        : label.Overflows ? "leaves its box"
        : null;

    // Keys are words joined by underscores or dots; "{0}" is a blank that nobody filled.
    [GeneratedRegex(@"[A-Za-z]_\w|[a-z]{2}\.[A-Z][a-z]|\{\d")]
    private static partial Regex RawKey();
}
