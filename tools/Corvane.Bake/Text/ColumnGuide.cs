/*
 * Builds a Markdown guide to the table columns by joining two sources: the row classes' schema,
 * which gives the columns and their order, and the compiler's XML documentation, which gives their
 * meaning. Write goes through the tables and makes a section for each; Kind words a column's type,
 * and Prose flattens a comment to one line, with Reference shortening the names it links to. The
 * text is only returned, and the caller saves it.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvane.Bake;

/// <summary>
/// Writes content/tables/README.md from the comments of the row classes, so that the columns are explained in one place: a
/// row class's comment on a column is its explanation, and the guide is only ever a copy of it.
/// </summary>
public static partial class ColumnGuide
{
    /// <summary>
    /// The tables that the recipes for a monster, a skill and a screen lead to, in the order that they are met, and then the
    /// others.
    /// </summary>
    public static readonly string[] TableNames =
    [
        "Monster", "Chapter", "Skill", "Magicfield", "MagicAnim", "Ability", "State", "UIForm",
        "Artifact", "Equipment", "EquipAblility", "EquipFusion", "Breakdown", "Item", "Talent", "TalentLevel", "Skin", "SkinLevel",
        "Potion", "PotionLv", "AccountLevel", "MagicFusion", "Level", "Avatar",
        "Treasure", "ChapterBuff", "RoundReward", "Shop", "Wheel", "DailySign", "OfflineReward", "EventBox", "MysteryBox",
        "EndlessBox", "Guide", "Story", "StoryScript", "BgConfig", "Entity", "Music", "Scene", "Sound", "UISound",
    ];

    /// <summary>
    /// Ends in one line break; the one that starts each table's section then makes the blank line
    /// that Markdown needs before a heading.
    /// </summary>
    private const string Heading = """
        # The columns of the tables

        This page is made from the comments on the columns in `src/Corvane.Game/data/rows/DR<Table>.cs`: change those and run
        `scripts/bake --columns content/tables/README.md`. A test fails while the two differ, or while a column has no comment.

        The header row may list the columns in any order and leave out those that stay empty. An empty cell is 0, false, an
        empty text or an empty list. A list's items are separated by commas, `1,999`: a space beside a comma changes nothing
        in a list of numbers, and is part of a name or a keyword. `Note` is a column for the reader, and a line that starts
        with `#` is a comment. Times are seconds of a run, distances and sizes world units (the battle shows 900 × 1600 of
        them), speeds units a second and angles degrees, counted anticlockwise from the right. A number is single precision,
        about seven digits and at most about 3.4e38 either way, so that `3e38` is taken and `1e39` refused; a whole number is
        from -2147483648 to 2147483647.
        A cell that names a row, a text, a picture or a sound is checked by the bake. A text is a row of a file in
        `content/strings/`, under its key, and needs all four languages: the bake refuses one whose `English`,
        `ChineseSimplified`, `ChineseTraditional` or `Japanese` cell is empty.

        """;

    /// <summary>The guide, from the documentation file that is built beside the game's assembly.</summary>
    public static string Write() =>
        Write(XDocument.Load(Path.ChangeExtension(typeof(DRMonster).Assembly.Location, ".xml")), TableNames);

    /// <summary>
    /// Takes the documentation and the table names as arguments, so that it can run on others than
    /// the built ones. Each name must have a row class.
    /// </summary>
    public static string Write(XDocument documentation, IEnumerable<string> tableNames)
    {
        // Keys are the compiler's member ids, a kind letter and the full name: T: for a type, P:
        // for a property.
        var comments = documentation.Descendants("member")
            .ToDictionary(member => (string)member.Attribute("name")!, member => member);
        var text = new StringBuilder(Heading);
        foreach (var table in tableNames)
        {
            var type = DataTableExtension.GetRowType(table)!;
            var comment = comments.GetValueOrDefault($"T:{type.FullName}");
            text.Append($"\n## {table}\n\n{Prose(comment?.Element("summary"), type)}\n\n| Column | Holds | Meaning |\n|---|---|---|\n");
            foreach (var column in RowSchema.Of(type).Columns)
            {
                // Id comes from the base class, so its meaning in this table is told in the
                // remarks of the row class; the other columns have a summary on their own
                // property.
                var meaning = column.Name == nameof(DataRow.Id)
                    ? comment?.Element("remarks")
                    : comments.GetValueOrDefault($"P:{type.FullName}.{column.Name}")?.Element("summary");
                // A table without a summary only gets an empty paragraph, but a column without a
                // comment stops the whole guide.
                if (meaning is null) throw new InvalidOperationException($"{type.Name}.{column.Name} has no comment to explain it.");
                text.Append($"| `{column.Name}` | {Kind(type.GetProperty(column.Name)!.PropertyType)} | {Prose(meaning, type)} |\n");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// The types are compared exactly, so a column of a new type, even a nullable int, throws until
    /// it has a phrase here.
    /// </summary>
    private static string Kind(Type type) => type switch
    {
        _ when type == typeof(int) => "whole number",
        _ when type == typeof(float) => "number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text",
        _ when type == typeof(Vector3) => "three numbers, separated by commas",
        _ when type == typeof(IReadOnlyList<int>) => "whole numbers, separated by commas",
        _ when type == typeof(IReadOnlyList<float>) => "numbers, separated by commas",
        _ => throw new InvalidOperationException($"A column cannot hold a {type.Name}."),
    };

    /// <summary>A comment as one line of Markdown. A reference to a column of another table names the table too.</summary>
    private static string Prose(XElement? comment, Type table)
    {
        // Happens for a row class without a summary; Write has already refused a column's missing
        // comment.
        if (comment is null) return "";
        // An element without a case of its own keeps just its text. A plain text node comes out as
        // XML, with < still written as an entity, which is why the result is decoded below.
        var text = string.Concat(comment.Nodes().Select(node => node switch
        {
            XElement { Name.LocalName: "c" } code => $"`{code.Value}`",
            XElement { Name.LocalName: "see" } see => $"`{Reference((string)see.Attribute("cref")!, table)}`",
            XElement { Name.LocalName: "para" } para => " " + Prose(para, table) + " ",
            XElement other => other.Value,
            _ => node.ToString(),
        }));
        // A table row must stay on one line, so line breaks and indents shrink to single spaces,
        // and a bar is escaped because it would end the cell.
        return Spaces().Replace(System.Net.WebUtility.HtmlDecode(text), " ").Trim().Replace("|", "\\|");
    }

    /// <summary>
    /// P:Corvane.DRSkill.CreationId becomes CreationId in the guide to DRSkill itself and
    /// Skill.CreationId in another table's; T:Corvane.DRSkill becomes Skill. The case for the
    /// table's own members must come first, since its name starts with DR too. A name of any other
    /// shape is kept, without its kind letter and Corvane prefix.
    /// </summary>
    private static string Reference(string cref, Type table)
    {
        var name = cref[(cref.IndexOf(':') + 1)..].Replace("Corvane.", "");
        var parts = name.Split('.');
        return parts switch
        {
            [var type, var member] when type == table.Name => member,
            [var type, var member] when type.StartsWith("DR", StringComparison.Ordinal) => $"{type["DR".Length..]}.{member}",
            [var type] when type.StartsWith("DR", StringComparison.Ordinal) => type["DR".Length..],
            _ => name,
        };
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
