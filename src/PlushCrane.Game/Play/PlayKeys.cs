using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The keys of the play scene, in one place so the screens' hints and the README name the same ones.
/// The Practice cabinet is the mirror image of the Challenge one: its crane goes left on screen, so it moves
/// across with the left keys.
/// </summary>
public static class PlayKeys
{
    public static readonly Key[] Start = { Key.Space, Key.Enter };
    public static readonly Key[] Refill = { Key.R };
    public static readonly Key[] AcrossChallenge = { Key.Right, Key.D };
    public static readonly Key[] AcrossPractice = { Key.Left, Key.A };
    public static readonly Key[] Back = { Key.Up, Key.W };
    public static readonly Key[] FastForward = { Key.F };
    public static readonly Key SwitchCabinet = Key.Tab;

    /// <summary>The keys that move the crane across in a cabinet.</summary>
    public static Key[] Across(int theGameType) => theGameType == 0 ? AcrossPractice : AcrossChallenge;

    /// <summary>The keys of the five panel buttons in the order start, refill, across, back, fast-forward.</summary>
    public static Key[][] Buttons(int theGameType) =>
        theGameType == 0 ? PracticeButtons : ChallengeButtons;

    static readonly Key[][] PracticeButtons = { Start, Refill, AcrossPractice, Back, FastForward };
    static readonly Key[][] ChallengeButtons = { Start, Refill, AcrossChallenge, Back, FastForward };
}
