/*
 * Shows a pickup on the field and pays it out when the hero touches it. OnShow dresses the pooled
 * object from its row, OnTriggerEnter hands over what the row grants, and Step takes away one left
 * far behind, adding it to the run's owed experience.
 */
namespace Corvane;

/// <summary>Something that the hero collects by touch: experience, a heart, an artifact box or a skin piece.</summary>
public sealed class TreasureItem : BattleEntity, ITriggerEnter
{
    private const int ShimmerSkill = 201081;

    private int dt;

    public TreasureItemData m_data { get; private set; } = null!;

    public void OnTriggerEnter(Collider other, ref double actedAt)
    {
        // Colliders without a PlayerItem on their node are ignored, so the pickup stays for the
        // hero.
        if (other.Node.TryGet<PlayerItem>() is not { m_PlayerData: var hero }) return;
        var (row, run) = (m_data.cfg, GameBase.Current);
        if (row.AddMp > 0) hero.AddMp(run.m_ChapterBuff.ExpAddRate * row.AddMp);
        // The popup is only queued here; GameBase.Update opens it later, with the game paused.
        if (row.AddEquip > 0) run.AddPopUi(UIFormId.ArtifactForm, row.AddEquip);
        if (row.AddHp > 0) hero.AddHpPercent(row.AddHp * run.m_ChapterBuff.HpAddRate / 100, anim: true);
        if (row.AddSkinPiece > 0)
        {
            // The piece goes to the profile at once, and the next line counts it among this run's
            // drops as well.
            GameEntry.Avatar.BaseInfo.AddChapterSkin(row.AddSkinPiece, run.m_ChapterId);
            run.m_DropSkins[row.AddSkinPiece] = run.m_DropSkins.GetValueOrDefault(row.AddSkinPiece) + 1;
            MonsterMagicfieldItem.ShowLoose(EntityType.MonsterMagicfield, 0, Id, row.AfterMagicField, Node.Position);
        }
        Hide();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        (m_data, dt) = ((TreasureItemData)userData!, 0);
        var row = m_data.cfg;
        ShowPicture(row);
        SetCollider(ColliderShape.Circle, row.Size);
        Node.LocalScale = new(row.Scale);
        MonsterMagicfieldItem.ShowLoose(EntityType.MonsterMagicfield, 0, Id, row.MagicField, Node.Position + Vector3.UnitZ, ShimmerSkill);
        Node["sprite/glow"].Get<SpriteRenderer>().Sprite = BattleAssets.ItemSprite(row.Effect);
    }

    protected override void Step()
    {
        // Pickups inside a bounded arena are made with IsRecycle false, so they wait for the hero
        // however far he goes. Elsewhere, whatever the row was, one small ball is owed in its
        // place.
        if (++dt % FarCheckPeriod != 0 || !m_data.IsRecycle || DistanceToHero <= FarDistance) return;
        GameBase.Current.m_ExpCount++;
        Hide();
    }

    /// <summary>
    /// Sets the sprite, the colour and the animator's switch in both cases, because a pooled object
    /// may still carry those of its last pickup. Prefab names a clip when the row is animated and a
    /// sprite when it is not.
    /// </summary>
    private void ShowPicture(DRTreasure row)
    {
        var (animator, isAnimated) = (m_Render.Node.Get<Animator>(), row.Animator == 1);
        m_Render.Sprite = isAnimated ? null : BattleAssets.ItemSprite(row.Prefab);
        m_Render.Color = Color.White.WithAlpha(isAnimated ? 0.7f : 1);
        animator.Enabled = isAnimated;
        if (!isAnimated) return;
        animator.Controller = BattleAssets.MonsterController;
        animator.Override("idle", BattleAssets.AvatarClip(row.Prefab, "idle"));
    }
}
