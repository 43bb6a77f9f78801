/*
 * Looks up options by name among a command's words, where each value is the word after its name. A
 * missing option is allowed; one without a value is a usage error.
 */
using System.Globalization;

namespace Corvane.Playtest;

/// <summary>A command's "--name value" pairs.</summary>
public sealed class Options(string[] words)
{
    public string? Text(string name) => Array.IndexOf(words, "--" + name) switch
    {
        < 0 => null,
        var at when at + 1 < words.Length => words[at + 1],
        _ => throw new UsageException($"--{name} needs a value."),
    };

    /// <summary>
    /// The usual number stands in only for an absent option; a word that does not parse throws.
    /// </summary>
    public int Number(string name, int usual) => Text(name) is not { } text ? usual
        : int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
        : throw new UsageException($"--{name} takes a whole number.");
}
