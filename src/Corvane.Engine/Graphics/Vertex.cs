using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A corner of a triangle: its place in the view with y down, its premultiplied colour and its place on the texture.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);
