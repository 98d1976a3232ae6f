using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>The screens' text colours and the few shapes the shared art does not draw, in the cabinets' colours.</summary>
public static class ScreenLook
{
    static Color Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static readonly Color PinkDeep = Hex(0x9E406E);
    public static readonly Color BlueDeep = Hex(0x384C9F);
    public static readonly Color Ink = Hex(0x4A3346);
    public static readonly Color Lavender = Hex(0xB597AF);
    public static readonly Color Night = Hex(0x38344D);
    public static readonly Color Gold = Hex(0xFFD045);
    public static readonly Color GoldDeep = Hex(0xC98A1B);
    public static readonly Color ButtonText = Color.white;

    /// <summary>The ring around the mode-menu button the arrow keys point at.</summary>
    public static readonly ShapeStyle Focus = new(Color.clear, Color.clear, Gold, 7, 30);

    /// <summary>The badge that shows a button's shortcut key.</summary>
    public static readonly ShapeStyle KeyBadge = new(Color.white, Hex(0xFFF1C2), Gold, 4, 20);
}
