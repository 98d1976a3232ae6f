using PlushCrane.Content.Gui;
using PlushCrane.Engine;
using SkiaSharp;
using static PlushCrane.Content.Gui.GuiShapes;

namespace PlushCrane.Content;

/// <summary>The lit sign across the top of a cabinet's window: its name in both languages on a glowing panel.</summary>
static class MarqueeArt
{
    const int W = 512, H = 160;

    public static Texture2D Sign(string name, string english, string second, Color trim, Color deep) =>
        Texture2D.Painted(W, H, name, () => SkiaTexture.Paint(W, H, name, c =>
        {
            var sk = SkiaTexture.ToSk(trim);
            var dark = SkiaTexture.ToSk(deep);
            using (var p = Vertical(new SKRect(0, 0, W, H), GuiPalette.Mix(sk, SKColors.White, 0.35f), dark)) c.DrawRect(0, 0, W, H, p);
            // an inner frame and a soft glow behind the letters, as light through a printed panel
            using (var p = Stroke(SKColors.White.WithAlpha(200), 6)) c.DrawRoundRect(new SKRoundRect(new SKRect(10, 10, W - 10, H - 10), 26), p);
            using (var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), W * 0.45f,
                new[] { SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp) })
                c.DrawRect(0, 0, W, H, glow);
            for (int i = 0; i < 5; i++) Sparkle(c, new SKPoint(40 + i * 108, 30), 9, SKColors.White);
            // one line, low on the panel: the top of the sign lies under the play's coin counter and buttons
            Lettering.Draw(c, english, new SKRect(24, 52, W * 0.63f, H - 14), new TextStyle(62, SKColors.White, dark, 10, Shadow: true, Wrap: false));
            Lettering.Draw(c, second, new SKRect(W * 0.63f, 52, W - 24, H - 14), new TextStyle(50, GuiPalette.Gold, dark, 8, Shadow: true, Wrap: false));
        }));
}
