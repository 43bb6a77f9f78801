namespace Corvane.Modules;

/// <summary>The names are those of the dictionaries' folders and of the stored setting.</summary>
public enum Language
{
    /// <summary>A device language that there are no texts for.</summary>
    Other,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
}
