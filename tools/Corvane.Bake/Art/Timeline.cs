/*
 * Turns one SMIL animation element into rows of numbers with a key time for each, then samples
 * them at any time in seconds. The constructor does all reading and checking: it faults a missing
 * duration, missing values or a wrong count of key times, and pads the rows to one length. At
 * relies on that when it maps a time to progress within a cycle, finds the key in force and blends
 * its row with the next.
 */
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>The numbers that one SMIL animation element gives over time.</summary>
internal sealed class Timeline
{
    private readonly float[][] m_Values;
    private readonly float[] m_KeyTimes;
    private readonly float[] m_Splines;
    private readonly bool m_IsDiscrete;
    private readonly float m_Begin;
    private readonly float m_Duration;
    private readonly float m_Repeats;

    public Timeline(XElement element)
    {
        Element = element;
        m_Values = ReadValues(element);
        // A lone value has no next row to blend with; treating it as discrete also keeps steps
        // below from being zero.
        m_IsDiscrete = element.Text("calcMode") == "discrete" || m_Values.Length == 1;
        m_Begin = Seconds(element.Text("begin")) ?? 0;
        m_Duration = Seconds(element.Text("dur")) is > 0 and var duration ? duration : throw element.Fault("the animation needs a dur");
        m_Repeats = element.Text("repeatCount") == "indefinite" ? float.PositiveInfinity : element.Scalar("repeatCount") ?? 1;
        m_Splines = element.Text("calcMode") == "spline" ? SvgExtensions.Numbers(element.Text("keySplines")) : [];

        // Discrete values each hold an equal share, so three start at 0, 1/3 and 2/3; blended ones
        // must reach the last at the end: 0, 1/2, 1.
        var steps = m_IsDiscrete ? m_Values.Length : m_Values.Length - 1;
        m_KeyTimes = element.Text("keyTimes") is { } times
            ? SvgExtensions.Numbers(times)
            : [.. m_Values.Select((_, i) => (float)i / steps)];
        if (m_KeyTimes.Length != m_Values.Length) throw element.Fault("keyTimes and values differ in length");
    }

    public XElement Element { get; }

    /// <summary>Null while the animation has no effect.</summary>
    public float[]? At(float time)
    {
        var cycles = (time - m_Begin) / m_Duration;
        if (cycles < 0 || (cycles >= m_Repeats && Element.Text("fill") != "freeze")) return null;

        // A frozen animation stays where its last cycle stopped: 2.5 repeats give 2.5 - 3 + 1 =
        // 0.5, and 2 repeats give 1, the end, where a plain remainder would give the start.
        var progress = cycles < m_Repeats ? cycles % 1 : m_Repeats - MathF.Ceiling(m_Repeats) + 1;
        var key = Math.Max(0, Array.FindLastIndex(m_KeyTimes, keyTime => keyTime <= progress));
        // This hands out the stored row itself, so a caller that writes into it would change later
        // results.
        if (m_IsDiscrete || key == m_Values.Length - 1) return m_Values[key];

        var blend = (progress - m_KeyTimes[key]) / (m_KeyTimes[key + 1] - m_KeyTimes[key]);
        // Each interval owns four numbers, so key 1 uses 4 to 7; an interval without its four
        // stays linear.
        if (m_Splines.Length >= key * 4 + 4) blend = Ease(m_Splines.AsSpan(key * 4, 4), blend);
        return [.. m_Values[key].Zip(m_Values[key + 1], (from, to) => float.Lerp(from, to, blend))];
    }

    private static float[][] ReadValues(XElement element)
    {
        var texts = element.Text("values")?.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            ?? [element.Text("from") ?? "", element.Text("to") ?? ""];
        var values = Array.ConvertAll(texts, SvgExtensions.Numbers);
        if (values.Length == 0 || values.Any(value => value.Length == 0)) throw element.Fault("the animation needs values, or from and to");

        // A short value leaves out what is implied: the second factor of a scale is the first, and all else is zero.
        var length = values.Max(value => value.Length);
        var isScale = element.Text("type") == "scale";
        // With two numbers as the longest, a scale of "2" becomes 2, 2 and a translation of "5"
        // becomes 5, 0.
        return Array.ConvertAll(values, value => value.Concat(Enumerable.Repeat(isScale ? value[0] : 0, length - value.Length)).ToArray());
    }

    private static float? Seconds(string? clock) =>
        SvgExtensions.Numbers(clock) is [var value] ? clock!.EndsWith("ms", StringComparison.Ordinal) ? value / 1000 : value : null;

    /// <summary>The height at <paramref name="x"/> of the curve from (0, 0) to (1, 1) with these two control points.</summary>
    private static float Ease(ReadOnlySpan<float> controls, float x)
    {
        static float Bezier(float first, float second, float t) => 3 * (1 - t) * t * float.Lerp(first, second, t) + t * t * t;

        var t = 0.5f;
        // Halving steps search for the t whose horizontal position is x; the height is then read
        // at that t.
        for (var step = 0.25f; step > 1e-5f; step /= 2) t += Bezier(controls[0], controls[2], t) < x ? step : -step;
        return Bezier(controls[1], controls[3], t);
    }
}
