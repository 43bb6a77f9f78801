namespace Corvane.Modules;

/// <summary>The first byte of a stored asset.</summary>
public enum AssetKind : byte
{
    Bytes,
    Text,
    Sprite,
    Clip,
    Skeleton,
    Audio,
}
