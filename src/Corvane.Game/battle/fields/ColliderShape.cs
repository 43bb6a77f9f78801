/*
 * Selects which collider an object enables and how overlap queries search.
 */
namespace Corvane;

public enum ColliderShape
{
    None,
    Circle,
    Box,
    Fan,
    /// <summary>
    /// GetAllColliders returns an empty span for this shape.
    /// </summary>
    Ring,
}
