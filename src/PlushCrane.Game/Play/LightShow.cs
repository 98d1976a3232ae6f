using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// The colours a cabinet's lamps take: a soft breathing glow while idle, a chase that runs along them during a
/// play, and a win's show of bright colours sweeping round. Lamps are numbered along their strip.
/// </summary>
public static class LightShow
{
    public enum Mode { Idle, Chase, Show }

    static readonly Color[] ShowColours =
    {
        new(1.6f, 1.3f, 0.4f), new(1.6f, 0.5f, 1.0f), new(0.5f, 0.8f, 1.7f), new(0.5f, 1.5f, 0.7f),
    };

    /// <summary>Lamps lit at once in the chase: one in every <see cref="ChaseSpacing"/>.</summary>
    public const int ChaseSpacing = 4;
    /// <summary>Lamps a second the chase moves on; slower than the panel's fast blink.</summary>
    const float ChaseRate = 6;

    /// <summary>
    /// The colour of lamp <paramref name="lamp"/> at <paramref name="t"/> seconds, as a multiple of its own colour
    /// <paramref name="own"/> (idle and chase) or a colour of the show.
    /// </summary>
    public static Color At(Mode mode, float t, int lamp, Color own)
    {
        switch (mode)
        {
            case Mode.Chase:
            {
                int lit = (int)MathF.Floor(t * ChaseRate);
                bool on = ((lamp - lit) % ChaseSpacing + ChaseSpacing) % ChaseSpacing == 0;
                return Scale(own, on ? 1.5f : 0.55f);
            }
            case Mode.Show:
            {
                // the colours sweep along the strip while the whole strip pulses three times a second
                int step = (int)MathF.Floor(t * 10) + lamp;
                float pulse = 0.75f + 0.25f * MathF.Cos(t * MathF.Tau * 3);
                return Scale(ShowColours[step % ShowColours.Length], pulse);
            }
            default:
                return Scale(own, 0.8f + 0.2f * MathF.Sin(t * MathF.Tau / 3 + lamp * 0.35f));
        }
    }

    static Color Scale(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
