/*
 * Decides when and where pickups appear in a run. InitPickups, called as the run is made, sets the
 * first due ticks and plans the skin pieces. GenerateDuePickups then compares m_Tick with three
 * independent clocks, and GenerateDueSkinPieces compares m_Round with the planned queue. All of
 * them drop through GenerateTreasure, which picks the place.
 */
namespace Corvane;

public abstract partial class GameBase
{
    private const int CrowdedField = 50;
    private const int FullField = 100;
    private const float SkinShareOfRun = 0.2f;

    /// <summary>Small experience balls that are owed: held back while the field was crowded, or left far behind.</summary>
    public int m_ExpCount;

    private readonly Queue<(int Round, int TreasureId)> m_LootSkins = [];
    private float m_NextGenerateTreasureTick;
    private float m_NextHpTick;
    private float m_NextArtifactTick;

    /// <summary>Drops a pickup anywhere in the arena or, on a field without bounds, some way from the hero.</summary>
    public void GenerateTreasure(int id)
    {
        // An id without a row drops nothing; GenerateTreasureExpBall counts on this when it passes
        // 0.
        if (Tables.Row<DRTreasure>(id) is null) return;
        var position = Arena is { } arena
            ? new(Rng.Range(arena.Min.X, arena.Max.X), Rng.Range(arena.Min.Y, arena.Max.Y), 0)
            : Utils.GetPlayerPosition() + Geometry.RandomOnOval((500, 600), (800, 1500));
        // The depth puts a higher id in front: a heart (5) lies at 95, before a small ball (1) at
        // 99. Only a field without bounds lets pickups be taken away again.
        GameEntry.Entity.ShowTreasureItem(new(GameEntry.Entity.GenerateSerialId(), EntityType.Treasure, id, isRecycle: Arena is null)
        {
            Position = position.WithZ(100 - id),
        });
    }

    private protected void GenerateDuePickups()
    {
        if (m_Tick > m_NextGenerateTreasureTick) GenerateTreasureExpBall();
        if (m_Tick > m_NextHpTick) GenerateTreasureHpBall();
        if (m_Tick > m_NextArtifactTick) GenerateTreasureArtifact();
    }

    private protected void GenerateDueSkinPieces()
    {
        while (m_LootSkins.TryPeek(out var next) && m_Round >= next.Round) GenerateTreasure(m_LootSkins.Dequeue().TreasureId);
    }

    /// <summary>A range that the chapter leaves empty never comes due.</summary>
    private static float RandomTicks(IReadOnlyList<int> seconds) =>
        seconds is [var least, var most] ? Const.FPS * Rng.Range(least, most) : float.PositiveInfinity;

    private void InitPickups()
    {
        InitSkinPieceData();
        m_NextHpTick = RandomTicks(m_ChapterConfig.HeartAdd);
        m_NextArtifactTick = RandomTicks(m_ChapterConfig.ArtifactAdd);
    }

    private void GenerateTreasureExpBall()
    {
        // Counted from the last due tick and not from now, so a late check does not shift the
        // rhythm.
        m_NextGenerateTreasureTick += m_ChapterConfig.BallCd * Const.FPS;
        var lying = GameEntry.Entity.GetGroup(nameof(TreasureItem)).Count;
        if (lying > CrowdedField) m_ExpCount++;
        // The first match wins. With 60 lying and 2 owed, the count rises to 3, a medium ball
        // drops and 1 stays owed. With 60 lying and none owed, it rises to 1 and nothing drops.
        // From 5 on a large ball drops even on a full field, since one ball then settles 4.
        var (ball, owedPaid) = (m_ExpCount, lying) switch
        {
            ( >= 5, _) => (TreasureId.LargeExp, 4),
            ( >= 3, <= FullField) => (TreasureId.MediumExp, 2),
            (_, <= CrowdedField) => (TreasureId.SmallExp, 0),
            _ => (0, 0),
        };
        m_ExpCount -= owedPaid;
        GenerateTreasure(ball);
    }

    private void GenerateTreasureHpBall()
    {
        m_NextHpTick += RandomTicks(m_ChapterConfig.HeartAdd);
        GenerateTreasure(TreasureId.Heart);
    }

    private void GenerateTreasureArtifact()
    {
        // The relief scales the wait, so a rate below 1 brings boxes sooner. The first wait, set
        // in InitPickups, is not scaled.
        m_NextArtifactTick += RandomTicks(m_ChapterConfig.ArtifactAdd) * m_ChapterBuff.ArtifactAddRate;
        GenerateTreasure(TreasureId.FirstBox + Utils.WeightingChoice(m_ChapterConfig.BoxRefresh));
    }

    // Each run offers a fifth of the pieces that the chapter has left to give, spread over its rounds.
    private void InitSkinPieceData()
    {
        // Worked out for each kind of piece. With 12 left, a fifth is 2.4 and rounds up to 3, so
        // even a single remaining piece is offered; a kind with none left gives 0.
        var shares = m_ChapterConfig.ChapterSkinRate
            .Zip(GameEntry.Avatar.BaseInfo.ChapterSkins, (total, dropped) => total - dropped.EntryOrZero(m_ChapterId - 1))
            .Select(left => Math.Max(0, (int)MathF.Ceiling(left * SkinShareOfRun)))
            .ToArray();
        var rounds = new List<int>();
        for (int left = shares.Sum(), round = 2; left > 0; left--)
        {
            // Each step is drawn from 0 to about twice the average gap left: with 20 rounds and 3
            // pieces, the first adds up to 12 to round 2. While WaveRound is at least 2 no step is
            // negative, so the queue stays in round order, as GenerateDueSkinPieces needs when it
            // looks only at the head.
            round += Rng.Range(0, 2 * ((m_ChapterConfig.WaveRound - round) / left));
            rounds.Add(round);
        }

        var pieces = shares.SelectMany((share, index) => GetTreasureByType(index + 1, share)).ToList();
        // The pieces come grouped by kind, and without the shuffle the first kind would take all
        // the early rounds.
        pieces.Shuffle();
        foreach (var planned in rounds.Zip(pieces)) m_LootSkins.Enqueue(planned);
    }

    private static IEnumerable<int> GetTreasureByType(int special, int num)
    {
        var candidates = Tables.Get<DRTreasure>().Rows.Where(row => row.SpecialType == special).ToList();
        // Draws with repeats, so a kind with one row can still fill its share. A kind without rows
        // yields no pieces, and the pairing with rounds then ends early.
        return candidates.Count == 0 ? [] : Enumerable.Range(0, num).Select(_ => Utils.GetRandomFromList(candidates).Id);
    }
}
