/*
 * Checks how textures and materials are put on meshes and screen images, and how they are let go
 * again. CS_ChangeTexture works in two steps: SetTexture loads the texture and holds it in
 * pTexture, and a later frame moves it to the renderer's material and empties pTexture. A second
 * call or the mesh's destruction in between must unload the waiting texture. The remaining tests
 * cover material instances in a tree of objects, spinning about world axes, and a switch that
 * steps through textures and tests pointer hits.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Prizes;

public class TextureTests
{
    /// <summary>
    /// The world is returned undisposed, so the caller owns it and has to dispose it; the tests do
    /// that with a using declaration right after the call.
    /// </summary>
    static (PrizeWorld World, CS_ChangeTexture Changer, MeshRenderer Renderer) Mesh()
    {
        var w = new PrizeWorld();
        var obj = w.App.CreateObject("mesh");
        var renderer = obj.AddComponent(new MeshRenderer { sharedMaterial = new Material("Lit") { name = "plush" } });
        return (w, obj.AddComponent(new CS_ChangeTexture()), renderer);
    }

    [Fact]
    public void The_texture_is_applied_one_frame_after_loading()
    {
        var (w, changer, renderer) = Mesh();
        using var _ = w;
        // Gets the component's first frame out of the way, so the delay measured below belongs to
        // SetTexture alone.
        w.RunFrames(1);
        changer.SetTexture("bear07", "");
        // Between the call and the next frame the texture is loaded and waiting, but not yet
        // visible.
        Assert.Null(renderer.sharedMaterial!.mainTexture);
        Assert.Equal("bear07", changer.pTexture!.name);
        w.RunFrames(1);
        Assert.Equal("bear07", renderer.sharedMaterial!.mainTexture!.name);
        Assert.Null(changer.pTexture);
    }

    [Fact]
    public void Twice_in_one_frame_applies_only_the_second_and_logs_once()
    {
        var (w, changer, renderer) = Mesh();
        using var _ = w;
        changer.SetTexture("bear07", "");
        changer.SetTexture("bear08", "");
        // Compared word for word with what the changer logs, so the two texts have to change
        // together.
        Assert.Equal(1, w.Log.Count("ChangeTexture:テクスチャをアンロードしましたよん。通常ここには来ないはず"));
        w.RunFrames(1);
        Assert.Equal("bear08", renderer.sharedMaterial!.mainTexture!.name);
        // The replaced texture was never shown, so it must not stay loaded.
        Assert.False(w.App.resources.IsLoaded("Texture/bear07"));
    }

    [Fact]
    public void A_plush_mesh_keeps_its_material()
    {
        var (w, changer, renderer) = Mesh();
        using var _ = w;
        changer.SetTexture("usa07", "");
        w.RunFrames(1);
        var m = renderer.sharedMaterial!;
        Assert.Equal("Lit", m.shader);
        // Only the start of the name is compared, which leaves room for a suffix on a material
        // instance.
        Assert.StartsWith("plush", m.name);
        Assert.False(m.HasTexture("_BumpMap"));
    }

    [Fact]
    public void A_vinyl_mesh_gets_the_vinyl_material_with_its_normal_map()
    {
        var (w, changer, renderer) = Mesh();
        using var _ = w;
        // A texture under vinyl/ switches the mesh to the vinyl material; the second argument
        // names the normal map, which is loaded from under normal/.
        changer.SetTexture("vinyl/usa03", "normal_05");
        w.RunFrames(1);
        var m = renderer.sharedMaterial!;
        Assert.Equal("Vinyl", m.shader);
        Assert.Equal("normal/normal_05", m.GetTexture("_BumpMap")!.name);
        Assert.Equal(0.6f, m.GetFloat("_Glossiness"));
        Assert.Equal(0.1f, m.GetFloat("_Metallic"));
        Assert.Equal("vinyl/usa03", m.mainTexture!.name);
        Assert.NotSame(w.App.resources.Load<Material>("mtr_vinyl"), m); // the shared resource stays untouched
    }

    [Fact]
    public void A_missing_texture_leaves_the_previous_one()
    {
        var (w, changer, renderer) = Mesh();
        using var _ = w;
        changer.SetTexture("bear00", "");
        w.RunFrames(1);
        // Nothing is found under this name, so the next frame must not wipe the texture already
        // shown.
        changer.SetTexture("missing00", "");
        w.RunFrames(1);
        Assert.Equal("bear00", renderer.sharedMaterial!.mainTexture!.name);
    }

    [Fact]
    public void A_waiting_texture_is_unloaded_with_its_mesh()
    {
        var (w, changer, _) = Mesh();
        using var __ = w;
        changer.SetTexture("bear03", "");
        // Destroyed before the frame that would have applied the texture, so the changer itself
        // has to unload what it still holds.
        w.App.DestroyImmediate(changer.gameObject);
        Assert.Null(changer.pTexture);
        Assert.False(w.App.resources.IsLoaded("Texture/bear03"));
    }

    [Fact]
    public void Material_instances_die_with_their_tree()
    {
        using var w = new PrizeWorld();
        var root = w.App.CreateObject("root");
        root.AddComponent(new MeshRenderer { sharedMaterial = new Material("Lit") });
        var child = w.App.CreateObject("child", root.transform);
        var shared = new Material("Lit");
        var childRenderer = child.AddComponent(new MeshRenderer { sharedMaterial = shared });
        root.AddComponent(new AutoDestroyMaterials());
        // In its first frame the component on the root puts one on the child as well, marked as
        // not being the root.
        w.RunFrames(1);
        Assert.Single(child.GetComponents<AutoDestroyMaterials>());
        Assert.False(child.GetComponent<AutoDestroyMaterials>()!.IsRoot);
        // Reading material gives the renderer an instance of its own in place of the shared one.
        // Destroying the tree must take that instance with it and spare the shared material, which
        // other renderers may use.
        var instance = childRenderer.material!;
        w.App.DestroyImmediate(root);
        Assert.True(instance.isDestroyed);
        Assert.False(shared.isDestroyed);
    }

    [Fact]
    public void A_screen_image_lets_go_of_its_picture()
    {
        using var w = new PrizeWorld();
        var obj = w.App.CreateObject("image");
        var image = obj.AddComponent(new UiImage { sprite = Texture2D.Solid(Color.white) });
        obj.AddComponent(new CS_GUITexture());
        w.App.DestroyImmediate(obj);
        Assert.Null(image.sprite);
    }

    [Fact]
    public void Auto_rotate_turns_about_the_world_axes()
    {
        using var w = new PrizeWorld();
        var obj = w.App.CreateObject("spinner");
        // Tilted by 90 degrees first, so that turning about the object's own y axis would give a
        // different result from turning about the world's.
        obj.transform.rotation = MathUtil.Euler(90, 0, 0);
        obj.AddComponent(new MC_AutoRotate { rotation = new Vector3(0, 60, 0) });
        w.RunFrames(1);
        var before = obj.transform.rotation;
        w.RunFrames(30); // half a second of frames at time scale 1
        // 60 degrees a second for half a second makes 30. With the turn on the left of the product
        // it is applied after the existing rotation, that is, about the world's y axis.
        var expected = MathUtil.Euler(0, 30, 0) * before;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, obj.transform.rotation)) > 0.99999f);
    }

    /// <summary>
    /// Builds a switch over three textures with a chosen starting index; the image and the linked
    /// material are the two places where the current texture must show.
    /// </summary>
    static MC_SwitchTexture Switch(PrizeWorld w, int index)
    {
        var obj = w.App.CreateObject("switch");
        obj.AddComponent(new UiImage { screenRect = new Rect(100, 100, 50, 40) });
        return obj.AddComponent(new MC_SwitchTexture
        {
            linkedMat = new Material("MatCap"),
            textures = new[] { Texture2D.Solid(Color.white, "a"), Texture2D.Solid(Color.white, "b"), Texture2D.Solid(Color.white, "c") },
            index = index,
        });
    }

    /// <summary>
    /// With three textures, going on from 2 leads to 0 and going back from 0 leads to 2. The
    /// material's _MatCap and the image's sprite must follow the index together.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    public void Switch_texture_wraps_around(int start, bool next, int expected)
    {
        using var w = new PrizeWorld();
        var s = Switch(w, start);
        if (next) s.NextTexture(); else s.PrevTexture();
        Assert.Equal(expected, s.index);
        Assert.Same(s.textures[expected], s.linkedMat!.GetTexture("_MatCap"));
        Assert.Same(s.textures[expected], s.GetComponent<UiImage>()!.sprite);
    }

    /// <summary>
    /// The left and bottom edges count as inside and the right and top ones as outside, so two
    /// rectangles that touch cannot both claim a point on their common edge.
    /// </summary>
    [Theory]
    [InlineData(100f, 1060f, true)]     // left and bottom edges are inside
    [InlineData(149.9f, 1099.9f, true)]
    [InlineData(150f, 1080f, false)]    // right edge
    [InlineData(120f, 1100f, false)]    // top edge
    [InlineData(120f, 1059.9f, false)]
    [InlineData(99.9f, 1080f, false)]
    public void Switch_texture_hit_rectangle(float x, float yFromBottom, bool inside)
    {
        using var w = new PrizeWorld();
        var s = Switch(w, 0);
        // top 100 and height 40 with y down, on a 1200-high screen: from the bottom it spans 1060 to 1100
        Assert.Equal(inside, s.Contains(new Rect(100, 100, 50, 40), new Vector2(x, yFromBottom)));
    }
}
