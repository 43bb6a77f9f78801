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
    }

    private void Play(DRChapter row)
    {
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
        var hasBoss = tables.Rows<DRMonster>().Any(monster => monster.Type == MonsterType.Boss && monster.ChapterList.Contains(row.Id));
        var bossRounds = row.BossRound.Where(round => round >= 1 && round <= row.WaveRound).Distinct().Count();
        if (!hasBoss)
        {
            Report(nameof(row.KillBossNum),
                $"the chapter is won by killing bosses, and no Monster row of Type {MonsterType.Boss} lists {row.Id} in its ChapterList");
        }
        else if (toKill > bossRounds)
        {
            var bosses = toKill == 1 ? "boss" : "bosses";
            Report(nameof(row.KillBossNum), $"the win needs {toKill} {bosses} killed, and no more than {bossRounds} can come: "
                + $"one in each round of BossRound from 1 to WaveRound {row.WaveRound}");
        }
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
                WholeNumber(count, cell);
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

    // The lists that replace its skills as the first, second and third boss die.
    private static (IReadOnlyList<int> Skills, string Cell)[] LaterSkills(DRMonster row) =>
        [(row.Skills1, nameof(row.Skills1)), (row.Skills2, nameof(row.Skills2)), (row.Skills3, nameof(row.Skills3))];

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
