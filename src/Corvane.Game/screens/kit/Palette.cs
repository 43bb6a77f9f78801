/*
 * Gives layouts and Kit one set of named colours, each parsed from its hex string once, when the
 * class is initialised. Kit leans on Outline for several jobs, namely the rim of text, the shade
 * behind a dialog and the default fill of a pill, so a change to it shows in all of them.
 */
namespace Corvane;

public static class Palette
{
    public static readonly Color Outline = Color.Parse("#1b1430");
    public static readonly Color Night = Color.Parse("#241d4a");
    public static readonly Color Dusk = Color.Parse("#4b3f9e");
    public static readonly Color Violet = Color.Parse("#6a5ae0");
    public static readonly Color Cream = Color.Parse("#fff0d4");
    public static readonly Color Gold = Color.Parse("#ffc93c");
    public static readonly Color Sky = Color.Parse("#49a7ff");
    public static readonly Color Mana = Color.Parse("#5fd8ff");
    public static readonly Color Leaf = Color.Parse("#6fdc64");
    public static readonly Color Rose = Color.Parse("#e2586f");

    /// <summary>Lesser text on a dark panel.</summary>
    public static readonly Color Mist = Color.Parse("#c4bcf0");

    /// <summary>Text on a light card.</summary>
    public static readonly Color Ink = Color.Parse("#3a3350");

    /// <summary>Lesser text on a light card.</summary>
    public static readonly Color FadedInk = Color.Parse("#75695f");
}
