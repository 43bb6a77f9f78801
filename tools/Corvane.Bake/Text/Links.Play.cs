namespace Corvane.Bake;

/// <summary>
/// What a row needs to play as the column guide says: keywords that the game knows, numbers where it reads numbers, skills
/// that can be cast and a chapter that can be won. The game itself takes none of these faults for one: it does nothing, or
/// stops at the first number that it cannot read.
/// </summary>
internal sealed partial class Links
{
    /// <summary>The fusion screen takes the skills up to this id for the hero's.</summary>
    private const int LastHeroSkill = 1000;

    /// <summary>The developer console takes the skills up to this id for the hero's.</summary>
    private const int LastNonMonsterSkill = 9999;

    private void Play(DRMonster row)
    {
        DieEffect(row);
        AttackEffect(row);
        if (row.MoveType.Contains("Line", StringComparison.Ordinal)) PointAfterKeyword(row.MoveType, nameof(row.MoveType));
        Cast(row, row.HalfCast, nameof(row.HalfCast));
        Cast(row, row.EpMaxCast, nameof(row.EpMaxCast));
        Cast(row, row.EpZeroCast, nameof(row.EpZeroCast));
        MonsterSkills(row.Skills, nameof(row.Skills));
        MonsterSkills(row.Skills1, nameof(row.Skills1));
        MonsterSkills(row.Skills2, nameof(row.Skills2));
        MonsterSkills(row.Skills3, nameof(row.Skills3));
        StateEnds(row);
        Health(row);
    }

    private void Play(DRSkill row)
    {
        // Only a monster reads it, as it casts.
        if (row.Animation != "" && row.Id > LastNonMonsterSkill) WholeNumber(row.Animation, nameof(row.Animation));
        if (row.NormalUp != 0 && row.Id > LastHeroSkill)
        {
            Report(nameof(row.Id),
                $"a hero's skill, one with a NormalUp, needs an id up to {LastHeroSkill}: the fusion screen leaves out the others");
        }
    }

    private void Play(DRMagicfield row)
    {
        var isKeyword = row.RefreshMove.Contains(nameof(MoveDirection.Fixed), StringComparison.Ordinal)
            || (row.RefreshMove != nameof(MoveDirection.Vector) && Enum.IsDefined(typeof(MoveDirection), row.RefreshMove));
        if (row.RefreshMove != "" && !isKeyword) Report(nameof(row.RefreshMove), $"'{row.RefreshMove}' is not a movement keyword");

        // A monster's field makes the field of an id that both tables have.
        foreach (var id in row.CreationId.Where(id => tables.Has<DRMonster>(id) && tables.Has<DRMagicfield>(id)).Distinct())
        {
            Report(nameof(row.CreationId), $"{id} is both a Magicfield row and a Monster row, and only the field is ever made");
        }

        // A hero's field makes only fields, where a monster's calls up the monster of an id that is no field.
        var monsters = row.CreationId.Where(id => tables.Has<DRMonster>(id) && !tables.Has<DRMagicfield>(id)).Distinct().ToList();
        if (monsters.Count == 0 || HerosBy(row.Id) is not { } source) return;
        foreach (var id in monsters)
        {
            Report(nameof(row.CreationId),
                $"{id} is a monster, and this is a hero's field, made by {source}: a hero's field makes only fields, and the monster never comes");
        }
    }

    private void Play(DRChapter row)
    {
        if (row.Mode is < (int)GameMode.CHAPTER or > (int)GameMode.TEST)
        {
            Report(nameof(row.Mode), $"{row.Mode} is no mode: 1 is a story chapter, 2 the endless stage and 3 the test stage, and a battle of another has no run");
        }

        foreach (var group in row.EndlessBossDropRate.Split(';').Where(group => group != ""))
        {
            foreach (var piece in group.Split(',')) Number(piece, nameof(row.EndlessBossDropRate));
        }

        if (row.Mode == (int)GameMode.CHAPTER && row.Id is < 1 or > Const.MaxChapter)
        {
            Report(nameof(row.Id), $"a story chapter needs an id from 1 to {Const.MaxChapter}: the menu and the progress know no other");
        }
        else if (row.Mode == (int)GameMode.ENDLESS && row.Id != EventEndless.EndlessChapter)
        {
            Report(nameof(row.Id), $"the endless stage needs the id {EventEndless.EndlessChapter}, the only one that the event page enters");
        }

        // The countdown to the next boss, and a story chapter's round bar, take the rounds in the order of the list, and a
        // round brings one boss however often it is listed.
        foreach (var (earlier, later) in row.BossRound.Zip(row.BossRound.Skip(1)).Where(pair => pair.Second <= pair.First))
        {
            Report(nameof(row.BossRound), later == earlier
                ? $"round {later} is listed twice: one boss comes in it, and the countdown to the boss after it never shows"
                : $"round {later} is listed after round {earlier}: the countdown to the next boss takes the rounds in the order they come");
        }

        if (row.Mode == (int)GameMode.CHAPTER) Goal(row);
        if (row.Mode == (int)GameMode.ENDLESS) Growth(row);
    }

