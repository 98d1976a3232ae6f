using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The lamp of one control-panel button: off, or blinking between two tints of the button's own material.
/// All lamps read the scaled game clock, so equal blinks run in step and stand still while the game is paused.
/// </summary>
public class CS_Blinker : Component
{
    public Color color_off = new(1f, 1f, 1f, 1f);
    public Color color_bright_h = new(1.5f, 1.5f, 1.5f, 1f);
    public Color color_bright_m = new(1.3f, 1.3f, 1.2f, 1f);
    public Color color_dark = new(0.8f, 0.8f, 0.8f, 1f);
    public int pState;
    float pDuration;
    Color pStart;
    Color pEnd;

    protected override void Start() => pState = LampState.Off;

    public void SetState(int theState)
    {
        pState = theState;
        switch (theState)
        {
            case LampState.Off:
                pDuration = 0;
                SetColor(color_off);
                break;
            case LampState.SlowSoft: Blink(color_dark, color_bright_m, 2.0f); break;
            case LampState.SlowBright: Blink(color_dark, color_bright_h, 2.0f); break;
            case LampState.Fast: Blink(color_bright_m, color_bright_h, 0.3f); break;
            case LampState.Medium: Blink(color_dark, color_bright_h, 0.7f); break;
        }
    }

    void Blink(Color from, Color to, float halfCycle)
    {
        pStart = from;
        pEnd = to;
        pDuration = halfCycle;
    }

    protected override void Update()
    {
        if (pState == LampState.Off || pDuration <= 0) return;
        SetColor(Color.Lerp(pStart, pEnd, PingPong(Time.time, pDuration) / pDuration));
    }

    /// <summary>Folds t back and forth over [0, length].</summary>
    public static float PingPong(float t, float length)
    {
        float r = t % (2f * length);
        if (r < 0) r += 2f * length;
        return length - MathF.Abs(r - length);
    }

    void SetColor(Color c)
    {
        if (GetComponent<MeshRenderer>()?.material is { } m) m.color = c;
    }
}
