using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Content.Screens;

/// <summary>Builds the screens' elements inside a template: places are local, in logical units, centre origin, y up.</summary>
public static class UiBuild
{
    public static GameObject Node(GameObject theParent, string theName, float x, float y)
    {
        var obj = theParent.App.CreateChild(theParent, theName);
        obj.Transform.localPosition = new Vector3(x, y, 0);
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
        Image(theParent, theName, x, y, ScreenShapes.Rounded(w, h, theStyle), new Vector2(w, h), theTouches);

    public static GameObject Label(GameObject theParent, string theName, float x, float y, float w, float h, float theSize, Color theColor,
        TextAnchor theAlignment = TextAnchor.MiddleCenter, string theText = "")
    {
        var obj = Node(theParent, theName, x, y);
        obj.AddComponent(new UiRect(w, h));
        obj.AddComponent(new UiText { text = theText, fontSize = theSize, color = theColor, alignment = theAlignment });
        return obj;
    }

    /// <summary>A rounded button sending <paramref name="theCode"/>, with an optional label child "EJT" (or <paramref name="theLabelName"/>).</summary>
    public static GameObject Button(GameObject theParent, string theName, float x, float y, float w, float h, int theCode, ShapeStyle theStyle,
        string? theText = null, float theTextSize = 34, string theLabelName = "EJT")
    {
        var obj = Shape(theParent, theName, x, y, w, h, theStyle, theTouches: true);
        obj.AddComponent(new UiButton { code = theCode });
        if (theText != null) Label(obj, theLabelName, 0, 0, w - 24, h - 12, theTextSize, ScreenLook.ButtonText, theText: theText);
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
    public static GameObject Veil(GameObject theParent) =>
        Image(theParent, "veil", 0, 0, ScreenLook.VeilTexture, new Vector2(3000, 3000), theTouches: true);

    /// <summary>A slider from 0 to 1 on a track <paramref name="w"/> units long, with a fill and a round handle.</summary>
    public static GameObject Slider(GameObject theParent, string theName, float x, float y, float w)
    {
        var obj = Node(theParent, theName, x, y);
        obj.AddComponent(new UiRect(w, 72));
        // the whole 72-unit band takes the finger; the bar is drawn thinner
        Shape(obj, "track", 0, 0, w, 22, ScreenLook.SliderTrack);
        var fill = Image(obj, "fill", 0, 0, ScreenShapes.Rounded(w, 22, ScreenLook.SliderFill), new Vector2(w, 22));
        var handle = Shape(obj, "handle", 0, 0, 60, 60, ScreenLook.SliderHandle);
        obj.AddComponent(new UiSlider { minValue = 0, maxValue = 1, fill = fill, handle = handle });
        return obj;
    }
}
