namespace Corvane;

/// <summary>A marker that spawns one monster, some seconds after the run has been set up.</summary>
internal sealed class MonsterPoint(int mid, float create_time) : Listener
{
    protected override void Awake() => Listen(GameEventId.OnGameMainReady, () => BattleTimer.After(create_time, Spawn).OwnedBy(Node));

    private void Spawn() => GameBase.Current.CreateMonster(mid, Node.Position.WithZ(GameBase.RandomMonsterDepth()));
}
