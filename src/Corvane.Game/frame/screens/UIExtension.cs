using System.Collections;

namespace Corvane;

/// <summary>Screens by their id. An id without a row in the screen table is never open and opens nothing.</summary>
public static class UIExtension
{
    /// <summary>Gives the serial id, or null when the screen may be open only once and is open or loading already.</summary>
    public static int? OpenUIForm(this ScreenModule ui, UIFormId id, object? userData = null)
    {
        if (Row(id) is not { } row) return null;

        // One that is only fading out makes way: a refused popup would leave the game paused with nothing to answer.
        if (!row.AllowMultiInstance && ui.GetUIForm(id) is { IsClosing: true } leaving) ui.Close(leaving);
        return ui.Admits(row)
            ? ui.Open(AddressOf(row), row.UIGroupName, Constant.AssetPriority.UIFormAsset, row.PauseCoveredUIForm, userData)
            : null;
    }

    /// <summary>Builds the screen for the pool without opening it.</summary>
    public static int? LoadUIForm(this ScreenModule ui, UIFormId id, object? userData = null) => Row(id) is { } row && ui.Admits(row)
        ? ui.Preload(AddressOf(row), row.UIGroupName, Constant.AssetPriority.UIFormAsset, userData)
        : null;

    public static bool HasUIForm(this ScreenModule ui, UIFormId id, string? groupName = null) => ui.GetUIForm(id, groupName) is not null;

    /// <summary>The open screen, even while it fades out; null while it loads.</summary>
    public static UGuiForm? GetUIForm(this ScreenModule ui, UIFormId id, string? groupName = null) => AddressOf(id) is { } address
        ? (string.IsNullOrEmpty(groupName) ? ui.Find(address) : ui.GetGroup(groupName)?.Find(address)) as UGuiForm
        : null;

    /// <summary>The open screen of that class.</summary>
    public static T? GetUIForm<T>(this ScreenModule ui) where T : UGuiForm => ui.Find(AssetUtility.GetUIFormAsset(typeof(T).Name)) as T;

    /// <summary>At once, without the fade.</summary>
    public static void CloseUIForm(this ScreenModule ui, UGuiForm? form)
    {
        if (form is not null) ui.Close(form);
    }

    /// <summary>At once, without the fade. A screen that is still loading will not open.</summary>
    public static void CloseUIForm(this ScreenModule ui, UIFormId id)
    {
        if (AddressOf(id) is { } address) ui.CancelLoading(address);
        ui.CloseUIForm(ui.GetUIForm(id));
    }

    /// <summary>A routine that fades over real time and ends at exactly <paramref name="alpha"/>.</summary>
    public static IEnumerator FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration)
    {
        var (from, frames) = (canvasGroup.Alpha, MathF.Round(duration * Time.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return Wait.EndOfFrame;
            canvasGroup.Alpha = float.Lerp(from, alpha, frame / frames);
        }

        canvasGroup.Alpha = alpha;
    }

    internal static string? AddressOf(UIFormId id) => Row(id) is { } row ? AddressOf(row) : null;

    internal static void StretchOverParent(Node node) =>
        (node.AnchorMin, node.AnchorMax, node.AnchoredPosition, node.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    private static string AddressOf(DRUIForm row) => AssetUtility.GetUIFormAsset(row.AssetName);

    private static DRUIForm? Row(UIFormId id) => GameEntry.DataTable.HasDataTable<DRUIForm>() ? Tables.Row<DRUIForm>((int)id) : null;

    private static bool Admits(this ScreenModule ui, DRUIForm row) =>
        row.AllowMultiInstance || (!ui.IsLoading(AddressOf(row)) && ui.Find(AddressOf(row)) is null);
}
