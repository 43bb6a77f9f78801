/*
 * Tracks how far the player has come in each chapter and which skin pieces have dropped there.
 * Chapters count from 1 and list entries from 0, and a list is padded up to the chapter before its
 * entry is written. FixSelf derives from the best times which chapters are open, then brings the
 * best rounds into line.
 */
namespace Corvane;

public sealed partial class AvatarData
{
    private const int Locked = -1;

    internal List<int>[] ChapterSkins => [ChapterSkin1, ChapterSkin2, ChapterSkin3];

    public int GetBestTime(int chapter) => Best(AllBestTime, chapter);

    public int GetBestRound(int chapter) => Best(AllBestRound, chapter);

    public void SetBestTime(int chapter, int value) => SetBest(AllBestTime, chapter, value, force: false);

    public void SetBestRound(int chapter, int value, bool force = false) => SetBest(AllBestRound, chapter, value, force);

    /// <summary>The highest open chapter.</summary>
    public int GetMaxChapter()
    {
        // Chapter 1 is not tested, so the result is 1 even when every chapter is locked.
        var chapter = Const.MaxChapter;
        while (chapter > 1 && GetBestRound(chapter) < 0) chapter--;
        return chapter;
    }

    /// <summary>Gives one piece of the skin and counts it against the chapter's quota.</summary>
    public void AddChapterSkin(int skinId, int chapter)
    {
        GameEntry.Avatar.SkinInfo.AddSkinPiece(skinId, 1);
        if (chapter > 0 && Tables.Row<DRSkin>(skinId) is { Rare: >= 1 and <= 3 } skin)
        {
            ChapterSkins[skin.Rare - 1].PadTo(chapter, 0)[chapter - 1]++;
        }

        Save();
    }

    /// <summary>
    /// Quotas of 5, 3 and 1 with 4 pieces dropped leave 5; a list too short for the chapter counts
    /// as 0.
    /// </summary>
    public int GetRemainChapterSkinNum(int chapter) => Tables.Row<DRChapter>(chapter) is { ChapterSkinRate: { Count: > 0 } quotas }
        ? quotas.Take(3).Sum() - ChapterSkins.Sum(dropped => dropped.ElementAtOrDefault(chapter - 1))
        : 0;

    /// <summary>Makes the bests agree with each other, and chooses the highest open chapter.</summary>
    public void FixSelf()
    {
        AllBestTime.PadTo(Const.MaxChapter, Locked);
        AllBestRound.PadTo(Const.MaxChapter, Locked);
        foreach (var dropped in ChapterSkins) dropped.PadTo(Const.MaxChapter, 0);

        // Times of 300, 1 and -1 give 2: chapter 1 then gets its full rounds, chapter 2 keeps its
        // own, and chapter 3 is locked.
        var reached = Math.Max(1, AllBestTime.FindLastIndex(Const.MaxChapter - 1, time => time >= 1) + 1);
        for (var chapter = 1; chapter <= Const.MaxChapter; chapter++)
        {
            if (Tables.Row<DRChapter>(chapter) is not { } row) continue;
            if (chapter == reached) SetBestRound(chapter, 0);
            else SetBestRound(chapter, chapter < reached ? row.WaveRound : Locked, force: true);
        }

        OpenIfLocked(1);
        var highest = GetMaxChapter();
        // Comparing with a missing row gives false, so such a chapter is not cleared.
        var isCleared = GetBestRound(highest) >= Tables.Row<DRChapter>(highest)?.WaveRound;
        if (isCleared && highest < Const.MaxChapter && Tables.Get<DRChapter>().HasDataRow(highest + 1)) OpenIfLocked(highest + 1);
        Difficulty = GetMaxChapter();
    }

    private static int Best(List<int> bests, int chapter) => chapter > 0 ? bests.PadTo(chapter, Locked)[chapter - 1] : Locked;

    private void SetBest(List<int> bests, int chapter, int value, bool force)
    {
        // Best has to run even when forced, since it pads the list that is written to.
        if (chapter > 0 && (Best(bests, chapter) < value || force)) bests[chapter - 1] = value;
        Save();
    }

    private void OpenIfLocked(int chapter)
    {
        if (GetBestRound(chapter) >= 0) return;
        SetBestRound(chapter, 0);
        // Without a time of at least 1, the loop in FixSelf could lock a chapter above 1 again.
        SetBestTime(chapter, 1);
    }
}
