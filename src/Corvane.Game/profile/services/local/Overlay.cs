namespace Corvane;

/// <summary>What an outside service draws: it lies over every screen and belongs to none, so no scene change closes it.</summary>
internal static class Overlay
{
    private const int AboveAllScreens = 1_000_000;

    public static Node Open(Node layout)
    {
        layout.Add(new Canvas { SortingOrder = AboveAllScreens });
        layout.Sized(World.ViewSize.X, World.ViewSize.Y).LocalPosition = new(World.ViewSize / 2, 0);
        return World.Current.Root.AddChild(layout);
    }

    public static T Open<T>(Node layout, T behaviour) where T : Component => Open(layout.Named(typeof(T).Name)).Add(behaviour);
}
