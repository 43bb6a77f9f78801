/*
 * Loads an SVG file into one self-contained element tree and derives copies of it for a clip or
 * for one picture of a sheet. Load replaces every image element with the drawing it names, which
 * has been through the same loading first, so nesting is resolved from the inside out. Inlined
 * makes that replacement a still, using Playing and Motion.FreezeAtStart. Playing and Cutout copy
 * before they change anything, so Root stays as loaded.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>An SVG source, with the drawings that it refers to set into it.</summary>
internal sealed partial class Drawing
{
    private Drawing(XElement root) => Root = root;

    public XElement Root { get; }

    public ClipInfo[] Clips => field ??= Root.Text("data-clips") is { } clips
        ? Array.ConvertAll(clips.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), ParseClip)
        : [];

    [GeneratedRegex(@"url\(\s*['""]?#")]
    private static partial Regex UrlReference { get; }

    /// <summary>
    /// The path must be fully qualified, because GetFullPath rejects a relative base folder once an
    /// image is resolved against it.
    /// </summary>
    public static Drawing Load(string file) => Load(file, []);

    /// <summary>A copy in which only the animations of one clip are left, all starting by themselves.</summary>
    public XElement Playing(string clip)
    {
        var copy = new XElement(Root);
        copy.Descendants().Where(element => element.IsAnimation() && !element.PlaysIn(clip)).Remove();
        // An animation that begins at "indefinite" waits for a trigger; without the attribute it
        // starts at zero. Other begin values are kept as delays.
        copy.Descendants().Attributes("begin").Where(begin => begin.Value == "indefinite").Remove();
        return copy;
    }

    /// <summary>A picture of a sheet as a drawing of its own.</summary>
    public XElement Cutout(XElement child)
    {
        var cutout = new XElement(child);
        cutout.AddFirst(Root.Elements().Where(SvgExtensions.IsDefinition));
        // The root's viewBox frames the whole sheet, so it is not passed on. Where both have an
        // attribute, the child's own wins.
        cutout.Add(Root.Attributes().Where(shared => shared.Name != "viewBox" && child.Attribute(shared.Name) is null));
        cutout.SetAttributeValue("x", null);
        cutout.SetAttributeValue("y", null);
        return cutout;
    }

    private static Drawing Load(string file, string[] referrers)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(File.ReadAllText(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new(file, Math.Max(1, error.LineNumber)), error.Message);
        }

        // Place finds the file name in this annotation, so it has to be there before the loop can
        // raise a fault.
        document.AddAnnotation(file);
        // The list is taken first because ReplaceWith changes the tree being walked. The index
        // gives each image its own id prefix.
        foreach (var (index, image) in document.Descendants().Where(element => element.Is("image")).Index().ToList())
        {
            var href = image.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value ?? "";
            var path = Path.GetFullPath(href, Path.GetDirectoryName(file)!);
            if (!href.EndsWith(".svg", StringComparison.Ordinal) || !File.Exists(path)) throw image.Fault($"there is no drawing '{href}'");
            if (referrers.Contains(path)) throw image.Fault($"'{href}' leads back to this drawing");
            // The current file joins the referrers, so a chain of images that returns to it ends
            // in a fault instead of endless recursion.
            image.ReplaceWith(Load(path, [.. referrers, file]).Inlined(image, $"image{index}-"));
        }

        return new(document.Root!);
    }

    /// <summary>
    /// "run 0.8 12" gives the clip run with 0.8 seconds and 12 frames. Seconds must be above zero,
    /// and a fraction in the frame count is cut off.
    /// </summary>
    private ClipInfo ParseClip(string text) =>
        text.Split(' ', 2) is [var name, var rest] && SvgExtensions.Numbers(rest) is [> 0 and var seconds, >= 1 and var frames]
            ? new(name, seconds, (int)frames)
            : throw Root.Fault($"'{text}' in data-clips is not a name, seconds and frames");

    /// <summary>The first frame of the first clip, standing where an image element stood.</summary>
    private XElement Inlined(XElement image, string idPrefix)
    {
        var still = Playing(Clips.FirstOrDefault()?.Name ?? "");
        Motion.FreezeAtStart(still);

        // Its ids must not meet those of the drawing around it.
        foreach (var attribute in still.DescendantsAndSelf().Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            // With the prefix "image0-", the id "a" becomes "image0-a", "#a" becomes "#image0-a"
            // and "url(#a)" becomes "url(#image0-a)". An id and its references must change
            // together or the links break.
            attribute.Value = (attribute.Name.LocalName, attribute.Value) switch
            {
                ("id", var id) => idPrefix + id,
                ("href", ['#', .. var id]) => $"#{idPrefix}{id}",
                (_, var value) => UrlReference.Replace(value, "$0" + idPrefix),
            };
        }

        string[] placing = ["x", "y", "width", "height", "preserveAspectRatio"];
        // Must come before the size is overwritten below: a drawing of 100 by 50 without a viewBox
        // gets "0 0 100 50", so a smaller image width scales it rather than crops it.
        still.SetAttributeValue("viewBox", still.Text("viewBox") ?? $"0 0 {still.Text("width")} {still.Text("height")}");
        foreach (var name in placing) still.SetAttributeValue(name, image.Text(name) ?? still.Text(name));

        // An image inherits no paint from the groups around it.
        var unpainted = new XElement(still.Name.Namespace + "g", new XAttribute("stroke", "none"), new XAttribute("fill", "#000"), still);
        var kept = image.Attributes().Where(attribute => attribute.Name.LocalName != "href" && !placing.Contains(attribute.Name.LocalName));
        // What else the image carried, such as a transform, and its child animations go on the
        // outer group, so they act on the drawing as a whole.
        return new(unpainted.Name, kept, image.Elements(), unpainted);
    }
}
