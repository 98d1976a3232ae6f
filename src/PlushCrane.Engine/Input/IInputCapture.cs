namespace PlushCrane.Engine;

/// <summary>
/// A layer over the whole game (a break standing in for a video) that takes every click and key while it is
/// up: <see cref="InputState.Capture"/> hands this frame's input to it alone, before anything else runs.
/// </summary>
public interface IInputCapture
{
    /// <summary>This frame's input, unmuted; called once a frame, before the UI and the updates.</summary>
    void OnCapturedInput(InputState input);
}
