namespace Corvane;

/// <summary>The keywords that aim and move a field. One that its side does not know is read as a vector.</summary>
public enum MoveDirection
{
    Vector,
    Fixed,
    Random,
    Face,
    FollowOwner,
    FollowPlayer,
    ClosestEnemyCos,
    Round,

    // The hero's fields only.
    ClosestEnemy,
    ClosestEnemy2,
    RandomEnemy,
    FollowEnemy,
    FaceBack,
    FaceRotate,
    BackRotate,

    // The monsters' fields only.
    Player,
    PlayerPos,
    Same,
    Cos,
    Out,
    RoundPos,
    RoundHalf,
}
