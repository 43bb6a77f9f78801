namespace Corvane.Bake;

/// <summary>The instruments of audio/instruments.txt, which tunes and effects share.</summary>
internal sealed class Orchestra
{
    private readonly Dictionary<string, Instrument> m_Instruments = [];

    public Orchestra(ContentFolder content)
    {
        var file = content.PathOf("audio/instruments.txt");
        if (!File.Exists(file)) return;

        Source = File.ReadAllText(file);
        foreach (var block in content.Try(() => AudioLine.Read(file)) ?? [])
        {
            // A faulty one is still known by its name, or every line that plays it would be reported too.
            var instrument = content.Try(() => Read(block)) ?? new([]);
            if (block.Words is [var (name, _), ..] && !m_Instruments.TryAdd(name, instrument))
            {
                content.Report(block.Place, $"the name '{name}' is taken");
            }
        }
    }

    public string Source { get; } = "";

    /// <summary>The instrument that a line starts with.</summary>
    public Instrument For(AudioLine line) =>
        m_Instruments.GetValueOrDefault(line.Head) ?? throw line.Fault($"there is no instrument '{line.Head}'");

    private static Instrument Read(AudioLine block)
    {
        if (block.Head != "instrument") throw block.Fault($"expected 'instrument', not '{block.Head}'");
        if (Wave.Exists(block.Name)) throw block.Fault($"'{block.Name}' is the name of a wave");
        block.RejectOtherSettings();
        return block.Children.Count > 0 ? Instrument.Read(block.Children) : throw block.Fault("the instrument has no layers");
    }
}
