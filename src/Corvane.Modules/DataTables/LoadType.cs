namespace Corvane.Modules;

/// <summary>The form in which an asset is asked for.</summary>
public enum LoadType
{
    Text,
    Bytes,
    Stream,
}
