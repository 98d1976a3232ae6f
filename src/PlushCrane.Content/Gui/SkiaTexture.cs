using System.Runtime.InteropServices;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>Paints into a texture with SkiaSharp: the one way the content draws in 2D.</summary>
public static class SkiaTexture
{
    /// <summary>A texture of the given pixel size painted by <paramref name="paint"/> (pixels RGBA, not premultiplied).</summary>
    public static Texture2D Paint(int width, int height, string name, Action<SKCanvas> paint)
    {
        // painted straight into the texture's own array (cleared: transparent), so no surface as large is made beside
        // it: a screen's art, painted at once on a dozen workers, held every picture twice while it was painted
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var at = handle.AddrOfPinnedObject();
            var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(premul, at, width * 4) ?? throw new InvalidOperationException($"no drawing surface for {name}"))
            {
                paint(surface.Canvas);
                surface.Canvas.Flush();
            }
            Unpremultiply(premul, at, pixels, name);
        }
        finally { handle.Free(); }
        return new Texture2D(width, height, pixels, name);
    }

    /// <summary>Premultiplied pixels made straight in place, a row at a time (each row is read whole before it is written).</summary>
    static void Unpremultiply(SKImageInfo premul, nint at, byte[] pixels, string name)
    {
        int rowBytes = premul.Width * 4;
        using var source = new SKPixmap(premul, at, rowBytes);
        var row = new SKImageInfo(premul.Width, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var buffer = new byte[rowBytes];
        var pinned = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            for (int y = 0; y < premul.Height; y++)
            {
                if (!source.ReadPixels(row, pinned.AddrOfPinnedObject(), rowBytes, 0, y))
                    throw new InvalidOperationException($"the pixels of {name} cannot be read back");
                Buffer.BlockCopy(buffer, 0, pixels, y * rowBytes, rowBytes);
            }
        }
        finally { pinned.Free(); }
    }

    public static SKColor ToSk(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255), 0, 255));
}
