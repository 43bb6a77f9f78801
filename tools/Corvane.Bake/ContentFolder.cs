using System.Collections.Concurrent;

namespace Corvane.Bake;

/// <summary>The sources, and the problems found in them so far.</summary>
internal sealed class ContentFolder(string root)
{
    private readonly ConcurrentBag<Problem> m_Problems = [];

    public IReadOnlyList<Problem> Problems =>
        [.. m_Problems.Distinct().OrderBy(problem => (problem.Place.File, problem.Place.Line, problem.Reason))];

    public string PathOf(string relative) => Path.GetFullPath(Path.Combine(root, relative));

    /// <summary>A file's path below one of the folders, with forward slashes.</summary>
    public string NameOf(string file, string folder) => Path.GetRelativePath(PathOf(folder), file).Replace('\\', '/');

    public string[] Files(string folder, string pattern) => Directory.Exists(PathOf(folder))
        ? [.. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    public void Report(Place place, string reason) => m_Problems.Add(new(place, reason));

    /// <summary>Runs one piece of work and reports the fault that stops it, so that the other pieces are still looked at.</summary>
    public T? Try<T>(Func<T?> work) where T : class
    {
        try
        {
            return work();
        }
        catch (ContentException fault)
        {
            Report(fault.Place, fault.Message);
            return null;
        }
    }
}
