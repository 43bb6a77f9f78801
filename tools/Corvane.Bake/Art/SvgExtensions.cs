/*
 * Turns SVG attributes into numbers, sizes and matrices, and sorts elements by their local name,
 * whatever their namespace. Numbers is the base that Scalar, Size, ViewTransform and Transform
 * read through. Matrices follow System.Numerics, where a point is a row vector and the left factor
 * of a product applies first. Bad input is reported through Fault, which takes the file and line
 * from Place.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>Reads the parts of an SVG document that the bake has to understand itself.</summary>
internal static partial class SvgExtensions
{
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Number { get; }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep { get; }

    /// <summary>
    /// Whatever is not a number is skipped, so "12px" gives 12 and "10-5" gives 10 and -5. Null
    /// gives an empty array.
    /// </summary>
    public static float[] Numbers(string? text) =>
        [.. Number.Matches(text ?? "").Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    public static string? Text(this XElement element, string attribute) => (string?)element.Attribute(attribute);

    /// <summary>
    /// Null unless the attribute holds exactly one number, so callers can supply their own default.
    /// </summary>
    public static float? Scalar(this XElement element, string attribute) => Numbers(element.Text(attribute)) is [var value] ? value : null;

    public static bool Is(this XElement element, string name) => element.Name.LocalName == name;

    public static bool IsAnimation(this XElement element) =>
        element.Name.LocalName is "animate" or "animateTransform" or "animateMotion" or "set";

    /// <summary>Whether it is only referred to, and draws nothing where it stands.</summary>
    public static bool IsDefinition(this XElement element) => element.Name.LocalName
        is "defs" or "style" or "linearGradient" or "radialGradient"
        or "pattern" or "clipPath" or "mask" or "filter" or "symbol" or "marker";

    /// <summary>
    /// An animation without a class plays in every clip; the class "idle run" puts it in both of
    /// those.
    /// </summary>
    public static bool PlaysIn(this XElement animation, string clip) => animation.Text("class")?.Split(' ').Contains(clip) ?? true;

    /// <summary>The element without its children.</summary>
    public static XElement Shell(this XElement element) => new(element.Name, element.Attributes());

    /// <summary>
    /// The file name comes from the annotation that Drawing.Load puts on the document, so an
    /// element in a detached copy has none. A missing line number counts as 1.
    /// </summary>
    public static Place Place(this XElement element) =>
        new(element.Document?.Annotation<string>() ?? "", Math.Max(1, ((IXmlLineInfo)element).LineNumber));

    public static ContentException Fault(this XElement element, string reason) => new(element.Place(), reason);

    /// <summary>
    /// A missing or zero width or height is a fault, so callers may divide by the result.
    /// </summary>
    public static Vector2 Size(this XElement svg) => (svg.Scalar("width"), svg.Scalar("height")) is ( > 0 and var width, > 0 and var height)
        ? new(width, height)
        : throw svg.Fault("the drawing needs a width and a height");

    /// <summary>From the coordinates that a drawing is written in to its width and height.</summary>
    public static Matrix3x2 ViewTransform(this XElement svg)
    {
        // Without four numbers in the viewBox, the drawing's coordinates are taken as its size
        // units already.
        if (Numbers(svg.Text("viewBox")) is not [var x, var y, var width, var height]) return Matrix3x2.Identity;
        var scale = svg.Size() / new Vector2(width, height);
        // The smaller scale fits the whole box in, centred. A viewBox of "0 0 100 50" shown at 200
        // by 200 has scales 2 and 4, takes 2, and puts the centre (50, 25) at (100, 100).
        if (svg.Text("preserveAspectRatio") != "none") scale = new(MathF.Min(scale.X, scale.Y));
        return Matrix3x2.CreateTranslation(-x - width / 2, -y - height / 2) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(svg.Size() / 2);
    }

    /// <summary>
    /// SVG applies the last step in the list first, so each new step goes on the left. In
    /// "translate(10 0) rotate(90)" a point is turned before it is moved.
    /// </summary>
    public static Matrix3x2 Transform(this XElement element) => TransformStep.Matches(element.Text("transform") ?? "").Aggregate(
        Matrix3x2.Identity, (outer, step) => element.Transform(step.Groups[1].Value, Numbers(step.Groups[2].Value)) * outer);

    /// <summary>
    /// Also used for animated values, where the type stands in its own attribute. A single
    /// translate number leaves y at 0, while a single scale number covers both axes. An unknown
    /// type or a wrong count of numbers is a fault.
    /// </summary>
    public static Matrix3x2 Transform(this XElement element, string type, float[] values) => (type, values) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, b, c, d, e, f),
        _ => throw element.Fault($"{type}({string.Join(' ', values)}) is no transform"),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point. The order is that of the matrix case
    /// in Transform, which can read the text back, small values with exponents included.
    /// </summary>
    public static void SetTransform(this XElement element, Matrix3x2 m) =>
        element.SetAttributeValue("transform", FormattableString.Invariant($"matrix({m.M11} {m.M12} {m.M21} {m.M22} {m.M31} {m.M32})"));
}
