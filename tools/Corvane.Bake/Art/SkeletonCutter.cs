using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>
/// Cuts a drawing into layers: each run of shapes that no moving group interrupts. A layer is drawn as it stands at rest, and
/// its poses carry it from there to where its groups have moved.
/// </summary>
internal sealed class SkeletonCutter
{
    private const int PosesPerSecond = 60;

    // A part may rest outside the drawing and move in, so a layer is drawn with room around it.
    private const float MaxMargin = 256;

    private readonly Drawing m_Drawing;
    private readonly float m_Zoom;
    private readonly List<Layer> m_Layers = [];

    public SkeletonCutter(Drawing drawing, float zoom)
    {
        (m_Drawing, m_Zoom) = (drawing, zoom);
        foreach (var animation in drawing.Root.Descendants().Where(SvgExtensions.IsAnimation))
        {
            var isInGroups = animation.Parent!.Is("g") && animation.Ancestors().SkipLast(1).All(group => group.Is("g"));
            if (!isInGroups || !Motion.CanFollow(animation))
            {
                throw animation.Fault("in a skeleton, only the transform and the opacity of a <g> can be animated");
            }
        }

        Cut(drawing.Root, []);
    }

    public Vector2 Size => m_Drawing.Root.Size() * m_Zoom;

    public Shot[] Shots(float density) => [.. m_Layers.Select(layer => Shoot(layer, density))];

    public SkeletonAnimation Sample(ClipInfo clip)
    {
        var steps = Math.Max(1, (int)MathF.Round(clip.Seconds * PosesPerSecond));

        // The last pose is taken a moment early, before a repeating animation has jumped back to its start.
        var times = Enumerable.Range(0, steps + 1).Select(step => MathF.Min(clip.Seconds * step / steps, clip.Seconds - 1e-4f)).ToArray();
        return new(clip.Name, clip.Seconds, m_Layers.ConvertAll(layer => Track(layer, clip.Name, times)));
    }

    private static bool HasFade(XElement group) => group.Elements().Any(Motion.Fades);

    // A group that rests scaled to nothing is drawn at full size instead.
    private static Matrix3x2 Rest(XElement group) => Matrix3x2.Invert(group.Transform(), out _) ? group.Transform() : Matrix3x2.Identity;

    /// <param name="groups">The groups around the children, innermost first.</param>
    private void Cut(XElement parent, XElement[] groups)
    {
        Layer? run = null;
        foreach (var child in parent.Elements().Where(child => !child.IsAnimation() && !child.IsDefinition()))
        {
            if (child.Descendants().Any(SvgExtensions.IsAnimation))
            {
                run = null;
                Cut(child, [child, .. groups]);
                continue;
            }

            if (run is null) m_Layers.Add(run = new(groups, []));
            run.Shapes.Add(child);
        }
    }

    private Shot Shoot(Layer layer, float density)
    {
        IEnumerable<XElement> content = layer.Shapes;
        foreach (var group in layer.Groups)
        {
            var shell = group.Shell();
            shell.SetTransform(Rest(group));
            if (HasFade(group)) shell.SetAttributeValue("opacity", null);
            shell.Add(content);
            content = [shell];
        }

        // The whole drawing goes along unseen, for whatever the shapes refer to.
        var root = m_Drawing.Root;
        var unseen = new XElement(root.Name.Namespace + "defs", root.Elements());
        unseen.Descendants().Where(SvgExtensions.IsAnimation).Remove();
        var inner = root.Shell();
        inner.Add(unseen, content);
        inner.Descendants().Except(unseen.Descendants()).Attributes("id").Remove();

        var margin = Vector2.Min(root.Size() / 2, new(MaxMargin));
        var size = root.Size() + 2 * margin;
        inner.SetAttributeValue("x", margin.X);
        inner.SetAttributeValue("y", margin.Y);
        inner.SetAttributeValue("overflow", "visible");
        var outer = new XElement(root.Name, new XAttribute("width", size.X), new XAttribute("height", size.Y), inner);
        return new(root.Place(), outer, size * m_Zoom, density);
    }

    private LayerPose[] Track(Layer layer, string clip, float[] times)
    {
        var toSkeleton = m_Drawing.Root.ViewTransform() * Matrix3x2.CreateTranslation(-m_Drawing.Root.Size() / 2)
            * Matrix3x2.CreateScale(m_Zoom, -m_Zoom);
        Matrix3x2.Invert(layer.Groups.Aggregate(Matrix3x2.Identity, (inner, group) => inner * Rest(group)) * toSkeleton, out var fromRest);
        var bones = Array.ConvertAll(layer.Groups,
            group => (Motion: new Motion(group, group.Elements().Where(child => child.PlaysIn(clip))), Fades: HasFade(group)));

        var poses = Array.ConvertAll(times, time => new LayerPose(
            bones.Aggregate(fromRest, (inner, bone) => inner * bone.Motion.TransformAt(time)) * toSkeleton,
            bones.Where(bone => bone.Fades).Aggregate(1f, (opacity, bone) => opacity * bone.Motion.OpacityAt(time))));
        return poses.All(pose => pose == poses[0]) ? [poses[0]] : poses;
    }

    private sealed record Layer(XElement[] Groups, List<XElement> Shapes);
}
