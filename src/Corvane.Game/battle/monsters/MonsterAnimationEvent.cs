namespace Corvane;

/// <summary>Takes a monster back to its walk when a skill's clip has played through.</summary>
internal sealed class MonsterAnimationEvent : Component, IAnimationEventListener
{
    public const string SkillEnd = "OnSkillAnimationEnd";

    public void OnAnimationEvent(string name)
    {
        if (name == SkillEnd) Node.Parent?.TryGet<MonsterItem>()?.UpdateAnimatorState(0);
    }
}
