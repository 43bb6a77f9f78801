namespace Corvane;

/// <summary>What a row of the screen table may name: the groups that screens open in, and the classes that make screens.</summary>
public static class ScreenCatalog
{
    /// <summary>From back to front: a group's depth is its place here.</summary>
    public static IReadOnlyList<string> Groups { get; } =
        ["Overlay", "Page", "Frame", "BattlePopup", "AutoPopup", "Popup", "Guide", "Cover", "Console", "Loading", "Toast"];

    /// <summary>Every screen class, which is found by its name: public, not abstract and derived from <see cref="UGuiForm"/>.</summary>
    public static IReadOnlyList<Type> Classes { get; } = Array.FindAll(
        typeof(UGuiForm).Assembly.GetExportedTypes(), type => type.IsSubclassOf(typeof(UGuiForm)) && !type.IsAbstract);
}
