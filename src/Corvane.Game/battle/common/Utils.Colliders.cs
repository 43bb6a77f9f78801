using System.Runtime.InteropServices;

namespace Corvane;

// Distances and angles are measured between the objects' positions, in three dimensions.
public static partial class Utils
{
    private const float RingHalfWidth = 30;

    private static readonly List<Collider> s_Overlaps = [];

    public static bool HasCollider(Vector3 center, float radius, int layerMask) => !Overlap(center, radius, layerMask).IsEmpty;

    /// <summary>By where the last physics step found the colliders.</summary>
    public static Collider? GetClosestCollider(Vector3 center, float radius, int layerMask) =>
        World.Current.Physics.RankNearest(center, radius, layerMask).Nearest;

    /// <summary>Colliders that tie for closest never make each other the second.</summary>
    public static Collider? GetNextClosestCollider(Vector3 center, float radius, int layerMask) =>
        World.Current.Physics.RankNearest(center, radius, layerMask).Next;

    public static Collider? GetRandomCollider(Vector3 center, float radius, int layerMask) =>
        World.Current.Physics.PickOverlapping(center.AsVector2(), radius, layerMask, static count => GetRandom(0, count));

    /// <summary>
    /// The colliders in a circle, in an upright box, or in a fan of <paramref name="height"/> degrees to each side of
    /// <paramref name="angle"/>. The result is good until the next query.
    /// </summary>
    public static ReadOnlySpan<Collider> GetAllColliders(
        Vector3 center, ColliderShape colliderShape, float radius, float height, int layerMask, Vector3 angle = default)
    {
        s_Overlaps.Clear();
        if (colliderShape == ColliderShape.Box)
        {
            World.Current.Physics.OverlapBox(center.AsVector2(), new(radius, height), layerMask, s_Overlaps);
        }
        if (colliderShape is ColliderShape.Circle or ColliderShape.Fan) Overlap(center, radius, layerMask);
        for (var i = s_Overlaps.Count - 1; colliderShape == ColliderShape.Fan && i >= 0; i--)
        {
            if (IsOutsideFan(s_Overlaps[i], center, angle, height)) s_Overlaps.RemoveAt(i);
        }
        return CollectionsMarshal.AsSpan(s_Overlaps);
    }

    /// <summary>True when the contact is to be ignored: it lies more than <paramref name="max"/> degrees off the owner's facing.</summary>
    public static bool CheckFanColliders(Collider other, Node owner, float max) =>
        IsOutsideFan(other, owner.Position, Geometry.Direction(owner.Rotation), max);

    /// <summary>True when the contact is to be ignored: it lies outside the band around the radius <paramref name="max"/>.</summary>
    public static bool CheckRingColliders(Collider other, Node owner, float max) =>
        Math.Abs(Vector3.Distance(other.Node.Position, owner.Position) - max) >= RingHalfWidth;

    private static bool IsOutsideFan(Collider other, Vector3 center, Vector3 facing, float max) =>
        max < Geometry.AngleBetween(other.Node.Position - center, facing);

    private static ReadOnlySpan<Collider> Overlap(Vector3 center, float radius, int layerMask)
    {
        World.Current.Physics.OverlapCircle(center.AsVector2(), radius, layerMask, s_Overlaps);
        return CollectionsMarshal.AsSpan(s_Overlaps);
    }
}
