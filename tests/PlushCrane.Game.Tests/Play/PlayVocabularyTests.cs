/*
 * Pins the literal values behind the named constants, so renumbering or respelling one fails here
 * even if all callers use the name. In the two array tests each literal is paired with a constant
 * by position, so an addition must go in the same place in both arrays.
 */
namespace PlushCrane.Game.Tests.Play;

/// <summary>The numbers and strings the play's named constants stand for, as the game has always used them.</summary>
public class PlayVocabularyTests
{
    [Fact]
    public void Game_states_keep_their_numbers() => Assert.Equal(
        new[] { 0, 7, 8, 10, 11, 20, 30, 40, 50, 60, 70, 80, 90, 100, 200 },
        new[]
        {
            GameState.Refilled, GameState.Settling, GameState.Calming, GameState.Waiting, GameState.Paid, GameState.Ready,
            GameState.MovingAcross, GameState.BetweenMoves, GameState.MovingBack, GameState.Lowering, GameState.Closing,
            GameState.Rising, GameState.Returning, GameState.Opening, GameState.SwitchingCabinet,
        });

    /// <summary>
    /// The comparison is exact, so the spelling "idol" and the capital X and Z belong to the
    /// values.
    /// </summary>
    [Fact]
    public void Crane_operations_keep_their_strings() => Assert.Equal(
        new[] { "idol", "ready", "goX", "stopX", "goZ", "down", "catch", "up", "return", "open" },
        new[]
        {
            CraneOperation.Idol, CraneOperation.Ready, CraneOperation.GoX, CraneOperation.StopX, CraneOperation.GoZ,
            CraneOperation.Down, CraneOperation.Catch, CraneOperation.Up, CraneOperation.Return, CraneOperation.Open,
        });

    [Fact]
    public void The_cabinet_keeps_its_measures()
    {
        Assert.Equal((51, -21, 9, 27, 30, 21), (CabinetLayout.CraneHomeX, CabinetLayout.CraneHomeZ, CabinetLayout.CraneMinX,
            CabinetLayout.CraneMaxZ, CabinetLayout.CentreX, CabinetLayout.RangeX));
        Assert.Equal((30f, 47.5f, -17f), (CabinetLayout.CameraX, CabinetLayout.ChuteX, CabinetLayout.ChuteZ));
        // CraneHomeX is a positive 51, yet the crane's home lies at X -51: CraneHome negates it
        // here, while the 99 comes back as the height.
        Assert.Equal(new System.Numerics.Vector3(-51, 99, -21), CabinetLayout.CraneHome(1, 99));
    }
}
