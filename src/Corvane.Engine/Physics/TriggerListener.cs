namespace Corvane.Engine;

/// <summary>A component that takes contacts, cast once and not at each of a crowd's thousands.</summary>
internal readonly record struct TriggerListener(Component Component, ITriggerEnter? Enter, ITriggerStay? Stay)
{
    public static TriggerListener[] Among(IEnumerable<Component> components) =>
    [
        .. components.Where(component => component is ITriggerEnter or ITriggerStay)
            .Select(component => new TriggerListener(component, component as ITriggerEnter, component as ITriggerStay)),
    ];
}
