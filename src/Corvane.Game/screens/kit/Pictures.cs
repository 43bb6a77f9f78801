namespace Corvane;

/// <summary>Interface pictures by their short names: "Skill/meteor" is drawn in content/art/ui/Skill.</summary>
public static class Pictures
{
    public static string Address(string name) => $"Assets/GameMain/UI/UISprites/{name}.png";

    public static bool Exists(string name) => GameEntry.Resource.Contains(Address(name));

    public static Sprite? Load(string name) => GameEntry.Resource.Load<Sprite>(Address(name));

    /// <summary>Changes the picture as soon as it is loaded.</summary>
    public static void SetPicture(this Image image, string name, bool nativeSize = false) =>
        GameEntry.ResMgr.AsyncSetSprite(image, Address(name), nativeSize);
}
