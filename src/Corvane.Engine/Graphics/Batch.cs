namespace Corvane.Engine;

/// <summary>
/// One draw call: a run of a draw list's vertices and indices. Its indices count from its first vertex, and its clip has y down.
/// </summary>
public record struct Batch(Texture Texture, Rect? Clip, int FirstVertex, int FirstIndex, int VertexCount = 0, int IndexCount = 0)
{
    /// <summary>Whether triangles with that texture and clip could be drawn in the same call.</summary>
    internal readonly bool Takes(Texture texture, in Rect? clip) => Texture == texture && Clip == clip;
}
