using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// The size of a UI element in logical units. Its place is the object's transform: local position in
/// units from the parent's centre, y up; local scale scales it. An element without one takes its
/// natural size (an image its sprite's native size).
/// </summary>
public sealed class UiRect : Component
{
    public UiRect() { }
    public UiRect(float width, float height) => size = new Vector2(width, height);

    public Vector2 size { get; set; }
}
