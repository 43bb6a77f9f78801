/*
 * Turns the parsed lines of an effect into a Piece, with one Note for each line that is not a
 * peak.
 */
namespace Corvane.Bake;

/// <summary>Reads an effect: a line for each layer, with its instrument, start, length and settings.</summary>
internal static class Recipe
{
    private const float EchoSeconds = 0.11f;

    public static Piece Read(string file, AudioLine[] lines)
    {
        // The last peak line wins, and without one the level is 0.5.
        var peak = lines.LastOrDefault(line => line.Head == "peak")?.Number(0.01f, 0.95f) ?? 0.5f;
        Note[] layers = [.. lines.Where(line => line.Head != "peak").Select(ReadLayer)];
        // The null loop length makes the Piece mono and lets it end where its sound dies away.
        return layers.Length > 0 ? new(layers, null, EchoSeconds, peak) : throw new ContentException(new(file, 1), "the effect has no layers");
    }

    private static Note ReadLayer(AudioLine line) => line.Words is [var start, var length, .. var settings]
        ? new(Instrument.Parse(line, line.Head, settings), line.Number(start, 0, 10), line.Number(length, 0.001f, 10))
        : throw line.Fault("a layer is an instrument, a start, a length and settings");
}
