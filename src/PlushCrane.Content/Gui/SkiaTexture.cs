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
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no drawing surface for {name}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        using var snapshot = surface.Snapshot();
        // every byte is written by the read-back below
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var unpremul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!snapshot.ReadPixels(unpremul, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException($"the pixels of {name} cannot be read back");
        }
        finally { handle.Free(); }
        return new Texture2D(width, height, pixels, name);
    }

    public static SKColor ToSk(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255), 0, 255));
}
