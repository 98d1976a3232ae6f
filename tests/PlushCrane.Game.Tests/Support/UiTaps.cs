/*
 * Extends the test harness with lookups of the live screens and with simulated fingers and keys.
 * The title and the display are reached through the canvas found by tag. Tap and Key put a press
 * in the host's feed, run a frame, lift it and run another, so the game meets press and release in
 * separate frames.
 */
using PlushCrane.Engine;
using static PlushCrane.Game.ScreenParts;

namespace PlushCrane.Game.Tests.Support;

/// <summary>Fingers on the screens' elements, through the same touch feed the window and --input use.</summary>
static class UiTaps
{
    public static CS_GUI_Menu Menu(this GameHarness g) => g.App.FindWithTag("Menu")!.GetComponent<CS_GUI_Menu>()!;
    public static CS_Canvas Canvas(this GameHarness g) => g.App.FindWithTag("Canvas")!.GetComponent<CS_Canvas>()!;
    /// <summary>
    /// Null both when the field is unset and when its object is no longer alive, so a test can
    /// check that a screen has gone.
    /// </summary>
    public static CS_GUI_Title? Title(this GameHarness g) => g.Canvas().pGUI_Title is { isAlive: true } t ? t : null;
    public static CS_GUI_Display? Display(this GameHarness g) => g.Canvas().pGUI_Display is { isAlive: true } d ? d : null;

    /// <summary>Touches the middle of an element for one frame and lifts the finger, as a click does.</summary>
    public static void Tap(this GameHarness g, GameObject? theElement)
    {
        Assert.NotNull(theElement);
        Assert.True(theElement.activeInHierarchy, $"{theElement.name} is not on screen");
        Assert.True(g.App.ui.TryGetScreenRect(theElement, out var r), $"{theElement.name} has no place on screen");
        // A rect at (100, 40) sized 60 by 20 is touched at (130, 50).
        g.Host.feed.TouchDown(0, new System.Numerics.Vector2(r.x + r.width / 2, r.y + r.height / 2));
        g.RunFrames(1);
        g.Host.feed.TouchUp(0);
        g.RunFrames(1);
    }

    public static void Tap(this GameHarness g, GameObject? theRoot, string thePath) => g.Tap(Child(theRoot, thePath));

    public static void Key(this GameHarness g, Key theKey)
    {
        g.Host.feed.KeyDown(theKey);
        g.RunFrames(1);
        g.Host.feed.KeyUp(theKey);
        g.RunFrames(1);
    }

    public static string TextOf(GameObject? theRoot, string thePath) => Child(theRoot, thePath)?.GetComponent<UiText>()?.text ?? "<none>";
}
