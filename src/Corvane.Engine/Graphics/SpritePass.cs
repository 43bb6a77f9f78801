namespace Corvane.Engine;

/// <summary>
/// Draws the sprite renderers that a camera sees: far to near, and within one whole unit of depth page by page, so that a
/// crowd in which everyone has a depth of their own still makes few batches.
/// </summary>
internal sealed class SpritePass
{
    private readonly List<Place> m_Visible = [];

    public Roster<SpriteRenderer> Renderers { get; } = new();

    public void Draw(DrawList list, Camera camera)
    {
        var (bounds, toView, index) = (camera.Bounds, camera.ViewMatrix, 0);
        m_Visible.Clear();
        foreach (var (renderer, _) in Renderers.Running())
        {
            var i = index++;
            if (renderer.Sprite is not { } sprite || !sprite.Quad.Transform(renderer.ToWorld).Overlaps(bounds)) continue;
            var page = renderer.DrawsGrey ? sprite.Texture.Grey : sprite.Texture;
            var z = renderer.Node.Position.Z;
            m_Visible.Add(new((int)MathF.Floor(z), page.Id, z, i));
        }

        var renderers = Renderers.Listed;
        m_Visible.Sort();
        foreach (var place in m_Visible)
        {
            var renderer = renderers[place.Index].Member;
            list.AddSprite(renderer.Sprite!, renderer.ToWorld * toView, renderer.Tint, renderer.DrawsGrey);
        }
    }

    private readonly record struct Place(int Band, int Page, float Z, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Band != other.Band ? other.Band.CompareTo(Band)
            : Page != other.Page ? Page - other.Page
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Index - other.Index;
    }
}
