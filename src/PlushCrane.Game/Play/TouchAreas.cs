using System.Numerics;

namespace PlushCrane.Game;

public enum TouchArea { Outside, View, Panel }

/// <summary>
/// Splits the screen the way the play scene reads touches: the cabinet view above, the control panel
/// in the bottom band, nothing outside the letterboxed logical screen. Positions are pixels from the
/// bottom-left; the layout values are measured from the top-left.
/// A wide window's view reaches across the whole width (<paramref name="WideView"/>); the panel keeps to the column.
/// </summary>
public readonly record struct TouchAreas(float ScreenHeight, float OffsetX, float OffsetY, float RightLine, float BottomLine, int ConPaneY, bool WideView = false)
{
    public static TouchAreas Of(CS_ValueHolder theHolder, float theScreenHeight, int theConPaneY) =>
        new(theScreenHeight, theHolder.offsetX, theHolder.offsetY, theHolder.rightLine, theHolder.bottomLine, theConPaneY, theHolder.WideView);

    public TouchArea Classify(Vector2 p)
    {
        if (p.Y > ScreenHeight - OffsetY || p.Y < ScreenHeight - BottomLine) return TouchArea.Outside;
        bool inColumn = p.X >= OffsetX && p.X <= RightLine;
        if (p.Y > ScreenHeight - ConPaneY) return inColumn || WideView ? TouchArea.View : TouchArea.Outside;
        return inColumn ? TouchArea.Panel : TouchArea.Outside;
    }
}
