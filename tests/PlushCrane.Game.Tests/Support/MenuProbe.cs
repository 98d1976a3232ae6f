using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Support;

/// <summary>Reads what the menu's coin counter shows, from its digit images.</summary>
static class MenuProbe
{
    /// <summary>Gives the counter ten different digit sprites, so the shown number can be read back whatever art is installed.</summary>
    public static void UseDistinctDigits(CS_GUI_Menu theMenu)
    {
        for (int d = 0; d < 10; d++) theMenu.pNumArray_24x40[d] = Texture2D.Solid(Color.white, "digit " + d, 1);
        theMenu.RefreshCoins();
    }

    /// <summary>The shown digits, highest place first ("105"); only shown places count.</summary>
    public static string ShownCoins(CS_GUI_Menu theMenu)
    {
        var digits = new List<int>();
        foreach (var keta in theMenu.pKetaArray_coins)
        {
            if (keta is not { activeSelf: true }) continue;
            var sprite = keta.GetComponent<UiImage>()?.sprite;
            digits.Add(Array.IndexOf(theMenu.pNumArray_24x40, sprite));
        }
        digits.Reverse();
        return string.Concat(digits);
    }
}
