using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>Builds the screens' elements inside a template: places are local, in logical units, centre origin, y up.</summary>
public static class UiBuild
{
    public static GameObject Node(GameObject theParent, string theName, float x, float y)
    {
        var obj = theParent.app.CreateChild(theParent, theName);
        obj.transform.localPosition = new Vector3(x, y, 0);
        return obj;
    }

    public static GameObject Hidden(GameObject theObject)
    {
        theObject.SetActive(false);
        return theObject;
    }

    /// <summary>An image; without a size it takes its sprite's native size (the lettered images loaded later).</summary>
    public static GameObject Image(GameObject theParent, string theName, float x, float y, Texture2D? theSprite, Vector2? theSize = null, bool theTouches = false)
    {
        var obj = Node(theParent, theName, x, y);
        obj.AddComponent(new UiImage { sprite = theSprite, raycastTarget = theTouches });
        if (theSize is { } size) obj.AddComponent(new UiRect(size.X, size.Y));
        return obj;
    }

    public static GameObject Shape(GameObject theParent, string theName, float x, float y, float w, float h, ShapeStyle theStyle, bool theTouches = false) =>
        Image(theParent, theName, x, y, ScreenShapes.Rounded(theParent.app, w, h, theStyle), new Vector2(w, h), theTouches);

    /// <summary>
    /// A prompt for one control: a key badge ("key", its name in "key/mark") or, while a controller is in use,
    /// the pad button's glyph ("pad"); the screen picks one each frame (<c>ControlPrompts</c>).
    /// </summary>
    public static GameObject Prompt(GameObject theParent, string theName, float x, float y)
    {
        var node = Node(theParent, theName, x, y);
        var key = Shape(node, "key", 0, 0, 84, 40, ScreenLook.KeyBadge);
        Label(key, "mark", 0, 1, 80, 40, 22, ScreenLook.Ink);
        Hidden(Image(node, "pad", 0, 0, null));
        return node;
    }

    public static GameObject Label(GameObject theParent, string theName, float x, float y, float w, float h, float theSize, Color theColor,
        TextAnchor theAlignment = TextAnchor.MiddleCenter, string theText = "")
    {
        var obj = Node(theParent, theName, x, y);
        obj.AddComponent(new UiRect(w, h));
        obj.AddComponent(new UiText { text = theText, fontSize = theSize, color = theColor, alignment = theAlignment });
        return obj;
    }

    /// <summary>One of the shared screen images ("GUI/common/" + name), at its native size unless a size is given.</summary>
    public static GameObject Art(GameObject theParent, string theName, float x, float y, string theImage, Vector2? theSize = null, bool theTouches = false) =>
        Image(theParent, theName, x, y, theParent.app.resources.Load<Texture2D>(CommonFolder + theImage), theSize, theTouches);

    public const string CommonFolder = "GUI/common/";

    /// <summary>A button on a shared image ("button_pink", "bt_close", ...) sending <paramref name="theCode"/>, with an optional label child "EJT" (or <paramref name="theLabelName"/>).</summary>
    public static GameObject Button(GameObject theParent, string theName, float x, float y, int theCode, string theImage,
        string? theText = null, float theTextSize = 34, string theLabelName = "EJT", Vector2? theSize = null)
    {
        var obj = Art(theParent, theName, x, y, theImage, theSize, theTouches: true);
        obj.AddComponent(new UiButton { code = theCode });
        var size = UiSystem.SizeOf(obj);
        // the reward button carries a picture on its left: its label keeps to the right
        float inset = theImage == "button_reward" ? 72 : 0;
        if (theText != null) Label(obj, theLabelName, inset / 2, 2, size.X - 28 - inset, size.Y - 16, theTextSize, ScreenLook.ButtonText, theText: theText);
        return obj;
    }

    /// <summary>A button with no look of its own: its rectangle takes the touches (a full-screen tap, a face made of images).</summary>
    public static GameObject Area(GameObject theParent, string theName, float x, float y, float w, float h, int theCode)
    {
        var obj = Node(theParent, theName, x, y);
        obj.AddComponent(new UiRect(w, h));
        obj.AddComponent(new UiButton { code = theCode });
        return obj;
    }

    /// <summary>The dark veil under a modal window: it covers the whole screen and keeps touches from what lies under it.</summary>
    public static GameObject Veil(GameObject theParent) => Art(theParent, "veil", 0, 0, "veil", new Vector2(3000, 3000), theTouches: true);

    /// <summary>A slider from 0 to 1 on the shared track, with its fill and knob.</summary>
    public static GameObject Slider(GameObject theParent, string theName, float x, float y)
    {
        var obj = Node(theParent, theName, x, y);
        var track = Art(obj, "track", 0, 0, "slider_track");
        var size = UiSystem.SizeOf(track);
        // the band the finger can take is taller than the drawn track
        obj.AddComponent(new UiRect(size.X, 72));
        var fill = Art(obj, "fill", 0, 0, "slider_fill", size);
        var knob = Art(obj, "handle", 0, 0, "slider_knob");
        obj.AddComponent(new UiSlider { minValue = 0, maxValue = 1, fill = fill, handle = knob });
        return obj;
    }
}
