/*
 * Checks how the entity module hides, reuses and counts its objects. Handlers of World.Updating
 * run in the order they were added, so in a frame events go out first, loads end next and the
 * entities update last. Thing counts its initialisations and the signals it hears, which tells a
 * reused object from a new one.
 */
namespace Corvane.Modules.Tests;

public class EntityTests : ModuleTest
{
    private readonly EntityModule m_Entities;

    public EntityTests()
    {
        m_Entities = new(Resources, Events, World.Root);
        m_Entities.AddGroup("Things");
        Resources.AddPrefab("thing", () => new());
        World.Updating += m_Entities.Update;
    }

    [Fact]
    public void AHiddenObjectIsDeafAndIsReusedOnlyAfterTheNextUpdate()
    {
        // The prefab is not loaded yet, so nothing can be found until a frame has run; later calls
        // to Show give their object at once.
        Assert.Null(Show(1));
        Run();
        var first = (Thing)m_Entities.Find(1)!;
        m_Entities.Hide(first);
        // Hiding twice must not put the object up for reuse twice, or ids 3 and 4 below would
        // share it.
        m_Entities.Hide(first);
        Fire(Signal.First);
        Assert.NotSame(first, Show(2));

        Run();
        Assert.Same(first, Show(3));
        Assert.NotSame(first, Show(4));
        Fire(Signal.First);
        Run();
        // One initialisation although it was shown twice. It heard only the second signal, since
        // the first went out while it was hidden.
        Assert.Equal((1, 1, 3), (first.Inits, first.Heard, first.Id));
        Assert.Equal([2, 3, 4], m_Entities.GetGroup("Things").Select(entity => entity.Id));
    }

    [Fact]
    public void HidingAllAlsoTakesWhatIsLoadingAndWhatTheHiddenLeaveBehind()
    {
        Show(1);
        // The load is still under way here, and its end in the next frame must not bring the
        // object up.
        m_Entities.HideAll();
        Run();
        Assert.Equal(0, m_Entities.Count);

        // The callback shows object 3 in the middle of HideAll, which has to hide that one as
        // well.
        Show(2)!.Hidden = () => Show(3);
        m_Entities.HideAll();
        Assert.Equal(0, m_Entities.Count);
    }

    [Fact]
    public void ShowingHidingAndDispatchingDoNotAllocateOnceWarm()
    {
        Resources.Load<Prefab>("thing");
        Events.Subscribe(ModuleEventId.EntityShown, static (_, _) => { });
        var (id, group) = (0, m_Entities.GetGroup("Things"));
        // Shows 100 objects in each of 20 frames and returns the bytes allocated. The limit of
        // 2000 bytes for 2000 objects is too low for even one small allocation per object.
        long Churn()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                foreach (var entity in group) m_Entities.Hide(entity);
                for (var i = 0; i < 100; i++) Show(++id);
                Run();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first pass fills the pools and lets the collections grow, so only the second is
        // measured.
        Churn();
        Assert.InRange(Churn(), 0, 2000);
    }

    private Thing? Show(int id)
    {
        m_Entities.Show<Thing>(id, "thing", "Things", 0, null);
        return (Thing?)m_Entities.Find(id);
    }

    private sealed class Thing : EntityLogic
    {
        private Action m_Hear = null!;

        public int Inits { get; private set; }

        public int Heard { get; private set; }

        public Action? Hidden { get; set; }

        /// <summary>
        /// The delegate is made once per object, so showing it again subscribes the same one
        /// without allocating.
        /// </summary>
        protected override void OnInit(object? userData) => (Inits, m_Hear) = (Inits + 1, () => Heard++);

        protected override void OnShow(object? userData) => Listen(Signal.First, m_Hear);

        protected override void OnHide() => Hidden?.Invoke();
    }
}
