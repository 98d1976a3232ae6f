/*
 * Converts between encoded image bytes and the engine's textures, whose pixels are handled as
 * tightly packed RGBA rows with straight alpha. Both directions pin the managed array while native
 * Skia code uses its address, and free the handle in a finally block so that a failure does not
 * leave it pinned.
 */
using System.Runtime.InteropServices;
using PlushCrane.Engine;
using SkiaSharp;

namespace PlushCrane.Content.Gui;

/// <summary>PNG (and any image SkiaSharp reads) to textures and back, through SkiaSharp's codecs.</summary>
public static class SkiaPng
{
    /// <summary>Reads an image file into RGBA pixels that are not premultiplied; InvalidDataException when it is no image.</summary>
    public static Texture2D Decode(byte[] file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not an image that can be read");
        // Asks the codec for this format whatever the file uses, so callers see one pixel layout.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (info.Width <= 0 || info.Height <= 0) throw new InvalidDataException("the image has no pixels");
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            // A truncated file is accepted with whatever could be read; other failures throw.
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                throw new InvalidDataException($"the image cannot be decoded ({result})");
        }
        finally { handle.Free(); }
        return new Texture2D(info.Width, info.Height, pixels, name);
    }

    public static byte[] Encode(Texture2D texture)
    {
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.pixels, GCHandleType.Pinned);
        try
        {
            // The stride is width * 4, so the pixel array must hold width * height * 4 bytes
            // without row padding.
            using var image = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), texture.width * 4)
                ?? throw new InvalidOperationException($"{texture} cannot be encoded");
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
        finally { handle.Free(); }
    }
}
