namespace Corvane.Bake;

/// <summary>The words of a line as bars: '|' parts them, the words of a bar share its time evenly, and '-' holds the word before.</summary>
internal sealed class Bars
{
    /// <summary>A word, with its start and length in bars.</summary>
    public sealed record Step(string Text, Place Place, double Start, double Length);

    public Bars(AudioLine line)
    {
        List<List<(string Text, Place Place)>> bars = [[]];
        foreach (var word in line.Words)
        {
            if (word.Text != "|") bars[^1].Add(word);
            else if (bars[^1].Count > 0) bars.Add([]);
        }

        bars.RemoveAll(bar => bar.Count == 0);
        Count = bars.Count > 0 ? bars.Count : throw line.Fault($"'{line.Head}' has no bars");
        foreach (var (number, bar) in bars.Index())
        {
            foreach (var (i, (text, place)) in bar.Index()) Add(new(text, place, number + (double)i / bar.Count, 1.0 / bar.Count));
        }
    }

    public int Count { get; }

    public List<Step> Steps { get; } = [];

    private void Add(Step step)
    {
        if (step.Text != "-") Steps.Add(step);
        else if (Steps is [.., var last]) Steps[^1] = last with { Length = last.Length + step.Length };
        else throw new ContentException(step.Place, "'-' has nothing before it to hold");
    }
}
