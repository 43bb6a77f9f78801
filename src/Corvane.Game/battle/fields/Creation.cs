namespace Corvane;

/// <summary>One entry of a field's creation lists: further fields, or summoned monsters.</summary>
internal readonly record struct Creation(int Id, int Count = 1, FieldMoment Moment = FieldMoment.Hit, float Interval = 0, float Delay = 0);
