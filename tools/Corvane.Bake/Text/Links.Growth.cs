using System.Globalization;

namespace Corvane.Bake;

/// <summary>
/// Monsters and fields that bring themselves back in greater numbers than went: a monster that calls itself up as it dies,
/// itself or through other monsters and fields, or a field that makes itself again. Each generation is larger than the
/// last, and the battle fills to its limits and crawls there.
/// </summary>
/// <remarks>
/// What a monster or a field brings about in its life: a monster by its DieEffect, a field by its creations and HitEffect.
/// A field that makes something at a hit is counted as hitting once, since how many it hits is up to the battle; one that
/// makes something again and again while it lives counts as many. Where every member of a loop brings back exactly one
/// member, the loop keeps its number and is taken; what such loops add up to, one cast after another, the battle's limits
/// bound.
/// </remarks>
internal sealed partial class Links
{
    private const int AtEachRepeat = 4;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private const int LastMoment = AtEachRepeat;

    /// <summary>More than any count: a repeating creation.</summary>
    private const long Many = long.MaxValue;

    private void Growth(DRMonster row)
    {
        if (GrowingLoop(new(IsMonster: true, row.Id)) is not { } loop) return;
        Report(nameof(row.DieEffect),
            $"as it dies it comes back{Through(loop, row.Id)}, more of it than died, and the monsters would grow in number without end");
    }

    private void Growth(DRMagicfield row)
    {
        // A loop through a monster is told at the monster, whose death sets it going.
        if (GrowingLoop(new(IsMonster: false, row.Id)) is not { } loop || loop.Any(member => member.IsMonster)) return;
        Report(nameof(row.CreationId),
            $"it makes itself again{Through(loop, row.Id)}, more than once for each, and the fields would grow in number without end");
    }

    private static string Through(IReadOnlyList<Maker> loop, int id)
    {
        var others = loop.Where(member => member.Id != id).Select(member => $"{(member.IsMonster ? "Monster" : "Magicfield")} {member.Id}");
        return others.Any() ? $" through {string.Join(", ", others)}" : "";
    }

    /// <summary>
    /// The members of the loop through <paramref name="start"/>, when one of them brings back more than one member in all;
    /// null when there is no such loop.
    /// </summary>
    private List<Maker>? GrowingLoop(Maker start)
    {
        var reached = Reach(start);
        if (!reached.Contains(start)) return null;
        var loop = reached.Where(member => member == start || Reach(member).Contains(start)).ToList();
        var grows = loop.Any(member => Made(member).Where(made => loop.Contains(made.Maker)).Aggregate(0L, Saturated) > 1);
        return grows ? loop : null;
    }

    private static long Saturated(long sum, (Maker, long Count) made) => sum > Many - made.Count ? Many : sum + made.Count;

    /// <summary>All that one life of <paramref name="start"/> leads to, in one generation or more.</summary>
    private HashSet<Maker> Reach(Maker start)
    {
        var (reached, waiting) = (new HashSet<Maker>(), new Stack<Maker>([start]));
        while (waiting.TryPop(out var maker))
        {
            foreach (var (made, _) in Made(maker))
            {
                if (reached.Add(made)) waiting.Push(made);
            }
        }
        return reached;
    }

    /// <summary>What one life of a monster or field makes, and how many of each.</summary>
    private IEnumerable<(Maker Maker, long Count)> Made(Maker maker)
    {
        if (maker.IsMonster) return tables.Row<DRMonster>(maker.Id) is { } monster ? MadeAsItDies(monster) : [];
        return tables.Row<DRMagicfield>(maker.Id) is { } field ? MadeInItsLife(field) : [];
    }

    private IEnumerable<(Maker, long)> MadeAsItDies(DRMonster row)
    {
        switch (row.DieEffect.Split(','))
        {
            case ["Create", var monster, var count] when int.TryParse(monster, Invariant, out var id)
                && int.TryParse(count, Invariant, out var n) && n >= 1 && tables.Has<DRMonster>(id):
                yield return (new(IsMonster: true, id), n);
                break;
            case ["Cast", var skill] when int.TryParse(skill, Invariant, out var id) && tables.Row<DRSkill>(id) is { } cast:
                for (var i = 0; i < cast.CreationId.Count; i++)
                {
                    var most = Math.Max(cast.CreationNum.ElementAtOrDefault(i), cast.CreationNumMax.ElementAtOrDefault(i));
                    var field = cast.CreationId[i];
                    if (most >= 1 && tables.Has<DRMagicfield>(field)) yield return (new(IsMonster: false, field), most);
                }
                break;
        }
    }

    private IEnumerable<(Maker, long)> MadeInItsLife(DRMagicfield row)
    {
        if (tables.Has<DRMagicfield>(row.HitEffect)) yield return (new(IsMonster: false, row.HitEffect), 1);
        for (var i = 0; i < row.CreationId.Count; i++)
        {
            var (id, count, moment) = (row.CreationId[i], row.CreationNum.ElementAtOrDefault(i), row.CreationBorn.ElementAtOrDefault(i));
            if (count < 1 || moment is < 1 or > LastMoment) continue;

            // The game makes the field of an id that both tables have.
            var isMonster = !tables.Has<DRMagicfield>(id);
            if (isMonster && !tables.Has<DRMonster>(id)) continue;
            yield return (new(isMonster, id), moment == AtEachRepeat ? Many : count);
        }
    }

    /// <summary>A monster or a field, by its row.</summary>
    private readonly record struct Maker(bool IsMonster, int Id);
}
