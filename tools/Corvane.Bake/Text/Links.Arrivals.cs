using System.Globalization;

namespace Corvane.Bake;

/// <summary>
/// What the checks of one row need to know of the others: which monsters can come in a chapter, how many bosses a boss's
/// death brings, and which fields are the hero's.
/// </summary>
internal sealed partial class Links
{
    /// <summary>A boss whose death calls up more bosses without end brings this many.</summary>
    private const double Unbounded = double.PositiveInfinity;

    /// <summary>The monster that a death effect calls up, and how many of it; none for another effect.</summary>
    private static (int Id, int Count)? Offspring(DRMonster row) =>
        row.DieEffect.Split(',') is ["Create", var id, var count] && Whole(id) is { } monster && Whole(count) is { } n ? (monster, n) : null;

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The monsters that one calls up: as it dies, and through the fields of the skills of all its lists. A monster's field
    /// makes the field of an id that the Magicfield table has, and else calls up the monster of that id.
    /// </summary>
    private IEnumerable<int> CalledUpBy(DRMonster row)
    {
        if (Offspring(row) is (var id, >= 1)) yield return id;
        var skills = row.Skills.Concat(row.Skills1).Concat(row.Skills2).Concat(row.Skills3);
        var fields = Reached(skills.SelectMany(skill => tables.Row<DRSkill>(skill)?.CreationId ?? []));
        foreach (var field in fields.Select(tables.Row<DRMagicfield>).OfType<DRMagicfield>())
        {
            foreach (var monster in field.CreationId.Where(child => !tables.Has<DRMagicfield>(child) && tables.Has<DRMonster>(child)))
            {
                yield return monster;
            }
        }
    }

    /// <summary>These fields and those that they make, as children or where they hit, and so on.</summary>
    private HashSet<int> Reached(IEnumerable<int> fields)
    {
        var reached = new HashSet<int>();
        var next = new Stack<int>(fields);
        while (next.TryPop(out var id))
        {
            if (tables.Row<DRMagicfield>(id) is not { } field || !reached.Add(id)) continue;
            foreach (var child in field.CreationId.Append(field.HitEffect)) next.Push(child);
        }

        return reached;
    }

    /// <summary>
    /// The monsters that can come in a chapter: those whose ChapterList names it, and those that these call up, and so on;
    /// and of them, those that are called up.
    /// </summary>
    private (HashSet<int> All, HashSet<int> CalledUp) ComeIn(int chapter)
    {
        var listed = tables.Rows<DRMonster>().Where(monster => monster.ChapterList.Contains(chapter)).Select(monster => monster.Id);
        var (all, calledUp) = (listed.ToHashSet(), new HashSet<int>());
        var next = new Stack<int>(all);
        while (next.TryPop(out var id))
        {
            foreach (var child in tables.Row<DRMonster>(id) is { } monster ? CalledUpBy(monster) : [])
            {
                if (calledUp.Add(child) && all.Add(child)) next.Push(child);
            }
        }

        return (all, calledUp);
    }

    /// <summary>
    /// Whether its Skills1 to Skills3 ever take the place of its skills: in a story chapter, when a boss dies, for each monster
    /// then alive. An ordinary monster of the chapter may be; a boss only when another boss can be about as well, which takes
    /// a boss that is called up.
    /// </summary>
    private bool TakesLaterSkills(DRMonster row) => tables.Rows<DRChapter>().Where(chapter => chapter.Mode == (int)GameMode.CHAPTER)
        .Select(chapter => ComeIn(chapter.Id))
        .Any(come => come.All.Contains(row.Id)
            && (row.Type != MonsterType.Boss || come.CalledUp.Any(IsBoss)));

    /// <summary>
    /// How many bosses die with a monster, itself included, when all that the deaths call up are killed too; unbounded where
    /// the deaths go round in a loop that holds a boss.
    /// </summary>
    private double BossesWithDeath(int id)
    {
        var (total, factor, path) = (0.0, 1.0, new List<int>());
        for (var at = id; tables.Row<DRMonster>(at) is { } monster;)
        {
            if (path.IndexOf(at) is >= 0 and var loop) return path[loop..].Any(IsBoss) ? Unbounded : total;
            path.Add(at);
            if (monster.Type == MonsterType.Boss) total += factor;
            if (Offspring(monster) is not (var next, >= 1 and var count)) break;
            (at, factor) = (next, factor * count);
        }

        return total;
    }

    private bool IsBoss(int monster) => tables.Row<DRMonster>(monster)?.Type == MonsterType.Boss;

    /// <summary>How a field comes to be the hero's, or null when no hero's skill, ability or kill makes it.</summary>
    private string? HerosBy(int field)
    {
        var skills = tables.Rows<DRSkill>().Where(skill => skill.Id <= LastNonMonsterSkill)
            .Select(skill => (Source: $"the hero's skill {skill.Id}", Fields: skill.CreationId));
        var abilities = tables.Rows<DRAbility>().Select(ability => (Source: $"the ability {ability.Id}", Fields: ability.CreationIdReplace));
        var roots = skills.Concat(abilities).Append(("the explosion of a kill", [FieldId.KillExplosion]));
        return roots.FirstOrDefault(root => Reached(root.Fields).Contains(field)).Source;
    }
}
