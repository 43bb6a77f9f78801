using System.Text.RegularExpressions;

namespace Corvane.Desktop.Tests;

/// <summary>The package sources that a Debian machine's apt is set up with, in either of apt's two formats.</summary>
public static partial class AptSources
{
    /// <summary>The address of the Debian archive that serves this machine's own release, for more systems from the same place.</summary>
    public static string DebianMirror()
    {
        var release = File.ReadAllLines("/etc/os-release").Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1].Trim('"'));
        Assert.True(release.GetValueOrDefault("ID") == "debian", "A Debian system is built only from a Debian machine's sources.");
        var codename = release["VERSION_CODENAME"];

        var lists = Directory.GetFiles("/etc/apt/sources.list.d", "*.list").Prepend("/etc/apt/sources.list");
        var sources = Directory.GetFiles("/etc/apt/sources.list.d", "*.sources");
        var mirror = lists.Where(File.Exists).SelectMany(list => OneLineEntries(File.ReadAllText(list)))
            .Concat(sources.SelectMany(file => Deb822Entries(File.ReadAllText(file))))
            .FirstOrDefault(entry => entry.Suites.Contains(codename))
            .Uri;
        return mirror ?? throw new InvalidOperationException($"No apt source of this machine serves Debian's {codename}.");
    }

    /// <summary>The binary entries of a sources.list: "deb [options] URI SUITE COMPONENT...".</summary>
    private static IEnumerable<(string Uri, string[] Suites)> OneLineEntries(string text) =>
        from line in text.Split('\n')
        let words = OneLineOptions().Replace(line.Split('#')[0], " ").Split(' ', StringSplitOptions.RemoveEmptyEntries)
        where words is ["deb", _, _, ..]
        select (words[1], new[] { words[2] });

    /// <summary>The binary entries of a .sources file: stanzas of "Key: value" fields, whose values may go on over indented lines.</summary>
    private static IEnumerable<(string Uri, string[] Suites)> Deb822Entries(string text)
    {
        foreach (var stanza in Regex.Split(text.Replace("\r", ""), @"\n\s*\n"))
        {
            var fields = Deb822Field().Matches(Regex.Replace(stanza, @"^#.*\n?", "", RegexOptions.Multiline))
                .ToDictionary(field => field.Groups[1].Value.ToLowerInvariant(), field => Words(field.Groups[2].Value));
            if (!fields.GetValueOrDefault("types", []).Contains("deb") || fields.GetValueOrDefault("enabled") is ["no"]) continue;
            foreach (var uri in fields.GetValueOrDefault("uris", [])) yield return (uri, fields.GetValueOrDefault("suites", []));
        }
    }

    private static string[] Words(string value) => value.Split((char[])[' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex OneLineOptions();

    [GeneratedRegex(@"^([\w-]+):((?:.*)(?:\n[ \t].*)*)", RegexOptions.Multiline)]
    private static partial Regex Deb822Field();
}
