using System.Globalization;

namespace Corvane.Bake;

/// <summary>A line of an audio source: its first word, its name=value settings, its other words and the lines indented under it.</summary>
internal sealed class AudioLine(Place place, string head)
{
    private readonly Dictionary<string, string> m_Settings = [];
    private readonly HashSet<string> m_Asked = [];

    public Place Place => place;

    public string Head => head;

    public List<(string Text, Place Place)> Words { get; } = [];

    public List<AudioLine> Children { get; } = [];

    /// <summary>The one word after the head.</summary>
    public string Name => Words is [var (name, _)] ? name : throw Fault($"'{head}' takes one name");

    /// <summary>The lines at the margin.</summary>
    public static List<AudioLine> Read(string file)
    {
        var blocks = new List<AudioLine>();
        AudioLine? line = null;
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            var place = new Place(file, index + 1);
            var words = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#').ToArray();
            if (words.Length == 0) continue;

            var continues = words[0] == "|";
            if (line is null && (continues || char.IsWhiteSpace(text[0])))
            {
                throw new ContentException(place, "the line belongs to nothing above it");
            }

            if (!continues) (char.IsWhiteSpace(text[0]) ? blocks[^1].Children : blocks).Add(line = new(place, words[0]));
            foreach (var word in words.Skip(continues ? 0 : 1)) line!.Add(word, place);
        }

        return blocks;
    }

    public ContentException Fault(string reason) => new(place, reason);

    public string? Text(string name)
    {
        m_Asked.Add(name);
        return m_Settings.GetValueOrDefault(name);
    }

    public double? Number(string name, double min, double max) => Text(name) is { } text ? Parse(name, text, min, max) : null;

    public double? Seconds(string name) => Number(name, 0, 10);

    public double? Share(string name) => Number(name, 0, 1);

    /// <summary>A frequency, or two with '>' between them; each in hertz or as a note.</summary>
    public Sweep? Hertz(string name)
    {
        double Of(string text) =>
            Parse(name, Pitch.Key(text) is { } key ? Pitch.Hertz(key).ToString(CultureInfo.InvariantCulture) : text, 10, 14000);

        return Text(name)?.Split('>', 2) is { } ends ? new(Of(ends[0]), Of(ends[^1])) : null;
    }

    /// <summary>Called once all settings have been read, so that a misspelt one does not pass in silence.</summary>
    public void RejectOtherSettings()
    {
        if (m_Settings.Keys.Except(m_Asked).FirstOrDefault() is { } name) throw Fault($"'{head}' has no setting '{name}'");
    }

    private double Parse(string name, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Fault(FormattableString.Invariant($"{name}: '{text}' is no number from {min} to {max}"));

    private void Add(string word, Place at)
    {
        if (word.Split('=', 2) is not [var name, var value]) Words.Add((word, at));
        else if (!m_Settings.TryAdd(name, value)) throw new ContentException(at, $"the setting '{name}' stands twice");
    }
}
