using PlushCrane.Engine;

namespace PlushCrane.Game.Tests;

public class GoalTests
{
    /// <summary>Hands colliders to the goal the way the physics step's trigger event does.</summary>
    sealed class GoalProbe : CS_Goal
    {
        public void Enter(Collider c) => OnTriggerEnter(c);
    }

    static (PlayHarness Play, GoalProbe Goal) Chute()
    {
        var play = new PlayHarness(1);
        play.WaitFor(10);
        var goal = play.App.CreateObject("test_goal").AddComponent(new GoalProbe());
        return (play, goal);
    }

    /// <summary>A prize object with a collider the given number of levels below it.</summary>
    static (CS_Prize Prize, Collider Collider) Prize(App app, int levels, int type = 0, int row = 3, int size = 100)
    {
        var root = app.CreateObject("prize");
        var prize = root.AddComponent(new CS_Prize { pType = type, pPrizeIndex = row, pSize = size });
        var t = root;
        for (int i = 0; i < levels; i++) t = app.CreateObject("bone" + i, t.Transform);
        return (prize, t.AddComponent(new BoxCollider()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void APrizeUpToFourLevelsAboveItsColliderIsWon(int levels)
    {
        var (play, goal) = Chute();
        using var _ = play;
        var (prize, collider) = Prize(play.App, levels);
        goal.Enter(collider);
        Assert.True(prize.pGoaled);
        Assert.Equal(1, play.V.prizeTable[3].own);
        Assert.Equal(3, play.V.latestPrizeID);
    }

    [Fact]
    public void AColliderFiveLevelsBelowThePrizeIsNotCounted()
    {
        var (play, goal) = Chute();
        using var _ = play;
        var (prize, collider) = Prize(play.App, 5);
        goal.Enter(collider);
        Assert.False(prize.pGoaled);
        Assert.True(prize.gameObject.Exists());
        Assert.Equal(0, play.V.prizeTable[3].own);
    }

    [Fact]
    public void TwoCollidersOfOnePrizeInOneStepCountItOnce()
    {
        var (play, goal) = Chute();
        using var _ = play;
        var (prize, first) = Prize(play.App, 1);
        var second = play.App.CreateObject("paw", prize.transform).AddComponent(new BoxCollider());
        goal.Enter(first);
        goal.Enter(second);
        Assert.Equal(1, play.V.prizeTable[3].own);
        Assert.Equal(1, play.Game.Log.Count("counted already"));
    }

    [Fact]
    public void APlaceholderIsErasedButRecordsNothing()
    {
        var (play, goal) = Chute();
        using var _ = play;
        var (prize, collider) = Prize(play.App, 2, type: 5);
        goal.Enter(collider);
        play.Frames(1);
        Assert.False(prize.gameObject.Exists());
        Assert.Equal(0, play.V.prizeTable[3].own);
    }

    [Fact]
    public void SomethingElseInTheChuteIsOnlyLogged()
    {
        var (play, goal) = Chute();
        using var _ = play;
        var stray = play.App.CreateObject("stray").AddComponent(new BoxCollider());
        goal.Enter(stray);
        Assert.True(play.Game.Log.Contains("not a prize"));
    }
}

public class ChuteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ABodyDroppedOverTheActiveChuteFallsIntoTheGoal(int gameType)
    {
        using var play = new PlayHarness(gameType);
        play.WaitFor(10);
        float x = gameType == 0 ? 47.5f : -47.5f;
        var prize = play.App.CreateObject("prize");
        prize.Transform.position = new System.Numerics.Vector3(x, 20, -17);
        var body = new Rigidbody { mass = 1 };
        prize.AddComponent(body);
        prize.AddComponent(new SphereCollider { radius = 4 });
        prize.AddComponent(new CS_Prize { pType = 0, pPrizeIndex = 4, pSize = 100 });
        play.Frames(240);
        Assert.Equal(1, play.V.prizeTable[4].own);
        Assert.False(prize.Exists());
    }

    [Fact]
    public void ABodyOnTheFloorBesideTheChuteStaysInTheCabinet()
    {
        using var play = new PlayHarness(1);
        play.WaitFor(10);
        var prize = play.App.CreateObject("prize");
        prize.Transform.position = new System.Numerics.Vector3(-20, 10, 0);
        prize.AddComponent(new Rigidbody { mass = 1 });
        prize.AddComponent(new SphereCollider { radius = 4 });
        play.Frames(240);
        // On the floor, or on a prize of the fill: not taken by the chute, not fallen out.
        Assert.True(prize.Exists());
        Assert.InRange(prize.Transform.position.Y, 2f, 30f);
        Assert.False(play.Game.Log.Contains("prize goaled"));
    }
}
