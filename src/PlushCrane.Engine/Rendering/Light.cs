/*
 * Holds a light's settings as plain values; the setters store what they get, without range checks.
 */
namespace PlushCrane.Engine;

public enum LightType { Directional, Point }

public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 50f;
}
