/*
 * Draws the arena scaled down, with pins placed by Refresh from the positions of the hero and the
 * monsters. Reset must come first, because it sets the range that Place divides by and hides the
 * map when there is none. Pins of ordinary monsters form a pool that is handed out anew on each
 * refresh, while a boss keeps one pin under its entity id until the next Reset.
 */
namespace Corvane;

/// <summary>A bounded arena in small, with a pin for the hero and for each monster. A fallen boss keeps its pin, crossed out.</summary>
public sealed class MiniMap : Component
{
    private const float Margin = 12;

    /// <summary>
    /// A pin belongs to no particular monster: the first ones are used in group order and the rest
    /// are hidden.
    /// </summary>
    private readonly List<Node> m_monster = [];
    private readonly Dictionary<int, Node> m_boss = [];
    private readonly Node m_MonsterPins = new("monsters");
    private readonly Node m_BossPins = new("bosses");
    private readonly Node m_icon_player = Kit.Picture("Hud/pin", 18).Named("hero").Tinted(Palette.Mana);
    private Vector2 m_BgRange;

    public static MiniMap Create(Vector2 size)
    {
        // A size of 130 by 156 gives an outer frame of 154 by 180 and a mask of 142 by 168, so
        // pins stay visible up to 6 units beyond the arena's edge.
        var (map, outer) = (new MiniMap(), size + new Vector2(2 * Margin));

        // Monsters appear beyond the arena's edge.
        var pins = Kit.Group("pins", map.m_MonsterPins, map.m_BossPins, map.m_icon_player).Sized(outer.X - Margin, outer.Y - Margin);
        return Kit.Group("map",
            Kit.Well(outer.X - 8, outer.Y - 8).Tinted(Color.White.WithAlpha(0.75f)),
            pins.Add<Mask>(),
            Kit.Surface("Kit/ring", outer.X, outer.Y).Tinted(Palette.Violet)).Sized(size.X, size.Y).Add(map);
    }

    /// <summary>Clears the map for an arena of that width and height, or hides it for a field without bounds.</summary>
    public void Reset(IReadOnlyList<float> range)
    {
        // Fewer than two numbers leave the range at zero. The map is then inactive and GameForm
        // skips Refresh, so Place does not divide by it.
        m_BgRange = range is [var width, var height, ..] ? new(width, height) : default;
        Node.SetActive(m_BgRange != default);
        HideMonstersFrom(0);
        m_BossPins.DestroyChildren();
        // Cleared together with the nodes, or BossPin would hand out a destroyed pin for a known
        // id.
        m_boss.Clear();
    }

    public void Refresh(PlayerItem hero)
    {
        Place(m_icon_player, hero);
        var used = 0;
        foreach (var entity in GameEntry.Entity.GetGroup(nameof(MonsterItem)))
        {
            var monster = (MonsterItem)entity;
            if (monster.m_MonsterData.IsBoss) Place(BossPin(monster.Id), monster);
            else if (monster.m_MonsterData.IsOrdinary) Place(MonsterPin(used++), monster);
        }

        HideMonstersFrom(used);
        // A boss that is gone is no longer placed, so its pin stays at the last position and only
        // gains the cross.
        foreach (var (id, pin) in m_boss) pin["x"].SetActive(GameEntry.Entity.GetGameEntity(id) is null);
    }

    private void Place(Node pin, Component thing)
    {
        pin.SetActive(true);
        // On a map 130 wide for an arena of 1000, a monster at x = 250 gets its pin at 130 * 250 /
        // 1000 = 32.5.
        pin.AnchoredPosition = Node.Size * thing.Node.Position.AsVector2() / m_BgRange;
    }

    private Node MonsterPin(int index)
    {
        // Refresh counts up from 0 without gaps, so the index is at most one past the end and one
        // new pin is enough.
        if (index == m_monster.Count) m_monster.Add(m_MonsterPins.AddChild(Kit.Picture("Hud/pin", 11).Tinted(Palette.Rose)));
        return m_monster[index];
    }

    private Node BossPin(int entityId) => m_boss.TryGetValue(entityId, out var pin)
        ? pin
        : m_boss[entityId] = m_BossPins.AddChild(Kit.Picture("Hud/pin_boss").With(Kit.Picture("Kit/close", 28).Named("x")));

    private void HideMonstersFrom(int first)
    {
        for (var i = first; i < m_monster.Count; i++) m_monster[i].SetActive(false);
    }
}
