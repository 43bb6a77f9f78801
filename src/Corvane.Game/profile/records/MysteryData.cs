/*
 * Draws a timed set of cards that are then looked up and claimed by position, saving after each
 * redraw or claim.
 */
namespace Corvane;

/// <summary>The shop's three mystery cards.</summary>
public sealed class MysteryData
{
    public const string Key = "MysteryInfo";
    public const int CardCount = 3;
    public const int RefreshSeconds = 6 * 3600;

    public List<MysteryItemData> Items = [];
    public int NextRefreshTime;

    /// <summary>Draws new cards, claimed or not, and starts their time anew.</summary>
    public void Init()
    {
        NextRefreshTime = Utils.GetNow() + RefreshSeconds;
        // The loop ends early if a draw finds no unlocked row, so Items can hold fewer than
        // CardCount.
        Items.Clear();
        while (Items.Count < CardCount && new MysteryItemData() is var card && card.Init()) Items.Add(card);
        Save();
    }

    public void Save() => ProfileStore.Write(Key, this);

    public MysteryItemData? GetMysteryDataByPos(int pos) => Items.ElementAtOrDefault(pos);

    /// <summary>
    /// Marks the card without granting its reward; a position without a card changes nothing.
    /// </summary>
    public void ClaimMysteryDataByPos(int pos)
    {
        if (GetMysteryDataByPos(pos) is not { } card) return;
        card.Claimed = 1;
        Save();
    }
}
