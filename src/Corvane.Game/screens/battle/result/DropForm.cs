/*
 * Grants and shows a boss's loot as soon as it opens, then offers a second drop for a video.
 * OnOpen hides the cells, picks the stone ids and calls Drop; a watched video leads through
 * DoGetReward to Drop again. Both drops share RecordList, which fixes the kinds of stone, and
 * index, which runs on so that the second pair of pieces lands in the free cells.
 */
namespace Corvane;

/// <summary>A boss's loot, which is the player's from the moment this opens, and the offer to double it.</summary>
public sealed partial class DropForm : BattlePopup
{
    private const int PiecesPerDrop = 2;
    private const int StoneKinds = 2;
    private const float CloseDelay = 2;

    private readonly VideoOffer m_Video = new(RewardedVideoPos.DoubleDrop);
    private EquipItem[] m_PieceCells = [];
    private EquipItem[] m_StoneCells = [];
    private List<int> RecordList = [];
    private Node btn_double = null!;
    private Node txt_tip = null!;
    private Node m_BtnClose = null!;
    private Node m_Chest = null!;
    private int index;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var cell in m_PieceCells.Concat(m_StoneCells)) cell.SetActive(false);
        RecordList = GameEntry.Avatar.ItemBag.GetMultipleRandomItemIds(StoneKinds);
        // Must go back to 0 before the first drop: two drops use cells 0 to 3, and a higher start
        // would run past the array.
        index = 0;
        Drop(bet: false);

        var isOffered = m_Video.Offer(btn_double);
        txt_tip.SetActive(isOffered);
        m_BtnClose.SetActive(!isOffered);
        // While the offer stands, the close button is held back for these two seconds; without an
        // offer it is there at once.
        After(CloseDelay, ShowCloseButton);
    }

    protected override void OnClose()
    {
        GameEntry.GameMgr.ResumeGame();
        base.OnClose();
    }

    protected override void SubscribeEventListener() => ShowWhenFocusReturns(m_BtnClose);

    private void Drop(bool bet)
    {
        Utils.PlayUISound(SoundId.Card);
        m_Chest.PopIn();
        for (var i = 0; i < PiecesPerDrop; i++) GenerateLoot();
        GenerateItems(bet);
    }

    private void GenerateLoot()
    {
        // The remainder gives cells 2 and 3 of the second drop the same places, 0 and 1, as the
        // first pair had.
        Reveal(m_PieceCells[index], index % PiecesPerDrop)
            .ShowEquip(BossLoot.DropPiece(Run), show_name: true, show_detail: false, show_red: false);
        index++;
    }

    /// <summary>The second drop gives the same stones again, and their cells show the sum of both.</summary>
    private void GenerateItems(bool bet)
    {
        if (BossLoot.StoneCount(Run) is not { } count) return;
        // The place indexes the stone cells too, so RecordList must not be longer than StoneKinds.
        foreach (var (place, id) in RecordList.Index())
        {
            // Each drop grants only its own count. With 5 a stack, the second adds 5 more while
            // the cell shows 10.
            BossLoot.DropStones(Run, id, count);
            Reveal(m_StoneCells[place], PiecesPerDrop + place)
                .ShowItem(new(id, bet ? 2 * count : count), show_name: true, show_num: true, show_detail: false);
        }
    }

    private static EquipItem Reveal(EquipItem cell, int place)
    {
        cell.SetActive(true);
        // The place staggers the cells: 0.15 and 0.25 for the pieces, 0.35 and 0.45 for the
        // stones.
        cell.Node["content"].PopIn(0.15f + 0.1f * place);
        return cell;
    }

    private void OnClicDouble() => m_Video.Watch(DoGetReward, onDeclined: OnClickClose, onFailed: ShowCloseButton);

    private void DoGetReward()
    {
        Drop(bet: true);
        btn_double.SetActive(false);
        txt_tip.SetActive(false);
        ShowCloseButton();
    }

    private void ShowCloseButton() => m_BtnClose.SetActive(true);

    private void OnClickClose() => Close();
}
