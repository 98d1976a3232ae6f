using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>The screens' colours and shape styles, taken from the cabinets: Practice pink, Challenge blue, a warm cream for panels.</summary>
public static class ScreenLook
{
    static Color Hex(uint rgb, float a = 1) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public static readonly Color Pink = Hex(0xD7599D), PinkDeep = Hex(0x9E406E), PinkLight = Hex(0xF39AC6);
    public static readonly Color Blue = Hex(0x4C62C8), BlueDeep = Hex(0x384C9F), BlueLight = Hex(0x728ACC);
    public static readonly Color Cream = Hex(0xFFF7EE), Paper = Hex(0xFBEBD9), Ink = Hex(0x4A3346);
    public static readonly Color Lavender = Hex(0xB597AF), Night = Hex(0x38344D);
    public static readonly Color Green = Hex(0x3FC75C), GreenDeep = Hex(0x238A3C);
    public static readonly Color Red = Hex(0xF04D6B), RedDeep = Hex(0xA8283F);
    public static readonly Color Gold = Hex(0xFFD045), GoldDeep = Hex(0xC98A1B);
    public static readonly Color ButtonText = Color.white;

    public static readonly ShapeStyle Panel = new(Cream, Paper, PinkDeep, 6, 40, 14);
    public static readonly ShapeStyle BluePanel = new(Hex(0xF4F6FF), Hex(0xDDE3F6), BlueDeep, 6, 40, 14);
    public static readonly ShapeStyle BlueButton = new(BlueLight, Blue, BlueDeep, 4, 26, 6);
    public static readonly ShapeStyle PinkButton = new(PinkLight, Pink, PinkDeep, 4, 26, 6);
    public static readonly ShapeStyle GreenButton = new(Hex(0x7BE08F), Green, GreenDeep, 4, 26, 6);
    public static readonly ShapeStyle GoldButton = new(Hex(0xFFE38A), Gold, GoldDeep, 4, 26, 6);
    public static readonly ShapeStyle CloseButton = new(Hex(0xFF8AA0), Red, RedDeep, 4, 45, 4);
    public static readonly ShapeStyle BarButton = new(Hex(0x5A5470, 0.92f), Hex(0x38344D, 0.92f), Hex(0xFFF7EE, 0.85f), 3, 24, 4);
    public static readonly ShapeStyle CoinBox = new(Hex(0x5A5470, 0.88f), Hex(0x38344D, 0.88f), Hex(0xFFD045, 0.9f), 3, 30, 4);
    public static readonly ShapeStyle SliderTrack = new(Lavender, Hex(0x9A7E95), Hex(0x7A6376), 2, 11);
    public static readonly ShapeStyle SliderFill = new(PinkLight, Pink, PinkDeep, 2, 11);
    public static readonly ShapeStyle SliderHandle = new(Color.white, Hex(0xF2E8F0), PinkDeep, 5, 30, 4);
    public static readonly ShapeStyle Focus = new(Color.clear, Color.clear, Gold, 7, 30);
    public static readonly ShapeStyle Note = new(Hex(0xFFFFFF, 0.9f), Hex(0xFFF7EE, 0.9f), Hex(0xB597AF), 3, 24, 6);

    /// <summary>The translucent dark veil under a modal window.</summary>
    public static readonly Texture2D VeilTexture = Texture2D.Solid(new Color(0.08f, 0.06f, 0.12f, 0.6f), "veil");
}
