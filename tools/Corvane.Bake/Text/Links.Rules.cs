/*
 * Checks one table row at a time by handing its cells to helpers that look up rows of other
 * tables, strings, sprites and asset paths. Control enters at the public Check, which first runs
 * the progress rules and then picks an overload by the row's runtime type; some of those
 * overloads, such as the reward ones, sit in the other parts of the class. Faults go out through
 * Report under the name of a cell, so a check returns nothing. The tables, strings and asset
 * addresses are shared state that the checks only read.
 */
using static Corvane.AssetUtility;

namespace Corvane.Bake;

/// <summary>What the cells of each table refer to.</summary>
internal sealed partial class Links
{
    /// <summary>
    /// A new table needs both an overload and a case here. An overload without a case is not
    /// reached from this switch, and a case without an overload still compiles: the call then binds
    /// to this method, since the row is a DataRow, and recurses until the stack overflows. A type
    /// with no case passes in silence.
    /// </summary>
    public void Check(DataRow any)
    {
        // Runs for any row, before the switch. DREquipAblility, DRBreakdown and DREquipFusion have
        // no case below, so this call is what checks their rows.
        Progression(any);
        switch (any)
        {
            case DRMusic row: Check(row); break;
            case DRSound row: Check(row); break;
            case DRUISound row: Check(row); break;
            case DRSkill row: Check(row); break;
            case DRState row: Check(row); break;
            case DRMagicfield row: Check(row); break;
            case DRMagicAnim row: Check(row); break;
            case DRChapter row: Check(row); break;
            case DRMonster row: Check(row); break;
            case DRAbility row: Check(row); break;
            case DRTreasure row: Check(row); break;
            case DRArtifact row: Check(row); break;
            case DRMagicFusion row: Check(row); break;
            case DREquipment row: Check(row); break;
            case DRTalent row: Check(row); break;
            case DRPotion row: Check(row); break;
            case DRGuide row: Check(row); break;
            case DRSkin row: Check(row); break;
            case DRSkinLevel row: Check(row); break;
            case DRShop row: Check(row); break;
            case DRBgConfig row: Check(row); break;
            case DRItem row: Check(row); break;
            case DRRoundReward row: Check(row); break;
            case DRStory row: Check(row); break;
            case DRStoryScript row: Check(row); break;
            case DRWheel row: Check(row); break;
            case DRDailySign row: Check(row); break;
            case DREventBox row: Check(row); break;
            case DREndlessBox row: Check(row); break;
            case DRMysteryBox row: Check(row); break;
            case DROfflineReward row: Check(row); break;
            case DRUIForm row: Check(row); break;
        }
    }

    private static string PickupPicture(string name) => $"{AssetStore.Root}Textures/Item/{name}.png";

    private void Check(DRMusic row) => Asset(row.AssetName, GetMusicAsset);

    private void Check(DRSound row) => Asset(row.AssetName, GetSoundAsset);

    private void Check(DRUISound row) => Asset(row.AssetName, GetUISoundAsset);

    private void Check(DRSkill row)
    {
        Text(row.SkillName);
        Text(row.SkillDes);
        Play(row);
        Rows<DRMagicfield>(row.CreationId);
        Row<DRAbility>(row.NormalUp);
        Rows<DRAbility>(row.SpecialUp);
        Rows<DRAbility>(row.ExtraUp);
        Row<DRState>(row.StateId);
    }

    private void Check(DRState row)
    {
        Row<DRMagicfield>(row.AnimEffect);
        Row<DRSkill>(row.AfterCastSkill);
        Row<DRState>(row.RemoveState);
    }

    private void Check(DRMagicfield row)
    {
        Rows<DRMagicAnim>(row.AnimIds);
        Direction(row.MoveDirection);
        Row<DRMagicfield>(row.HitEffect);
        // A field may create monsters as well as fields, so ids found in Monster are dropped
        // before the rest are looked up as fields. With 20 and 501, where 501 is a Monster row,
        // only 20 must be a Magicfield row. An id in neither table is thus looked up as a field.
        Rows<DRMagicfield>(row.CreationId.Where(id => !tables.Has<DRMonster>(id)));
        Play(row);
        Row<DRState>(row.StateId);
        Row<DRUISound>(row.Sound);
        Growth(row);
    }

    /// <summary>
    /// A frame's path needs AnimParent, AnimKey and the frame together, so the names of both cells
    /// go along for the report.
    /// </summary>
    private void Check(DRMagicAnim row) => Series(
        row.AnimFrames, frame => GetFrameAsset(row.AnimParent, row.AnimKey, frame), nameof(row.AnimParent), nameof(row.AnimKey));

    private void Check(DRChapter row)
    {
        Text(row.Name);
        Row<DRBgConfig>(row.BgId);
        Asset(row.BgPrefab, name => $"{AssetStore.Root}Textures/Arena/{name}.png");
        Row<DRChapterBuff>(row.ChapterBuffId);
        // Covers the id 0, which is a fault only when ChapterBuff has no row 0. The second and
        // third buffs below have no such demand.
        RequiredBuff(row);
        Row<DRChapterBuff>(row.ChapterBuffId2);
        Row<DRChapterBuff>(row.ChapterBuffId3);
        Row<DRMusic>(row.BGM);
        Play(row);
    }

