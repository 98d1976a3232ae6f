using PlushCrane.Engine;

namespace PlushCrane.Content.Gui;

/// <summary>Paints a screen image at twice its logical size into a texture (RGBA, not premultiplied).</summary>
public static class GuiRender
{
    public const int PixelsPerUnit = 2;

    public static Texture2D ToTexture(GuiImage image)
    {
        var texture = SkiaTexture.Paint(image.Width * PixelsPerUnit, image.Height * PixelsPerUnit, image.Path[(image.Path.LastIndexOf('/') + 1)..], canvas =>
        {
            canvas.Scale(PixelsPerUnit);
            image.Paint(canvas, image);
        });
        texture.pixelsPerUnit = PixelsPerUnit;
        texture.wrapMode = TextureWrap.Clamp;
        return texture;
    }
}
