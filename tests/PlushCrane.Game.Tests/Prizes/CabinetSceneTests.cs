using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;
using Xunit.Abstractions;

namespace PlushCrane.Game.Tests.Prizes;

/// <summary>A Challenge cabinet filled, settled, saved, torn down with its scene and restored.</summary>
public class CabinetSceneTests(ITestOutputHelper output)
{
    /// <summary>Floor and walls of both cabinets in the game's world; the glass is as high as a cabinet.</summary>
    internal static void Cabinets(App app)
    {
        PlushCrane.Content.CraneRig.ConfigureWorld(app.physics);
        void Wall(string name, Vector3 centre, Vector3 size)
        {
            var obj = app.CreateObject(name);
            obj.transform.position = centre;
            obj.AddComponent(new BoxCollider { size = size });
        }
        Wall("floor", new Vector3(0, -5, 0), new Vector3(140, 10, 80));
        Wall("wall_left", new Vector3(-65, 60, 0), new Vector3(10, 120, 60));
        Wall("divider", new Vector3(0, 60, 0), new Vector3(2, 120, 60));
        Wall("wall_right", new Vector3(65, 60, 0), new Vector3(10, 120, 60));
        Wall("wall_back", new Vector3(0, 60, 35), new Vector3(140, 120, 10));
        Wall("wall_front", new Vector3(0, 60, -35), new Vector3(140, 120, 10));
        // The columns over the chutes that the game keeps closed while a cabinet fills and settles.
        var column = PlushCrane.Content.PlayScene.OutletColumnCentre;
        Wall("barrier_practice", column, PlushCrane.Content.PlayScene.OutletColumnSize);
        Wall("barrier_challenge", column with { X = -column.X }, PlushCrane.Content.PlayScene.OutletColumnSize);
    }

    static float LargestSpeed(IEnumerable<CS_Prize> prizes) => prizes
        .SelectMany(p => p.gameObject.GetComponentsInChildren<Rigidbody>())
        .Max(rb => rb.velocity.Length());

    /// <summary>What the settling state does: light prizes, restrained twice two seconds apart, then half a second more.</summary>
    static void Calm(PrizeWorld w)
    {
        w.Manager.ReleasePrizes(1);
        w.Manager.RestrainPrizes(1);
        RunFrames(w, 100);
        w.Manager.RestrainPrizes(1);
        w.Manager.CheckColliders(false);
        RunFrames(w, 25);
    }

    static void RunFrames(PrizeWorld w, int n) => w.App.RunFrames(n, Time.FixedStep);

    [Fact]
    public void A_settled_cabinet_comes_back_where_it_was_saved()
    {
        using var w = new PrizeWorld(new RandomSource(2026), scene: Cabinets);
        var vh = w.ValueHolder;
        w.Own(Enumerable.Range(0, 30).ToArray());
        vh.gameType = 1;
        vh.playcount_1 = 12;
        w.Manager.Reset();
        int n = w.Cabinet(1).Count;
        RunFrames(w, 400); // prizes fall into place (state 0, then 7)
        int rounds = 0;
        float settled;
        do { Calm(w); rounds++; settled = LargestSpeed(w.Prizes(1)); } while (settled > 0.2f && rounds < 10);
        output.WriteLine($"{n} prizes; largest bone speed after {rounds} settling rounds: {settled:F4} u/s");
        Assert.True(settled <= 0.2f, $"the cabinet still moves at {settled} u/s");
        Assert.Equal(n, w.Cabinet(1).Count); // nothing fell out
        Assert.All(w.Prizes(1), p => Assert.InRange(p.transform.position.Y, -1f, 60f));

        w.Manager.SavePrizes(1);
        var saved = w.Prizes(1).Select(p => (p.pPrizeIndex, p.pScale, p.transform.position, p.transform.rotation)).ToArray();

        w.App.scenes.LoadScene(PrizeWorld.Scene);
        RunFrames(w, 1);
        Assert.All(w.Cabinet(1), o => Assert.False(o.Exists()));

        w.Manager.Reload();
        var back = w.Prizes(1).ToArray();
        Assert.Equal(saved.Select(s => s.pPrizeIndex), back.Select(p => p.pPrizeIndex));
        for (int i = 0; i < back.Length; i++)
        {
            Assert.Equal(saved[i].pScale, back[i].pScale, 5);
            Assert.True(Vector3.Distance(saved[i].position, back[i].transform.position) < 1e-3f);
            Assert.True(MathF.Abs(Quaternion.Dot(saved[i].rotation, back[i].transform.rotation)) > 1f - 1e-5f);
        }

        Calm(w); // the restored cabinet passes through the settling state too
        float drift = back.Max(p => Vector3.Distance(p.transform.position, saved[Array.IndexOf(back, p)].position));
        float speed = LargestSpeed(back);
        output.WriteLine($"{back.Length} prizes restored; after settling: largest root drift {drift:F4} u, largest bone speed {speed:F4} u/s");
        Assert.True(drift < 2f, $"a restored prize moved {drift} units");
        Assert.True(speed < 0.5f, $"a restored bone still moves at {speed} u/s");
    }
}
