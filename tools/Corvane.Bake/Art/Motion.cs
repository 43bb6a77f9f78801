/*
 * Works out the transform and the opacity of an element at a given time from its rest values and
 * its animations. The constructor sorts the animations it can follow into moving and fading ones,
 * each wrapped in a Timeline, and drops the others. TransformAt and OpacityAt then query those
 * timelines. FreezeAtStart uses the same calculation at time zero to turn an animated tree into a
 * still one.
 */
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>How one element moves and fades during a clip.</summary>
internal sealed class Motion(XElement element, IEnumerable<XElement> animations)
{
    private readonly Matrix3x2 m_Rest = element.Transform();
    private readonly ILookup<bool, Timeline> m_ByMoving = animations.Where(CanFollow).ToLookup(Moves, animation => new Timeline(animation));

    public static bool Moves(XElement animation) =>
        animation.Is("animateTransform") && animation.Text("attributeName") is null or "transform";

    public static bool Fades(XElement animation) => animation.Is("animate") && animation.Text("attributeName") == "opacity";

    public static bool CanFollow(XElement animation) => Moves(animation) || Fades(animation);

    /// <summary>Writes the values that a drawing's animations start with into it, and takes the animations out.</summary>
    public static void FreezeAtStart(XElement svg)
    {
        // Grouping by parent lets several moving animations of one element be combined into a
        // single transform. The list is needed because the loop removes elements.
        foreach (var animations in svg.Descendants().Where(SvgExtensions.IsAnimation).GroupBy(animation => animation.Parent!).ToList())
        {
            var target = animations.Key;
            if (animations.Any(Moves)) target.SetTransform(new Motion(target, animations.Where(Moves)).TransformAt(0));
            // An animation with a delayed start has no effect at time zero, so its first value is
            // not written.
            foreach (var animation in animations.Where(animation => animation.Is("animate") && !(animation.Scalar("begin") > 0)))
            {
                var first = animation.Text("values")?.Split(';')[0] ?? animation.Text("from");
                if (first is not null && animation.Text("attributeName") is { } name) target.SetAttributeValue(name, first);
            }

            animations.Remove();
        }
    }

    /// <summary>
    /// Later animations build on earlier ones. One marked "sum" is applied inside the transform so
    /// far; any other replaces it, the rest transform included. A timeline without values at this
    /// time is skipped.
    /// </summary>
    public Matrix3x2 TransformAt(float time)
    {
        var transform = m_Rest;
        foreach (var timeline in m_ByMoving[true])
        {
            if (timeline.At(time) is not { } values) continue;
            var step = timeline.Element.Transform(timeline.Element.Text("type") ?? "translate", values);
            transform = timeline.Element.Text("additive") == "sum" ? step * transform : step;
        }

        return transform;
    }

    /// <summary>
    /// The last fade that has a value at this time wins, then the element's own opacity, then 1.
    /// </summary>
    public float OpacityAt(float time) =>
        m_ByMoving[false].Select(timeline => timeline.At(time))
            .LastOrDefault(values => values is not null)?[0] ?? element.Scalar("opacity") ?? 1;
}
