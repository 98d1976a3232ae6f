namespace PlushCrane.Game;

/// <summary>
/// What runs a cabinet for its crane and its chute: the play scene's game manager, or the title's demo. The crane
/// asks it for the cabinet it stands in, fast-forward and its grip, and reports the end of its timed phases; the
/// chute reports each prize that falls in.
/// </summary>
public interface ICraneDirector
{
    /// <summary>0 for the cabinet at x &gt; 0, 1 for the one at x &lt; 0.</summary>
    int Cabinet { get; }

    bool FastForward { get; }

    /// <summary>The arms' strength for the grab; null keeps the template's.</summary>
    float? InitialSpring();

    /// <summary>The arms' strength for the carry home; null keeps the grab's.</summary>
    float? MovingSpring();

    void SetGameState(int theState);

    void PrizeGoaled(int theType, int thePrizeIndex, int theSize);
}
