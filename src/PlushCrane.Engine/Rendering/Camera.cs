namespace PlushCrane.Engine;

/// <summary>A view of the scene into a pixel rectangle of the screen (y from the top).</summary>
public sealed class Camera : Component
{
    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }
    /// <summary>Half the visible height in world units when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>Pixel viewport; null means the whole screen.</summary>
    public Rect? pixelRect { get; set; }
    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int cullingMask { get; set; } = ~0;
    /// <summary>Cameras draw in ascending depth.</summary>
    public float depth { get; set; }
    public bool clearColor { get; set; } = true;
    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);
    /// <summary>Drawn after the overlay UI instead of before it (still under the immediate GUI), for a view that covers the screens.</summary>
    public bool overOverlays { get; set; }
    /// <summary>A picture drawn behind this camera's models, within its viewport, while the image's object is active.</summary>
    public UiImage? backdrop { get; set; }

    public Rect ViewportOn(ScreenInfo screen) => pixelRect ?? new Rect(0, 0, screen.width, screen.height);
}