    /// <summary>
    /// No one wins the endless stage: a run ends only when the hero dies, and so the monsters' attack must grow without end,
    /// by (1 + MonsterAttackAdd × r) × MonsterAttackK to the power r in round r.
    /// </summary>
    private void Growth(DRChapter row)
    {
        var (factor, add) = (row.MonsterAttackK, row.MonsterAttackAdd);
        if ((factor > 1 && add >= 0) || (factor == 1 && add > 0)) return;
        Report(nameof(row.MonsterAttackK), $"with {factor} and a MonsterAttackAdd of {add}, the monsters' attack does not grow round after round, "
            + "and a run of the endless stage, which no one wins, might never end: it needs a MonsterAttackK above 1 with a MonsterAttackAdd "
            + "of 0 or more, or of 1 with a MonsterAttackAdd above 0");
    }

    /// <summary>
    /// A story chapter is won when its KillBossNum-th boss dies, and at least the first. One boss comes in each round of
    /// BossRound from 1 to WaveRound, the last round, when the chapter has a boss at all.
    /// </summary>
    private void Goal(DRChapter row)
    {
        foreach (var round in row.BossRound.Where(round => round < 1 || round > row.WaveRound))
        {
            Report(nameof(row.BossRound), round < 1
                ? $"round {round} never comes: the first round is 1"
                : $"round {round} is past the last round, WaveRound {row.WaveRound}, and its boss never comes");
        }

        var toKill = Math.Max(row.KillBossNum, 1);
        var bosses = tables.Rows<DRMonster>().Where(monster => monster.Type == MonsterType.Boss && monster.ChapterList.Contains(row.Id))
            .Select(boss => BossesWithDeath(boss.Id)).Order().ToList();
        if (bosses.Count == 0)
        {
            Report(nameof(row.KillBossNum),
                $"the chapter is won by killing bosses, and no Monster row of Type {MonsterType.Boss} lists {row.Id} in its ChapterList");
            return;
        }

        // The boss rounds take the chapter's bosses in a shuffled order, and start again from the first after the last.
        var bossRounds = row.BossRound.Where(round => round >= 1 && round <= row.WaveRound).Distinct().Count();
        var (laps, rest) = Math.DivRem(bossRounds, bosses.Count);
        var (fewest, most) = (Come(bosses[..rest]), Come(bosses[^rest..]));
        if (toKill <= fewest) return;

        var reach = fewest == most
            ? $"no more than {fewest} can come"
            : $"as few as {fewest} come in a run whose shuffle brings the bosses that call up the fewest";
        var calledUp = bosses.Any(count => count > 1) ? ", and the bosses that their deaths call up" : "";
        Report(nameof(row.KillBossNum), $"the win needs {toKill} {(toKill == 1 ? "boss" : "bosses")} killed, and {reach}: "
            + $"one in each round of BossRound from 1 to WaveRound {row.WaveRound}{calledUp}");

        double Come(List<double> once) => (laps > 0 ? laps * bosses.Sum() : 0) + once.Sum();
    }

    /// <summary>The game reads only <c>Create,monster,count</c> and <c>Cast,skill</c>.</summary>
    private void DieEffect(DRMonster row)
    {
        const string cell = nameof(row.DieEffect);
        switch (row.DieEffect.Split(','))
        {
            case [""]:
                break;
            case ["Create", var monster, var count]:
                if (WholeNumber(monster, cell) is { } id) Row<DRMonster>(id, cell);
                if (WholeNumber(count, cell) is < 1 and var none) Report(cell, $"a count of {none} calls up nothing: it needs 1 or more");
                break;
            case ["Cast", var skill]:
                if (WholeNumber(skill, cell) is not { } cast) break;
                Row<DRSkill>(cast, cell);
                Cast(row, cast, cell);
                break;
            case ["Create" or "Cast", ..]:
                Report(cell, $"'{row.DieEffect}' needs the form Create,monster,count or Cast,skill");
                break;
            default:
                Report(cell, $"'{row.DieEffect}' is neither Create,monster,count nor Cast,skill");
                break;
        }
    }

