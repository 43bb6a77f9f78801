/*
 * Performs the gallery scripts in each language and expects no faulty text and no screen left out.
 * A second test feeds the text check one bad text at a time, to show that it does find faults.
 */
namespace Corvane.Playtest.Tests;

public class GalleryTests
{
    /// <summary>Plays the scripts and checks their texts, without taking the time to draw.</summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.ChineseSimplified)]
    [InlineData(Language.ChineseTraditional)]
    [InlineData(Language.Japanese)]
    public void EveryScreenIsShownWithoutAFault(Language language)
    {
        var (shots, faults) = (new HashSet<string>(), new List<string>());
        foreach (var script in GalleryScript.All())
        {
            script.Perform(language, name => shots.Add(name));
            faults.AddRange(script.Faults);
        }

        Assert.Empty(faults);
        // Reflection lists the concrete forms, so a newly added form fails here until some script
        // shows it. Except leaves the names that have no shot.
        var screens = typeof(UGuiForm).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UGuiForm)) && !type.IsAbstract);
        Assert.Empty(screens.Select(type => type.Name).Append(nameof(ChapterBoxView)).Except(shots));
    }

    [Theory]
    [InlineData("TID_NOT_THERE", "raw key")]
    [InlineData("Far too many words for so small a box", "leaves its box")]
    [InlineData("\U0010FFFD", "missing glyph")]
    public void AFaultyTextIsFound(string text, string fault)
    {
        using var world = new World();
        world.Root.AddChild(Kit.Text(text, 220));
        // Single also demands that no other fault is reported for the same text. The third case
        // uses a private-use character, for which the font has no glyph.
        Assert.StartsWith(fault, Assert.Single(TextCheck.Faults()));
    }
}
