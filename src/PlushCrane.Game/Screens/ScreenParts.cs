using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The small steps every screen takes on its objects: find by path, show or hide, write a text, swap a lettered image.</summary>
public static class ScreenParts
{
    public static GameObject? Child(GameObject? theRoot, string thePath) => theRoot?.transform.Find(thePath)?.gameObject;

    /// <summary>Shows or hides an object, touching it only when its visibility differs.</summary>
    public static void Show(GameObject? theObject, bool theShow)
    {
        if (theObject != null && theObject.activeSelf != theShow) theObject.SetActive(theShow);
    }

    /// <summary>Points every button under a screen at its receiver of button codes.</summary>
    public static void WireButtons(GameObject theRoot, Action<int> theReceiver)
    {
        foreach (var button in theRoot.GetComponentsInChildren<UiButton>()) button.onClick += theReceiver;
    }

    public static bool IsShown(GameObject? theObject) => theObject is { activeSelf: true };

    /// <summary>Writes a text object's text, and its font size unless <paramref name="theSize"/> is 0.</summary>
    public static void SetText(GameObject? theRoot, string thePath, string theText, int theSize = 0)
    {
        if (Child(theRoot, thePath)?.GetComponent<UiText>() is not { } label) return;
        label.text = theText;
        if (theSize > 0) label.fontSize = theSize;
    }

    /// <summary>
    /// Writes a text at its font size, or smaller where one of its lines would run wider than the label:
    /// a long countdown ("Wait 1185") stays on its line inside the button.
    /// </summary>
    public static void SetFittedText(GameObject? theRoot, string thePath, string theText, int theSize)
    {
        if (Child(theRoot, thePath) is not { } obj || obj.GetComponent<UiText>() is not { } label) return;
        float room = UiSystem.SizeOf(obj).X;
        float widest = theText.Split('\n').Max(line => obj.app.ui.textMeasurer.Width(line, theSize));
        label.text = theText;
        label.fontSize = room > 0 && widest > room ? theSize * room / widest : theSize;
    }

    /// <summary>Writes a table of texts in one language.</summary>
    public static void SetTexts(GameObject? theRoot, IEnumerable<EJText> theTexts, int theLanguage)
    {
        foreach (var t in theTexts)
        {
            var (size, text) = t.For(theLanguage);
            SetText(theRoot, t.Path, text, size);
        }
    }

    public static void SetLocalY(GameObject? theObject, float theY)
    {
        if (theObject == null) return;
        var p = theObject.transform.localPosition;
        theObject.transform.localPosition = new Vector3(p.X, theY, p.Z);
    }

    /// <summary>
    /// Replaces the image at <paramref name="thePath"/> under the target by the current language's version:
    /// the old sprite is released first, so only one language's images stay in memory.
    /// </summary>
    public static void StripAndSetSprite(GameObject? theTarget, string thePath, string theResourcePath0, string theResourcePath1, int theLanguage)
    {
        if (StripSprite(theTarget, thePath) is not { } image) return;
        image.sprite = image.app.resources.Load<Texture2D>(theResourcePath0 + (theLanguage == 1 ? "j/" : "e/") + theResourcePath1);
    }

    /// <summary>Takes the image's sprite off and releases it; the image, or null when there is none at the path.</summary>
    public static UiImage? StripSprite(GameObject? theTarget, string thePath)
    {
        if (Child(theTarget, thePath)?.GetComponent<UiImage>() is not { } image) return null;
        var old = image.sprite;
        image.sprite = null;
        if (old != null) image.app.resources.UnloadAsset(old);
        return image;
    }
}
