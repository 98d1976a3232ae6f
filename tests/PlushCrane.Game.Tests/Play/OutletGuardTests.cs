using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

/// <summary>
/// Which of the chute's guards holds while a cabinet fills or settles: a fresh fill uses the column over the active
/// outlet, a restore the low guards over both, and the lid is on for both. A wrong guard lets a prize drop straight
/// into the chute before the player has paid for a play, or leaves one resting where it will fall in later.
/// </summary>
public class OutletGuardTests
{
    [Theory]
    [InlineData("Reset", GameState.Refilled, true, false)]
    [InlineData("Reload", GameState.Settling, false, true)]
    [InlineData("SetUpGame", GameState.Settling, false, true)] // the cabinet holds prizes, so it is restored
    public void Each_fill_path_guards_the_outlet_its_way(string call, int state, bool barrier, bool barrier2)
    {
        using var play = new PlayHarness(1);
        play.WaitFor(GameState.Waiting);
        var m = play.M;
        // each guard starts the other way round, so every one of them has to be switched
        Switch(m.OutletBarrier!, !barrier);
        Switch(m.OutletBarrier2!, !barrier2);
        Switch(m.kyoutai_futa!, false);
        switch (call)
        {
            case "Reset": m.Reset(); break;
            case "Reload": m.Reload(); break;
            default: m.SetUpGame(); break;
        }
        Assert.Equal(state, m.gameState);
        Assert.Equal((barrier, barrier2, true), (IsOn(m.OutletBarrier!), IsOn(m.OutletBarrier2!), IsOn(m.kyoutai_futa!)));
    }

    [Fact]
    public void A_first_fill_of_a_never_played_cabinet_is_guarded_by_the_column_and_the_lid()
    {
        using var play = new PlayHarness(0);
        var m = play.M;
        Assert.Equal(GameState.Refilled, m.gameState);
        Assert.Equal((true, false, true), (IsOn(m.OutletBarrier!), IsOn(m.OutletBarrier2!), IsOn(m.kyoutai_futa!)));
    }

    [Fact]
    public void Play_begins_with_every_guard_off()
    {
        using var play = new PlayHarness(0);
        play.WaitFor(GameState.Waiting);
        var m = play.M;
        Assert.Equal((false, false, false), (IsOn(m.OutletBarrier!), IsOn(m.OutletBarrier2!), IsOn(m.kyoutai_futa!)));
    }

    /// <summary>On when every collider of the object and its children is; fails when they disagree.</summary>
    static bool IsOn(GameObject g)
    {
        var all = g.GetComponentsInChildren<Collider>().Select(c => c.enabled).Distinct().ToArray();
        Assert.Single(all);
        return all[0];
    }

    static void Switch(GameObject g, bool on)
    {
        foreach (var c in g.GetComponentsInChildren<Collider>()) c.enabled = on;
    }
}