    private void Check(DRMonster row)
    {
        foreach (var clip in Split(row.AnimsPrefix))
        {
            // The path joins Prefab with one clip, so a monster with two entries in AnimsPrefix
            // needs two assets.
            Asset(row.Prefab, name => GetMonsterClipAsset(name, clip), lacking: nameof(row.AnimsPrefix));
        }
        Sprite("Monster/", row.Icon);
        Text(row.MonsterName);
        // 0 too, which no chapter is: a run's chapter is always a row.
        foreach (var chapter in row.ChapterList.Where(id => !tables.Has<DRChapter>(id)).Distinct())
        {
            // Distinct keeps a repeated id to one report: 0, 0 and 99, none of them in Chapter,
            // give two.
            Report(nameof(row.ChapterList), $"the table Chapter has no row {chapter}");
        }
        Rows<DRSkill>(row.Skills);
        Rows<DRSkill>(row.Skills1);
        Rows<DRSkill>(row.Skills2);
        Rows<DRSkill>(row.Skills3);
        Row<DRSkill>(row.HalfCast);
        Row<DRSkill>(row.EpMaxCast);
        Row<DRSkill>(row.EpZeroCast);
        Rows<DRState>(row.Status);
        Play(row);
        Growth(row);
    }

    private void Check(DRAbility row)
    {
        Sprite("Skill/", row.IconName);
        Text(row.Name);
        Text(row.Description);
        Rows<DRAbility>(row.NeedAbility);
        Rows<DRMagicfield>(row.CreationIdReplace);
    }

    private void Check(DRTreasure row)
    {
        // Animator decides what Prefab names: 1 means an avatar with an idle clip, and any other
        // value a still picture among the items. Effect is a picture either way.
        Asset(row.Prefab, name => row.Animator == 1 ? GetAvatarClipAsset(name, "idle") : PickupPicture(name));
        Asset(row.Effect, PickupPicture);
        Row<DRMagicfield>(row.MagicField);
        Row<DRMagicfield>(row.AfterMagicField);
        Row<DRSkin>(row.AddSkinPiece);
    }

    private void Check(DRArtifact row)
    {
        // Looks up the skills alone; that the list is as long as AbilityKey is checked in
        // Progress.
        Rows<DRSkill>(row.BuffSkill);
        Sprite("Artifact/", row.Icon);
        Text(row.Key);
    }

    private void Check(DRMagicFusion row)
    {
        Text(row.Name);
        Text(row.Description);
        Row<DRSkill>(row.SelectId);
        Row<DRSkill>(row.FusionID);
        Row<DRAbility>(row.AbilityId);
    }

    private void Check(DREquipment row)
    {
        Text(row.Level_1);
        Text(row.Level_2);
        Text(row.Level_3);
        Text(row.Level_4);
        Text(row.Level_5);
        Sprite("Equip/", row.Icon);
    }

    private void Check(DRTalent row)
    {
        Text(row.Des);
        Text(row.Detail);
        Sprite("Talent/", row.Icon);
    }

    private void Check(DRPotion row)
    {
        Sprite("Potion/", row.Icon);
        Row<DRState>(row.AddState);
        Text(row.NameKey);
        Text(row.EffectKey);
    }

    private void Check(DRGuide row)
    {
        Sprite("Guide/", row.DialogChar1);
        Sprite("Guide/", row.DialogChar2);
        Text(row.DialogName);
        Text(row.DialogText);
    }

    private void Check(DRSkin row)
    {
        // Progress adds what this lookup does not cover: a StartSkill of 0, and a skill without
        // NormalUp.
        Row<DRSkill>(row.StartSkill);
        Asset(row.IdleName, GetHeroSkeletonAsset);
        Sprite("Skin/", row.IconName);
        Sprite("Skin/", row.FragmentName);
        Text(row.Name);
        Asset(row.AnimName, name => GetAvatarClipAsset(name, "idle"));
        // The same name must have both clips, idle and run, so it is checked once for each.
        Asset(row.AnimName, name => GetAvatarClipAsset(name, "run"));
    }

    private void Check(DRSkinLevel row)
    {
        // The id holds skin and level as skin * 100 + level, so the whole division gives back the
        // skin: 301 is level 1 of skin 3. Progress for DRSkin builds the id of level 1 the same
        // way, and the two must change together.
        Row<DRSkin>(row.Id / 100, nameof(row.Id));
        Row<DRMagicfield>(row.Halo);
        Text(row.Key);
    }

    private void Check(DRShop row)
    {
        Text(row.Name);
        Text(row.Desc);
        // Parses the reward of any shop row, but lets an empty one pass unless the row is the
        // seasonal gift.
        SeasonalGift(row);
    }

    private void Check(DRBgConfig row) =>
        Series(row.BgCount, cell => GetBackgroundAsset(row, cell), nameof(row.BgPath), nameof(row.BgCount));

    private void Check(DRItem row)
    {
        // The folder is empty, unlike in the other tables, so IconName itself must carry any
        // subfolder.
        Sprite("", row.IconName);
        Text(row.Name);
        Text(row.Key);
    }

    private void Check(DRRoundReward row) => Row<DRChapter>(row.ChapterID);

    private void Check(DRStory row)
    {
        Asset(row.SkeletonName, name => $"{AssetStore.Root}Skeletons/Story/{name}_SkeletonData.asset");
        Row<DRStoryScript>(row.SubtitleStart);
    }

    private void Check(DRStoryScript row)
    {
        Text(row.Content);
        // Looks one line ahead only; the rest of a chain is covered as its own rows are checked.
        Row<DRStoryScript>(row.NextId);
    }
}
