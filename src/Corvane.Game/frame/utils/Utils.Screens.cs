namespace Corvane;

// Small services for screens.
public static partial class Utils
{
    /// <summary>Shows a toast. A text that contains "TID_" is a dictionary key.</summary>
    public static void ShowTipForm(string text) =>
        GameEntry.UI.OpenUIForm(UIFormId.TipForm, text.Contains("TID_") ? GameEntry.Localization.GetString(text) : text);

    public static void ShowLoading(object? obj = null) => GameEntry.UI.OpenUIForm(UIFormId.LoadingForm, obj);

    public static void HideLoading() => GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);

    public static Camera GetUICamera() => World.Current.Root[$"{nameof(GameEntry)}/{StartScene.UICameraName}"].Get<Camera>();

    public static float GetUICameraWidth() => GetUICamera().Node.Get<FixedWidthCamera>().screenWidth;

    public static void ClearAllChild(Node? node) => node?.DestroyChildren();

    /// <summary>Shows the skin's hero, standing idle. Without a row or a drawing the graphic stays as it is.</summary>
    public static void UpdateSkinGraphics(SkeletonGraphic graphic, int skinId)
    {
        if (Tables.Row<DRSkin>(skinId) is not { } skin) return;
        if (GameEntry.Resource.Load<SkeletonData>(AssetUtility.GetHeroSkeletonAsset(skin.IdleName)) is not { } skeleton) return;
        graphic.Node.SetActive(true);
        (graphic.Data, graphic.TimeScale) = (skeleton, 1);
        graphic.Play("idle");
    }
}
