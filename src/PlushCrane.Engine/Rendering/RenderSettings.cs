/*
 * Holds two mutable colours, both starting as dark greys leaning towards blue.
 */
namespace PlushCrane.Engine;

/// <summary>Per-scene drawing settings.</summary>
public sealed class RenderSettings
{
    public Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.38f);
    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);
}
