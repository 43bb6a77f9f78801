namespace Corvane.Engine;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Axis { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>
    /// Gives each child label its preferred width in a row, or its preferred height in a column. In a row of fixed
    /// width the labels share what the other children leave.
    /// </summary>
    public bool FitLabels { get; set => Change(ref field, value); }

    private protected override void Arrange(List<Node> items)
    {
        var along = (int)Axis;
        if (FitLabels) SizeLabels(items);
        var length = Length(items);
        if (FitToContent) Node.Size = Node.Size.WithElement(along, length + 2 * Padding[along]);

        var (inner, fraction) = (Inner, Alignment.Fraction());
        var cursor = inner.Min[along] + (inner.Size[along] - length) * fraction[along];
        for (var i = 0; i < items.Count; i++)
        {
            // y points up, so a column is filled from its last child.
            var item = items[Axis == Axis.Horizontal ? i : ^(i + 1)];
            Place(item, (inner.Min + (inner.Size - item.Size) * fraction).WithElement(along, cursor));
            cursor += item.Size[along] + Spacing;
        }
    }

    private float Length(List<Node> items)
    {
        var length = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items) length += item.Size[(int)Axis];
        return length;
    }

    private void SizeLabels(List<Node> items)
    {
        var textWidth = 0f;
        foreach (var item in items)
        {
            if (item.TryGet<Label>() is not { } label) continue;
            item.Size = item.Size.WithElement((int)Axis, Axis == Axis.Horizontal ? label.PreferredWidth : label.PreferredHeight);
            textWidth += item.Size.X;
        }

        var excess = Length(items) - Inner.Width;
        if (Axis == Axis.Vertical || FitToContent || excess <= 0 || excess >= textWidth) return;
        foreach (var item in items)
        {
            if (item.TryGet<Label>() is not null) item.Size *= new Vector2(1 - excess / textWidth, 1);
        }
    }
}
