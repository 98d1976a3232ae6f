using PlushCrane.Engine;

namespace PlushCrane.Content.Gui;

/// <summary>Paints a screen image at twice its logical size into a texture (RGBA, not premultiplied).</summary>
public static class GuiRender
{
    public const int PixelsPerUnit = 2;

    /// <summary>
    /// The image painted on a worker: a big panel costs 30–90 ms, and the boot asks for a dozen of them at once.
    /// Its size and <see cref="PixelsPerUnit"/> are known at once, so layouts need not wait.
    /// </summary>
    public static Texture2D ToTextureAhead(GuiImage image) =>
        Texture2D.Painted(image.Width * PixelsPerUnit, image.Height * PixelsPerUnit, Name(image), () => ToTexture(image), PixelsPerUnit);

    static string Name(GuiImage image) => image.Path[(image.Path.LastIndexOf('/') + 1)..];

    public static Texture2D ToTexture(GuiImage image)
    {
        var texture = SkiaTexture.Paint(image.Width * PixelsPerUnit, image.Height * PixelsPerUnit, Name(image), canvas =>
        {
            canvas.Scale(PixelsPerUnit);
            image.Paint(canvas, image);
        });
        texture.pixelsPerUnit = PixelsPerUnit;
        texture.wrapMode = TextureWrap.Clamp;
        // the window host uploads it halved until it is no denser than the window, so it is never seen minified
        texture.mipmaps = false;
        return texture;
    }
}
