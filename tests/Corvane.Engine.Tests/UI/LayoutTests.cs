/*
 * Checks that stacks and grids settle their sizes and positions within one frame of a change.
 * Expected centres are measured from the middle of the view, with y pointing up.
 */
namespace Corvane.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void NestedStacksFollowTheirChildrenWithinAFrame()
    {
        var column = Box(300, 0).Add(new StackLayout { Axis = Axis.Vertical, Spacing = 10, Padding = new(0, 5), FitToContent = true }).Node;
        var grid = Box(300, 0, column).Add(new GridLayout { FitToContent = true }).Node;
        var footer = Box(300, 40, column);
        var cells = Enumerable.Range(0, 4).Select(_ => Box(100, 100, grid)).ToList();
        Run(1);
        // Two rows of cells: 5 + 200 + 10 + 40 + 5 = 260. The fourth cell starts the second row.
        Assert.Equal(260, column.Size.Y);
        AssertNear(At(-100, -25), cells[3].ViewRect().Center);
        AssertNear(At(0, -105), footer.ViewRect().Center);

        cells[0].SetActive(false);
        Run(1);
        // A hidden cell gives up its place, so the fourth moves up into the third column and one
        // row is left.
        Assert.Equal(160, column.Size.Y);
        AssertNear(At(100, 25), cells[3].ViewRect().Center);

        grid.Size = grid.Size with { X = 100 };
        Run(1);
        // At width 100 the three active cells need three rows: 300 + 60 = 360.
        Assert.Equal(360, column.Size.Y);
    }

    [Fact]
    public void ARowSizesItsLabelToTheTextButNoWiderThanTheRoom()
    {
        var row = Box(300, 50).Add(new StackLayout { FitLabels = true }).Node;
        var icon = Box(50, 50, row);
        var label = Box(0, 50, row).Add(new Label { Text = "Go" });
        Run(1);
        // Icon and label are centred together, so the icon sits left of the middle by half the
        // text's width.
        AssertNear(At(-label.PreferredWidth / 2, 0), icon.ViewRect().Center);

        label.Text = new('W', 40);
        Run(1);
        // The row's 300 less the icon's 50.
        Assert.Equal(250, label.Node.Size.X, 0.01f);
    }
}
