using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Lets go of a screen image's picture when the image goes away.</summary>
public class CS_GUITexture : Component
{
    // Held from creation: the image may leave its object before this hears of the destruction.
    UiImage? image;

    protected override void Awake() => image = GetComponent<UiImage>();

    protected override void OnDestroy()
    {
        if (image != null) image.sprite = null;
    }
}
