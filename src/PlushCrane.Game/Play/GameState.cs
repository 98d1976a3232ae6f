namespace PlushCrane.Game;

/// <summary>
/// The values of the game manager's <c>gameState</c>: the game's own numbers, with gaps. The crane reports
/// <see cref="Rising"/>, <see cref="Returning"/>, <see cref="Opening"/> and <see cref="Waiting"/> as its timed phases end.
/// </summary>
public static class GameState
{
    /// <summary>The cabinet was refilled; the new prizes are falling.</summary>
    public const int Refilled = 0;
    /// <summary>The prizes settle at double speed.</summary>
    public const int Settling = 7;
    /// <summary>The prizes are released and restrained again to calm them.</summary>
    public const int Calming = 8;
    /// <summary>Waiting for a play, a refill or a cabinet switch.</summary>
    public const int Waiting = 10;
    /// <summary>A play was paid for.</summary>
    public const int Paid = 11;
    /// <summary>The crane is at home, ready to move across.</summary>
    public const int Ready = 20;
    public const int MovingAcross = 30;
    /// <summary>Stopped across, waiting for the move back.</summary>
    public const int BetweenMoves = 40;
    public const int MovingBack = 50;
    public const int Lowering = 60;
    /// <summary>The claws close.</summary>
    public const int Closing = 70;
    public const int Rising = 80;
    /// <summary>The crane carries its catch home.</summary>
    public const int Returning = 90;
    /// <summary>The claws open over the chute.</summary>
    public const int Opening = 100;
    /// <summary>The camera slides to the other cabinet.</summary>
    public const int SwitchingCabinet = 200;
}
