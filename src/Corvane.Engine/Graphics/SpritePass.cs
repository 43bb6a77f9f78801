namespace Corvane.Engine;

/// <summary>Draws the sprite renderers that a camera sees: far to near, and at one depth page by page, so that batches stay few.</summary>
internal sealed class SpritePass
{
    private readonly List<Place> m_Visible = [];

    public Roster<SpriteRenderer> Renderers { get; } = new();

    public void Draw(DrawList list, Camera camera)
    {
        var renderers = Renderers.Sweep();
        var (bounds, toView) = (camera.Bounds, camera.ViewMatrix);
        m_Visible.Clear();
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i].Member;
            if (renderer.Sprite is not { } sprite || !sprite.Quad.Transform(renderer.ToWorld).Overlaps(bounds)) continue;
            var page = renderer.DrawsGrey ? sprite.Texture.Grey : sprite.Texture;
            var at = renderer.Node.Position;
            m_Visible.Add(new(at.Z, page.Id, renderer.SortsByY ? at.Y : float.MaxValue, i));
        }

        m_Visible.Sort();
        foreach (var place in m_Visible)
        {
            var renderer = renderers[place.Index].Member;
            list.AddSprite(renderer.Sprite!, renderer.ToWorld * toView, renderer.Tint, renderer.DrawsGrey);
        }
    }

    private readonly record struct Place(float Z, int Page, float Y, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Z != other.Z ? other.Z.CompareTo(Z)
            : Page != other.Page ? Page - other.Page
            : Y != other.Y ? other.Y.CompareTo(Y)
            : Index - other.Index;
    }
}
