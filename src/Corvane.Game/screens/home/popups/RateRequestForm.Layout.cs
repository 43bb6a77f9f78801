/*
 * Lays out the rating dialog, where one button rates and the other merely closes.
 */
namespace Corvane;

public sealed partial class RateRequestForm
{
    protected override Node Layout() => Kit.Dialog("Rate.Title", new(600, 700), OnClickClose,
        Kit.Glow(380, Palette.Violet).At(0, 170),
        Kit.Picture("Guide/apprentice", 230).At(0, 170).Bobbing(4),
        Kit.Group("stars", Enumerable.Range(-2, 5).Select(Star)).At(0, 24),
        Kit.Text("Rate.Body", 520, 27).Wrapped(130).At(0, -108),
        Kit.Button("Rate.Later", Tone.Quiet, OnClickClose, 230).Named("btn_later").At(-140, -256),
        Kit.Button("Rate.Now", Tone.Primary, OnClickRate, 260).Named("btn_rate").At(125, -256));

    /// <summary>
    /// Places run from -2 to 2. The middle star sits at 0, 0 and the outermost at 176 to either
    /// side and 24 higher, so the row bends upwards at its ends.
    /// </summary>
    private static Node Star(int place) => Kit.Picture("Main/gold_star", 84).At(place * 88, place * place * 6).Pulsing(0.06f);
}
