namespace PlushCrane.Content.Sound;

/// <summary>A note of a score: start and length in beats, MIDI pitch, velocity in [0, 1].</summary>
public readonly record struct Note(double Start, double Length, int Pitch, float Velocity)
{
    public static float Frequency(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);
}
