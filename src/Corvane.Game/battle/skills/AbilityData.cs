namespace Corvane;

/// <summary>An upgrade attached to a skill.</summary>
public sealed class AbilityData(int sid)
{
    public int Id => sid;

    public DRAbility Config { get; } = Tables.Require<DRAbility>(sid);

    public int Level { get; internal set; } = 1;
}
