using System.Runtime.InteropServices;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>Paints a screen image at twice its logical size into a texture (RGBA, not premultiplied).</summary>
public static class GuiRender
{
    public const int PixelsPerUnit = 2;

    public static Texture2D ToTexture(GuiImage image)
    {
        int w = image.Width * PixelsPerUnit, h = image.Height * PixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no drawing surface for {image.Path}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(PixelsPerUnit);
        image.Paint(canvas, image);
        canvas.Flush();
        using var snapshot = surface.Snapshot();
        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var unpremul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!snapshot.ReadPixels(unpremul, handle.AddrOfPinnedObject(), w * 4, 0, 0))
                throw new InvalidOperationException($"the pixels of {image.Path} cannot be read back");
        }
        finally { handle.Free(); }
        return new Texture2D(w, h, pixels, image.Path[(image.Path.LastIndexOf('/') + 1)..])
        {
            pixelsPerUnit = PixelsPerUnit,
            wrapMode = TextureWrap.Clamp,
        };
    }
}
