namespace Corvane.Engine;

/// <summary>One draw call: a run of a draw list's vertices and indices. Its indices count from its first vertex, and its clip has y down.</summary>
public readonly record struct Batch(Texture Texture, Rect? Clip, int FirstVertex, int FirstIndex, int VertexCount = 0, int IndexCount = 0);
