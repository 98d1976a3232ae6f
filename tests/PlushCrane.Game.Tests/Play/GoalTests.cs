/*
 * Checks how the chute's trigger turns a touching collider into a won prize. The tests call the
 * trigger handler directly, without physics: Chute builds the goal with the objects it depends on,
 * Prize builds a prize with a collider somewhere below it, and Enter joins the two. Results are
 * read from the prize's pGoaled flag, the holder's prizeTable and the log.
 */
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Play;

public class GoalTests
{
    /// <summary>Hands colliders to the goal the way the physics step's trigger event does.</summary>
    sealed class GoalProbe : CS_Goal
    {
        public void Enter(Collider c) => OnTriggerEnter(c);
    }

    /// <summary>The chute's trigger beside a game manager and a value holder, and nothing else of the game.</summary>
    static (HolderRig Rig, GoalProbe Goal) Chute()
    {
        var rig = new HolderRig(new DateTime(2026, 5, 1));
        // The manager has to exist before the goal is added, since the goal's director is expected
        // to be set as soon as AddComponent returns.
        rig.App.CreateObject("GameManager").AddComponent(new CS_GameManager());
        var goal = rig.App.CreateObject("test_goal").AddComponent(new GoalProbe());
        Assert.NotNull(goal.director);
        return (rig, goal);
    }

    /// <summary>A prize object with a collider the given number of levels below it.</summary>
    static (CS_Prize Prize, Collider Collider) Prize(App app, int levels, int type = 0, int row = 3, int size = 100)
    {
        var root = app.CreateObject("prize");
        var prize = root.AddComponent(new CS_Prize { pType = type, pPrizeIndex = row, pSize = size });
        var t = root;
        // Builds a chain of nested children and keeps the deepest; with 0 levels the collider sits
        // on the prize object itself.
        for (int i = 0; i < levels; i++) t = app.CreateObject("bone" + i, t.transform);
        return (prize, t.AddComponent(new BoxCollider()));
    }

    /// <summary>
    /// The two ends of the accepted range; row 3 is the default pPrizeIndex, hence the index read
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_prize_up_to_four_levels_above_its_collider_is_won(int levels)
    {
        var (rig, goal) = Chute();
        var (prize, collider) = Prize(rig.App, levels);
        goal.Enter(collider);
        Assert.True(prize.pGoaled);
        Assert.Equal(1, rig.Holder.prizeTable[3].own);
        Assert.Equal(3, rig.Holder.latestPrizeID);
    }

    /// <summary>
    /// One level past the limit the prize is not found, so it stays in the world and its row stays
    /// at 0.
    /// </summary>
    [Fact]
    public void A_collider_five_levels_below_the_prize_is_not_counted()
    {
        var (rig, goal) = Chute();
        var (prize, collider) = Prize(rig.App, 5);
        goal.Enter(collider);
        Assert.False(prize.pGoaled);
        Assert.True(prize.gameObject.Exists());
        Assert.Equal(0, rig.Holder.prizeTable[3].own);
    }

    [Fact]
    public void Two_colliders_of_one_prize_in_one_step_count_it_once()
    {
        var (rig, goal) = Chute();
        var (prize, first) = Prize(rig.App, 1);
        var second = rig.App.CreateObject("paw", prize.transform).AddComponent(new BoxCollider());
        goal.Enter(first);
        // No frame runs between the two calls, so the prize is still there and only its goaled
        // mark can stop a second count.
        goal.Enter(second);
        Assert.Equal(1, rig.Holder.prizeTable[3].own);
        Assert.Equal(1, rig.Log.Count("counted already"));
    }

    [Fact]
    public void A_placeholder_is_erased_but_records_nothing()
    {
        var (rig, goal) = Chute();
        var (prize, collider) = Prize(rig.App, 2, type: 5);
        goal.Enter(collider);
        // Removal is looked for after a full frame, because a destroyed object may last until the
        // frame ends.
        rig.App.Frame(1f / 60f);
        Assert.False(prize.gameObject.Exists());
        Assert.Equal(0, rig.Holder.prizeTable[3].own);
    }

    [Fact]
    public void Something_else_in_the_chute_is_only_logged()
    {
        var (rig, goal) = Chute();
        var stray = rig.App.CreateObject("stray").AddComponent(new BoxCollider());
        goal.Enter(stray);
        Assert.True(rig.Log.Contains("not a prize"));
    }
}
