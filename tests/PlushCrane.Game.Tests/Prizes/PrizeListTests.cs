/*
 * Checks the lists of prizes that the manager keeps, one for each of the cabinets 0 and 1 and one
 * for the catalog. A prize stores its own place in the list as pIndex, so removing one has to
 * renumber those behind it. Objects can also die without leaving the list, and the walks over it,
 * saving and reloading have to cope with such entries. Clearing marks prizes as goaled at once,
 * but the tests run a frame before they expect the objects to be gone.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class PrizeListTests
{
    /// <summary>
    /// Puts table rows 0, 1 and 2 at scale 1 into a cabinet, at heights 10, 20 and 30. Cabinet 1
    /// lies on the negative x side and cabinet 0 on the positive one; loading skips a saved prize
    /// that stands on the wrong side, so the sign matters to the tests that save.
    /// </summary>
    static CS_Prize[] Three(PrizeWorld w, int cabinet) =>
        Enumerable.Range(0, 3).Select(i => w.MakeOne(cabinet, i, 1f, new Vector3(cabinet == 1 ? -20 : 20, 10 + 10 * i, 0))).ToArray();

    [Fact]
    public void Removing_the_first_renumbers_every_prize_behind_it()
    {
        using var w = new PrizeWorld();
        var p = Three(w, 1);
        w.Manager.RemoveFromPrizeArray(1, 0);
        Assert.Equal(new[] { p[1].gameObject, p[2].gameObject }, w.Cabinet(1));
        // The prizes that were second and third move up from 1 and 2 to 0 and 1.
        Assert.Equal((0, 1), (p[1].pIndex, p[2].pIndex));
    }

    [Fact]
    public void Removing_the_last_renumbers_nothing()
    {
        using var w = new PrizeWorld();
        var p = Three(w, 0);
        // 70 and 71 are numbers that no renumbering of this list would give, so finding them
        // afterwards proves that the prizes in front of the removed one were not touched.
        p[0].ReNumber(70);
        p[1].ReNumber(71);
        w.Manager.RemoveFromPrizeArray(0, 2);
        Assert.Equal(2, w.Cabinet(0).Count);
        Assert.Equal((70, 71), (p[0].pIndex, p[1].pIndex));
    }

    [Fact]
    public void Removing_a_missing_entry_is_logged_and_changes_nothing()
    {
        using var w = new PrizeWorld();
        Three(w, 0);
        w.Manager.RemoveFromPrizeArray(0, 5);
        Assert.Equal(3, w.Cabinet(0).Count);
        Assert.True(w.Log.Contains("has no entry 5"));
    }

    [Fact]
    public void Clearing_an_unknown_cabinet_only_unloads_resources()
    {
        using var w = new PrizeWorld();
        Three(w, 0);
        Three(w, 1);
        // Something has to be loaded first, or the check that resources are unloaded would pass
        // without proving anything.
        w.App.resources.Load<Texture2D>("Texture/bear00");
        w.Manager.ClearRealPrizes(2);
        Assert.Equal((3, 3), (w.Cabinet(0).Count, w.Cabinet(1).Count));
        Assert.False(w.App.resources.IsLoaded("Texture/bear00"));
    }

    [Fact]
    public void Clearing_erases_every_prize_and_drops_the_list()
    {
        using var w = new PrizeWorld();
        var p = Three(w, 1);
        w.Manager.ClearRealPrizes(1);
        // The list itself becomes null, not merely empty, so code that reads it after clearing
        // must expect null.
        Assert.Null(w.Manager.prizeArray_1);
        Assert.All(p, x => Assert.True(x.pGoaled));
        w.RunFrames(1);
        Assert.All(p, x => Assert.False(x.gameObject.Exists()));
    }

    [Fact]
    public void Walks_skip_prizes_destroyed_with_the_scene()
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = 1;
        var p = Three(w, 1);
        // Destroying the object directly bypasses the manager and leaves a dead entry in the
        // middle of the list, which each call below has to step over.
        w.App.DestroyImmediate(p[1].gameObject);
        p[0].GetComponent<Rigidbody>()!.velocity = new Vector3(0, -9, 0);
        w.Manager.ReleasePrizes(1);
        // Releasing stops the prize's fall and switches it to the light mass; at scale 1 that is
        // LIGHT_MASS itself.
        Assert.Equal(Vector3.Zero, p[0].GetComponent<Rigidbody>()!.velocity);
        Assert.Equal(CS_Prize.LIGHT_MASS, p[2].GetComponent<Rigidbody>()!.mass, 3);
        w.Manager.RestrainPrizes(1);
        w.Manager.CheckColliders(true);
        w.Manager.SavePrizes(1);
        // The dead entry adds neither a value nor a separator, so ids 0 and 2 end up side by side.
        Assert.Equal("0_2", w.Prefs.GetString("prizes1_hashIndex"));
        w.Manager.ClearRealPrizes(1);
        Assert.Null(w.Manager.prizeArray_1);
    }

    [Fact]
    public void After_a_scene_change_the_next_reload_clears_the_stale_entries()
    {
        using var w = new PrizeWorld();
        w.ValueHolder.gameType = 1;
        Three(w, 1);
        w.Manager.SavePrizes(1);
        // The scene change destroys the objects, while the manager's list survives with three dead
        // entries.
        w.App.scenes.LoadScene(PrizeWorld.Scene);
        w.RunFrames(1);
        Assert.All(w.Cabinet(1), o => Assert.False(o.Exists()));
        w.Manager.Reload();
        Assert.Equal(3, w.Cabinet(1).Count(o => o.Exists()));
        // Three in total, not six: the reload drops the dead entries before it adds the restored
        // prizes. Cabinet 0 was not saved and stays empty.
        Assert.Equal(3, w.Cabinet(1).Count);
        Assert.Empty(w.Cabinet(0));
    }

    [Fact]
    public void Reset_in_Practice_fills_cabinet_zero_and_rebuilds_cabinet_one_as_dummies()
    {
        using var w = new PrizeWorld(new RandomSource(4));
        w.ValueHolder.gameType = 1;
        Three(w, 1);
        w.Manager.SavePrizes(1);
        w.ValueHolder.gameType = 0;
        // With gameType 0, cabinet 0 is filled anew with real prizes, and cabinet 1 comes back
        // from its saved values as kinematic dummies without collisions. The saving above is
        // therefore needed for the dummies to exist.
        w.Manager.Reset();
        Assert.Equal(5, w.Cabinet(0).Count);
        Assert.All(w.Prizes(0), p => Assert.False(p.GetComponent<Rigidbody>()!.isKinematic));
        var dummies = w.Prizes(1).ToArray();
        Assert.Equal(new[] { 0, 1, 2 }, dummies.Select(p => p.pPrizeIndex));
        Assert.All(dummies, p => Assert.True(p.GetComponent<Rigidbody>()!.isKinematic));
        Assert.All(dummies, p => Assert.False(p.GetComponent<Rigidbody>()!.detectCollisions));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Reload_brings_the_played_cabinet_back_real_and_the_other_as_dummies(int gameType)
    {
        using var w = new PrizeWorld();
        Three(w, 0);
        Three(w, 1);
        w.Manager.SavePrizes(0);
        w.Manager.SavePrizes(1);
        w.ValueHolder.gameType = gameType;
        w.Manager.Reload();
        Assert.All(w.Prizes(gameType), p => Assert.False(p.GetComponent<Rigidbody>()!.isKinematic));
        // 1 - gameType is the cabinet that is not being played: 0 for 1, and 1 for 0.
        Assert.All(w.Prizes(1 - gameType), p => Assert.True(p.GetComponent<Rigidbody>()!.isKinematic));
        Assert.Equal((3, 3), (w.Cabinet(0).Count, w.Cabinet(1).Count));
    }

    [Fact]
    public void Catalog_prizes_vanish_on_clearing()
    {
        using var w = new PrizeWorld();
        w.Manager.DisplayPrize(0, 0, Vector3.Zero);
        w.Manager.DisplayPrize(5, 1, Vector3.One);
        // Copied before clearing, because clearing empties the list and the objects could no
        // longer be reached through it.
        var shown = w.Manager.prizeArray_catalog.ToArray();
        w.Manager.ClearCatalogPrizes();
        Assert.Empty(w.Manager.prizeArray_catalog);
        w.RunFrames(1);
        Assert.All(shown, o => Assert.False(o.Exists()));
    }

    /// <summary>
    /// Type 0 finds a prefab for the name, type 5 answers with the shared placeholder even though a
    /// name is given, and type 3 gives null.
    /// </summary>
    [Theory]
    [InlineData(0, "Bear", true)]
    [InlineData(5, "Bear", true)]
    [InlineData(3, "Bear", false)]
    public void Select_prefab_by_type(int type, string name, bool found)
    {
        using var w = new PrizeWorld();
        var t = w.Manager.SelectPrefab(type, name);
        Assert.Equal(found, t != null);
        if (type == 5) Assert.Same(PrizeWorld.Hatena, t);
    }
}
