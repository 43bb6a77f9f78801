/*
 * Performs each chosen gallery script once per chosen language and turns the faults found into the
 * exit code. Scripts are chosen by a part of their type name in any case, languages by their exact
 * name. Pictures go into a folder for each language, and one renderer serves them all.
 */
namespace Corvane.Playtest;

/// <summary>Plays every gallery script in every language, each on a game of its own, and lists what is wrong with the pictures.</summary>
public static class GalleryCommand
{
    public static int Run(string folder, Options options)
    {
        // The query is lazy and makes new scripts each time it is walked, so every language starts
        // with empty fault lists and shot counts. Storing the scripts in a list would carry one
        // language's faults into the next.
        var scripts = GalleryScript.All()
            .Where(script => script.GetType().Name.Contains(options.Text("only") ?? "", StringComparison.OrdinalIgnoreCase));
        // Without the option each language is compared with itself, so all of them pass.
        var languages = Const.LanguageCandidates.Keys
            .Where(language => (options.Text("language") ?? $"{language}") == $"{language}").ToList();
        if (!scripts.Any() || languages.Count == 0) throw new UsageException("No script or no language has that name.");

        using var renderer = new OffscreenRenderer();
        var (pictures, faults) = (0, 0);
        foreach (var (language, script) in languages.SelectMany(_ => scripts, (language, script) => (language, script)))
        {
            script.Perform(language, name => renderer.Screenshot(Path.Combine(folder, $"{language}", $"{name}.png")));
            foreach (var fault in script.Faults) Console.WriteLine($"{language} {fault}");
            (pictures, faults) = (pictures + script.ShotCount, faults + script.Faults.Count);
        }

        Console.WriteLine($"{pictures} pictures, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
