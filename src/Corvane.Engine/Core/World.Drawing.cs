namespace Corvane.Engine;

public sealed partial class World
{
    private readonly DrawList m_Interface = new();
    private readonly BatchMerger m_Merger = new();

    /// <summary>The camera through which sprite renderers are seen. Without a running one, none is drawn.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Pages that may be needed at any moment, and are too large to be read then without a stutter.</summary>
    public IReadOnlyList<Texture> HeldTextures { get; set; } = [];

    internal SpritePass Sprites { get; } = new();

    /// <summary>Fills <paramref name="list"/> with what the player sees now.</summary>
    public void Draw(DrawList list)
    {
        SettleLayouts();
        list.Held = HeldTextures;
        var generation = Atlas.Generation;
        Fill(list);

        // The glyph atlas ran full on the way and started again, so the earlier glyphs are gone.
        if (Atlas.Generation != generation) Fill(list);
    }

    private void Fill(DrawList list)
    {
        list.Clear();
        if (MainCamera is { IsRunning: true } camera) Sprites.Draw(list, camera);
        m_Interface.Clear();
        Canvases.Draw(m_Interface);
        m_Merger.Merge(m_Interface, list);
    }
}
