/*
 * Spins the wheel until all slots are used up and compares each prize with the slot drawn at the
 * top, then breaks off a turn and checks that it is paid all the same. Avatar.Turntable.Record
 * holds the wins per slot, and its sum is the number of spins in the current cycle. Time is passed
 * by hand, as the button depends on the cool-down and on the cycle.
 */
namespace Corvane.Tests;

public sealed class WheelScreenTests : RewardScreenTest
{
    private const float TurnSeconds = 6;

    private readonly TurntableForm m_Wheel;

    public WheelScreenTests() => m_Wheel = Open<TurntableForm>(UIFormId.TurntableForm);

    [Fact]
    public void EverySlotIsWonOnceAndGrantsWhatStoppedUnderThePointer()
    {
        Player.Vip = 1;
        var slots = m_Wheel.Node["turntable"].Children;
        for (var spin = 1; spin <= TurntableData.SlotCount; spin++)
        {
            // Taken before the tap, because items and gold are checked by how much they grew.
            var (gold, stock) = (Player.Gold, Avatar.ItemBag.BagData.ToDictionary(stack => stack.Id, stack => stack.Num));
            Tap(m_Wheel, "btn_roll");
            RunSeconds(TurnSeconds);

            // The pointer is at the top, so the winning slot is the one whose name now stands
            // highest.
            var top = slots.MaxBy(slot => slot["name"].Position.Y)!;
            var cell = top["EquipItem"].Get<EquipItem>();
            if (cell.edata is { } piece) Assert.Contains(Avatar.EquipInfo.EquipsData, e => (e.EId, e.Rare) == (piece.EId, piece.Rare));
            else if (cell.idata is { } item) Assert.Equal(stock.GetValueOrDefault(item.Id) + item.Num, Avatar.ItemBag.GetCount(item.Id));
            else Assert.Equal(top["name"].Get<Label>().Text, $"x{Player.Gold - gold}");
            Assert.Equal(spin, Avatar.Turntable.Record.Sum());
            DismissRewards();

            // Only the free spin starts no cool-down.
            AssertOfferAfter(Const.TurntableCd - 10, spin == 1);
            // Ten seconds more complete the cool-down, yet after the last slot the button stays
            // away until a new cycle begins.
            AssertOfferAfter(10, spin < TurntableData.SlotCount);
        }

        AssertOfferAfter(TurntableData.CycleSeconds, true);
        Assert.Equal(0, Avatar.Turntable.Record.Sum());
    }

    [Theory]
    [InlineData("close")]
    [InlineData("run")]
    [InlineData("quit")]
    public void AnInterruptedTurnStillPaysOnce(string how)
    {
        // Seven slots count as won, so the prize is known in advance: only the first is left.
        Avatar.Turntable.Record = [0, 1, 1, 1, 1, 1, 1, 1];
        Tap(m_Wheel, "btn_roll");
        Interrupt(how, m_Wheel);
        Assert.Equal((Tables.Require<DRWheel>(1).Reward[2], 0), (Player.Gold, TurntableForm.FreeSpins));
    }

    /// <summary>
    /// Runs MenuCheckFrames after the time has passed, so that the menu has had its turn to update
    /// the button. Successive calls add up, each starting where the last one ended.
    /// </summary>
    private void AssertOfferAfter(int seconds, bool isOffered)
    {
        Pass(seconds);
        Run(Const.MenuCheckFrames);
        Assert.Equal(isOffered, Shows(m_Wheel, "btn_roll"));
    }
}
