namespace Corvane;

/// <summary>When a field makes a creation or applies its state.</summary>
internal enum FieldMoment
{
    Show = 1,
    End = 2,
    Hit = 3,
    Repeatedly = 4,
}
