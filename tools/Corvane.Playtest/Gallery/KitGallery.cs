/*
 * Photographs the tip form with two localized texts, then the loading form.
 */
namespace Corvane.Playtest;

public sealed class KitGallery : GalleryScript
{
    protected override void Play()
    {
        Shot(UIFormId.TipForm, "TID_GOLD_NOT_ENOUGH".Localized());
        Shot(UIFormId.TipForm, "Server.ClockOff".Localized(), state: "long");
        Shot(UIFormId.LoadingForm);
    }
}
