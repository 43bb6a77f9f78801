/*
 * Plays the reward animations over the hero for a new skill, skin or pair of artifacts. Each event
 * handler looks up a table row and picks a picture, and PlayIconAnim or PlayArtifactAnim sets the
 * starting pose before Absorb runs the shared swell and sink. Sparkle ends it with the hero's own
 * reward animation.
 */
namespace Corvane;

// What the hero gains swells above its head and then sinks into it.
public sealed partial class HpBarItem
{
    private const float Beat = 0.5f;

    private void OnGetSkillAnim(object? sender, GameEventArgs e)
    {
        // The parameter is tried as a skill id, whose NormalUp names the ability, and otherwise
        // taken as an ability id itself. When no ability is found, the fusion picture is shown.
        var ability = Tables.Row<DRAbility>(Tables.Row<DRSkill>(e.Param)?.NormalUp ?? e.Param);
        PlayIconAnim($"Skill/{ability?.IconName ?? "Fusion"}", height: 200);
        m_Icon.SetActive(true);
    }

    private void OnGetSkinAnim(object? sender, GameEventArgs e)
    {
        if (Tables.Row<DRSkin>(e.Param) is not { } skin) return;
        PlayIconAnim($"Skin/{skin.FragmentName}", height: 75);
        // The swell is already running while the icon is hidden, so it appears 0.15 s into the
        // first beat, partly grown.
        Tween.Delay(0.15f, () => m_Icon.SetActive(true), m_Icon.Node);
    }

    private void OnGetArtifact(object? sender, GameEventArgs e)
    {
        // X and Y carry the two artifact ids, and an id without a row leaves its node untouched.
        var ids = ((AnimEventArgs)e).Data;
        PlayArtifactAnim(m_artifact1, (int)ids.X, pos1);
        PlayArtifactAnim(m_artifact2, (int)ids.Y, pos2);
        // Two beats of 0.5 s make 1 s, the moment when both artifacts have sunk in.
        Tween.Delay(2 * Beat, Sparkle);
    }

    private void PlayIconAnim(string picture, float height)
    {
        Repaint(m_Icon, picture, nativeSize: false);
        Absorb(m_Icon.At(0, height).Scaled(0.5f), peak: 1, Vector2.Zero).OnComplete(Sparkle);
    }

    private static void PlayArtifactAnim(Node artifact, int id, Vector2 pos)
    {
        if (Tables.Row<DRArtifact>(id) is not { } row) return;
        Repaint(artifact["Image"].Get<Image>(), row.Picture, nativeSize: true);
        artifact["glow"].Get<Image>().Color = row.RarityColor;
        artifact.At(pos.X, pos.Y).Scaled(1).SetActive(true);
        Absorb(artifact, peak: 1.1f, new(0, -50));
    }

    private static void Repaint(Image image, string picture, bool nativeSize)
    {
        image.Sprite = null;
        image.SetPicture(picture, nativeSize);
    }

    private static Tween Absorb(Node icon, float peak, Vector2 target)
    {
        // Or the gain before this one would hide it half way.
        icon.KillTweens();
        // It ends at scale 0 and hidden, so callers must set position and scale afresh each time.
        return new Sequence(icon)
            .Then(icon.ScaleTo(peak, Beat))
            .Then(icon.ScaleTo(0, Beat))
            .Join(icon.MoveTo(target, Beat))
            .OnComplete(() => icon.SetActive(false));
    }

    private void Sparkle()
    {
        // The delayed call may come after the form has closed.
        if (IsOpen) Utils.GetPlayer()?.PlayCharacterAnim(FieldId.Reward);
    }
}
