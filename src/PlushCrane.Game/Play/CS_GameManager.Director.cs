namespace PlushCrane.Game;

// The play's cabinet as its crane sees it: the active cabinet, the fast-forward button and the tuning's grips.
public partial class CS_GameManager : ICraneDirector
{
    int ICraneDirector.Cabinet => GameType;

    bool ICraneDirector.FastForward => bt_FF_state >= 1;

    float? ICraneDirector.InitialSpring() => gValueHolder?.GetInitialSpringValue();

    float? ICraneDirector.MovingSpring() => gValueHolder?.GetMovingSpringValue();
}
