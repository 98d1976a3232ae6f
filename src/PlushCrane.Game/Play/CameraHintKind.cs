namespace PlushCrane.Game;

/// <summary>The values of the value holder's <c>open_cutIn_camera</c>: which camera hint the cut-in shows.</summary>
public static class CameraHintKind
{
    public const int None = 0;
    public const int Turn = 1;
    public const int Zoom = 2;
}
