/*
 * Makes a screen image act as a button that steps through a texture list. Update tests the pointer
 * against the image each frame, sets the tint, and turns a left click into NextTexture and a
 * middle click into PrevTexture. Both move index with wrap-around, then ReloadTexture puts that
 * entry on the material and the image; the list must not be empty.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>A clickable screen image that cycles the "_MatCap" texture of a material.</summary>
public class MC_SwitchTexture : Component
{
    public static readonly Color HoverTint = new(0.65f, 0.65f, 0.65f, 0.5f);
    public static readonly Color IdleTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Material? linkedMat;
    public Texture2D[] textures = Array.Empty<Texture2D>();
    public int index;

    protected override void Update()
    {
        var image = GetComponent<UiImage>();
        if (image == null) return;
        if (Contains(image.screenRect, Input.mousePosition))
        {
            image.color = HoverTint;
            if (Input.GetMouseButtonDown(0)) NextTexture();
            else if (Input.GetMouseButtonDown(2)) PrevTexture();
        }
        else image.color = IdleTint;
    }

    /// <summary>Left and bottom edges inside, right and top edges outside; the point is from the bottom-left.</summary>
    internal bool Contains(Rect r, Vector2 pointerFromBottom)
    {
        // The pointer is measured up from the bottom but the rectangle down from the top: on a 600
        // high screen, a pointer at 100 is tested as 500.
        float yDown = Screen.height - pointerFromBottom.Y;
        return pointerFromBottom.X >= r.x && pointerFromBottom.X < r.xMax && yDown > r.y && yDown <= r.yMax;
    }

    public void NextTexture()
    {
        index++;
        if (index >= textures.Length) index = 0;
        ReloadTexture();
    }

    public void PrevTexture()
    {
        index--;
        if (index < 0) index = textures.Length - 1;
        ReloadTexture();
    }

    public void ReloadTexture()
    {
        var texture = textures[index];
        linkedMat?.SetTexture("_MatCap", texture);
        if (GetComponent<UiImage>() is { } image) image.sprite = texture;
    }
}
