namespace PlushCrane.Game;

/// <summary>The states of a button's lamp (<see cref="CS_Blinker.SetState"/>).</summary>
public static class LampState
{
    public const int Off = 0;
    public const int SlowSoft = 1;
    public const int SlowBright = 2;
    public const int Fast = 3;
    public const int Medium = 4;
}
