namespace Corvane.Engine;

public sealed partial class World
{
    /// <summary>The camera through which sprite renderers are seen. Without a running one, none is drawn.</summary>
    public Camera? MainCamera { get; set; }

    internal SpritePass Sprites { get; } = new();

    /// <summary>Fills <paramref name="list"/> with what the player sees now.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        if (MainCamera is { IsRunning: true } camera) Sprites.Draw(list, camera);
    }
}
