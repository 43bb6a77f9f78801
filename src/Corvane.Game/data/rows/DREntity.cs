namespace Corvane;

/// <summary>
/// The node tree, or prefab, of a kind of world object. The game shows five kinds, by fixed type ids, and each kind's code
/// stays its own whatever the row names; a kind without a row would never show, so the bake requires all five, and a row of
/// another id is never read.
/// </summary>
/// <remarks>
/// The kind's type id: 10000 the hero, 10001 a monster, 20001 a field of the hero's, 20002 a field of a monster's or an
/// effect, 30001 a pickup.
/// </remarks>
public sealed class DREntity : DataRow
{
    /// <summary>
    /// The prefab that the battle builds: <c>PlayerItem</c>, <c>MonsterItem</c>, <c>MagicfieldItem</c>,
    /// <c>MonsterMagicfieldItem</c> or <c>TreasureItem</c>, of the same names as the kinds.
    /// </summary>
    public string AssetName { get; init; } = "";
}