    /// <summary>Any text has a meaning here, but one that starts with AddState needs what that keyword takes.</summary>
    private void AttackEffect(DRMonster row)
    {
        const string cell = nameof(row.AttackEffect);
        switch (row.AttackEffect.Split(','))
        {
            case ["AddState", var state, var seconds]:
                if (WholeNumber(state, cell) is { } id) Row<DRState>(id, cell);
                Number(seconds, cell);
                break;
            case ["AddState", ..]:
                Report(cell, $"'{row.AttackEffect}' needs the form AddState,state,seconds");
                break;
        }
    }

    /// <summary>
    /// A monster casts only the skills that it has: its Skills, and after each of the first three bosses dies the list
    /// that replaces them, when that is not empty.
    /// </summary>
    private void Cast(DRMonster row, int skill, string cell)
    {
        if (skill == 0) return;
        if (!row.Skills.Contains(skill)) Report(cell, $"{skill} is not among its Skills, and it casts no other");
        foreach (var (later, list) in LaterSkills(row))
        {
            if (later.Count > 0 && !later.Contains(skill))
            {
                Report(cell, $"{skill} is not among its {list}, which replace its skills as a boss dies, and then it is not cast");
            }
        }
    }

    /// <summary>
    /// A state that ends on a monster casts its AfterCastSkill only when the monster has that skill: one of its Skills for
    /// the states of its Status, and of the list that holds the skill that gave it for the others. The states that the hero
    /// gives are left out.
    /// </summary>
    private void StateEnds(DRMonster row)
    {
        foreach (var state in row.Status.Distinct()) AfterCast(state, "", row.Skills, nameof(row.Status), nameof(row.Skills));
        foreach (var (skills, cell) in LaterSkills(row).Prepend((row.Skills, nameof(row.Skills))))
        {
            foreach (var skill in skills.Distinct())
            {
                AfterCast(tables.Row<DRSkill>(skill)?.StateId ?? 0, $" that {skill} gives it", skills, cell, cell);
            }
        }
    }

    /// <summary>The lists that replace its skills as the first, second and third boss die; none where they never do.</summary>
    private (IReadOnlyList<int> Skills, string Cell)[] LaterSkills(DRMonster row)
    {
        (IReadOnlyList<int> Skills, string Cell)[] lists =
            [(row.Skills1, nameof(row.Skills1)), (row.Skills2, nameof(row.Skills2)), (row.Skills3, nameof(row.Skills3))];
        return lists.Any(list => list.Skills.Count > 0) && TakesLaterSkills(row) ? lists : [];
    }

    /// <summary>A monster's health is HpMax in the chapters and the test stage, and EndlessHpMax in the endless stage.</summary>
    private void Health(DRMonster row)
    {
        if (row.HpMax >= 1 && row.EndlessHpMax >= 1) return;
        var faults = from chapter in tables.Rows<DRChapter>()
                     where ComeIn(chapter.Id).All.Contains(row.Id)
                     let isEndless = chapter.Mode == (int)GameMode.ENDLESS
                     let health = isEndless ? row.EndlessHpMax : row.HpMax
                     where health < 1
                     group chapter.Id by (Cell: isEndless ? nameof(row.EndlessHpMax) : nameof(row.HpMax), Health: health);
        foreach (var fault in faults)
        {
            Report(fault.Key.Cell, $"{fault.Key.Health} is below 1, and it comes in {(fault.Count() == 1 ? "chapter" : "chapters")} {string.Join(", ", fault)}: "
                + "a monster needs at least 1 health");
        }
    }

    private void AfterCast(int state, string source, IReadOnlyList<int> skills, string cell, string list)
    {
        if (tables.Row<DRState>(state) is not { AfterCastSkill: not 0 and var cast } || skills.Contains(cast)) return;
        Report(cell, $"the state {state}{source} casts {cast} as it ends, and {cast} is not among its {list}, so nothing is cast");
    }

    private void MonsterSkills(IReadOnlyList<int> skills, string cell)
    {
        foreach (var id in skills.Where(id => id is > 0 and <= LastNonMonsterSkill).Distinct())
        {
            Report(cell, $"{id} is not above {LastNonMonsterSkill}, and the skills up to {LastNonMonsterSkill} are the hero's");
        }
    }
}
