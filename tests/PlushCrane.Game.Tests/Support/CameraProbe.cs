/*
 * Sets up a play for camera tests, moves the view by simulated touch and reads the result as plain
 * numbers taken from the scene's transforms.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Support;

/// <summary>A practice play waiting for START with the camera hint already seen, and what its view shows.</summary>
static class CameraProbe
{
    public static PlayHarness Waiting()
    {
        // The flag is set through the before hook, which runs ahead of loading the play scene.
        var play = new PlayHarness(0, before: v => v.ever_camera_move = true);
        play.WaitFor(GameState.Waiting);
        return play;
    }

    /// <summary>
    /// The camera sits on the negative Z side of its parent, so the sign is turned to give a
    /// positive distance.
    /// </summary>
    public static float Distance(PlayHarness play) => -play.M.gCamera!.transform.localPosition.Z;
    public static float Fov(PlayHarness play) => play.M.gCamera!.GetComponent<Camera>()!.fieldOfView;
    public static float TurnH(PlayHarness play) => play.M.camera_root_h!.transform.localEulerAngles.Y;
    public static float TurnV(PlayHarness play) => play.M.camera_root_v!.transform.localEulerAngles.X;

    /// <summary>
    /// Deltas are per frame in logical screen units: dx 5 over 10 frames goes from 400 to 450.
    /// Press, moves and release each get a frame of their own.
    /// </summary>
    public static void Drag(PlayHarness play, float dx, float dy, int frames, float x = 400, float y = 500)
    {
        play.Feed.TouchDown(0, play.Px(x, y));
        play.RunFrames(1);
        for (int i = 0; i < frames; i++)
        {
            x += dx;
            y += dy;
            play.Feed.TouchMove(0, play.Px(x, y));
            play.RunFrames(1);
        }
        play.Feed.TouchUp(0);
        play.RunFrames(1);
    }
}
