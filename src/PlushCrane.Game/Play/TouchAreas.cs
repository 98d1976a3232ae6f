using System.Numerics;

namespace PlushCrane.Game;

public enum TouchArea { Outside, View, Panel }

/// <summary>
/// Splits the screen the way the play scene reads touches: the cabinet view above, the control panel
/// in the bottom band, nothing outside the letterboxed logical screen. Positions are pixels from the
/// bottom-left; the layout values are measured from the top-left.
/// </summary>
public readonly record struct TouchAreas(float ScreenHeight, float OffsetX, float OffsetY, float RightLine, float BottomLine, int ConPaneY)
{
    public static TouchAreas Of(CS_ValueHolder theHolder, float theScreenHeight, int theConPaneY) =>
        new(theScreenHeight, theHolder.offsetX, theHolder.offsetY, theHolder.rightLine, theHolder.bottomLine, theConPaneY);

    public TouchArea Classify(Vector2 p)
    {
        if (p.X < OffsetX || p.X > RightLine || p.Y > ScreenHeight - OffsetY || p.Y < ScreenHeight - BottomLine)
            return TouchArea.Outside;
        return p.Y > ScreenHeight - ConPaneY ? TouchArea.View : TouchArea.Panel;
    }
}
