/*
 * Seeds the play counts and camera flags before the scene starts, lets it reach Waiting and reads
 * which hint number it chose.
 */
namespace PlushCrane.Game.Tests.Play;

/// <summary>The cut-in that shows how to turn and zoom the view.</summary>
public class CameraHintTests
{
    /// <summary>
    /// Plays of both cabinets add up: 3 + 2 give the hint as play 5, 9 + 1 as play 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, 0)]
    [InlineData(1, 0, false, false, 1)]
    [InlineData(3, 2, false, false, 1)]
    [InlineData(4, 0, false, false, 0)]
    [InlineData(10, 0, true, false, 2)]
    [InlineData(9, 0, true, false, 0)]
    [InlineData(9, 1, true, false, 2)]
    [InlineData(10, 0, true, true, 0)]
    public void The_camera_hint_comes_on_some_plays_until_the_camera_was_used(int plays0, int plays1, bool moved, bool zoomed, int hint)
    {
        using var play = new PlayHarness(1, before: v =>
        {
            v.playcount_0 = plays0;
            v.playcount_1 = plays1;
            v.ever_camera_move = moved;
            v.ever_camera_zoom = zoomed;
        });
        play.WaitFor(GameState.Waiting);
        Assert.Equal(hint, play.V.open_cutIn_camera);
    }
}
