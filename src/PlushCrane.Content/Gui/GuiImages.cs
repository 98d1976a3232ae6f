namespace PlushCrane.Content.Gui;

/// <summary>
/// Every screen image the game loads by path, with its size on the 800 x 1200 logical screen (its texture
/// has twice as many pixels; <c>pixelsPerUnit</c> = 2 gives that size back) and the texts lettered into it.
/// </summary>
public static class GuiImages
{
    public static readonly IReadOnlyList<GuiImage> All =
    [
        .. TitleArt.Images(),
        .. HudArt.Images(),
        .. CommonArt.Images(),
        .. CatalogArt.Images(),
        .. HelpArt.Images(),
        .. PadArt.Images(),
        .. WinArt.Images(),
    ];
}
