namespace Corvane.Modules;

/// <summary>Where the baked assets come from.</summary>
public interface IAssetSource
{
    bool Contains(string address);

    /// <summary>Throws when the asset is missing or damaged.</summary>
    object Load(string address);
}
