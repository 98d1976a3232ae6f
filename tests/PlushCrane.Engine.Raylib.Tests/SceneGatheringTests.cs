/*
 * Checks what is collected from an App's object tree before drawing. SceneSnapshot.Take gathers
 * cameras and renderable objects with their world bounds, and LightSetup.From reduces the lights
 * to one key light and a sorted list of point lights. The tests build small scenes in an unhelpful
 * order, so that a result in creation order fails.
 */
using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Engine.Raylib.Rendering;

namespace PlushCrane.Engine.Raylib.Tests;

public class SceneGatheringTests
{
    static readonly Mesh Cube = PlushCrane.Content.PlayMeshes.Box(Vector3.One);

    [Fact]
    public void Cameras_come_in_depth_order_and_inactive_things_are_left_out()
    {
        var app = new App();
        Camera Cam(string name, float depth) => app.CreateObject(name).AddComponent(new Camera { depth = depth });
        // The later camera is created first, and the disabled one has the lowest depth, so it
        // would lead the list if it were not left out.
        var band = Cam("band", 1);
        var main = Cam("main", 0);
        var off = Cam("off", -1);
        off.enabled = false;
        var shown = app.CreateObject("shown").AddComponent(new MeshRenderer { mesh = Cube, sharedMaterial = new Material() });
        app.CreateObject("hidden").AddComponent(new MeshRenderer { mesh = Cube, sharedMaterial = new Material() }).gameObject.SetActive(false);
        app.CreateObject("no mesh").AddComponent(new MeshRenderer { sharedMaterial = new Material() });

        var scene = new SceneSnapshot();
        scene.Take(app, new MeshBounds());

        Assert.Equal(new[] { main, band }, scene.cameras);
        Assert.Equal(shown.sharedMaterials, Assert.Single(scene.objects).materials);
    }

    [Fact]
    public void World_bounds_follow_the_parents_and_the_largest_scale()
    {
        var app = new App();
        var parent = app.CreateObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(1, 3, 1);
        var child = app.CreateObject("child", parent.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        child.AddComponent(new MeshRenderer { mesh = Cube, sharedMaterial = new Material() });

        var scene = new SceneSnapshot();
        scene.Take(app, new MeshBounds());

        var o = Assert.Single(scene.objects);
        // The parent's scale also stretches the child's offset: y = 1 × 3, and x = 10 comes from
        // the parent's position.
        Assert.Equal(new Vector3(10, 3, 0), o.centre);
        // The cube's half diagonal, 0.866, times the largest scale, 3, gives about 2.6. A sphere
        // has one radius, so the largest axis must decide or the stretched cube would stick out.
        Assert.Equal(MathF.Sqrt(3) / 2 * 3, o.radius, 4);
    }

    [Fact]
    public void The_brightest_directional_light_is_the_key_and_a_draw_gets_the_strongest_point_lights()
    {
        var app = new App();
        Light Add(LightType type, float intensity, Vector3 at)
        {
            var o = app.CreateObject("light");
            o.transform.position = at;
            o.transform.rotation = MathUtil.Euler(90, 0, 0);
            return o.AddComponent(new Light { type = type, intensity = intensity, color = Color.white });
        }
        // The weaker light is added first, so taking the first directional light found would fail.
        Add(LightType.Directional, 0.2f, Vector3.Zero);
        var key = Add(LightType.Directional, 0.9f, Vector3.Zero);
        // Lamp i has intensity i and stands at x = i, so the positions read back below show the
        // order of strength.
        for (int i = 0; i < 6; i++) Add(LightType.Point, i, new Vector3(i, 0, 0));

        var setup = LightSetup.From(app.FindObjectsOfType<Light>());

        Assert.Equal(new Vector3(0.9f), setup.keyColor);
        Assert.Equal(0, setup.keyDirection.X, 4);
        Assert.Equal(-1, setup.keyDirection.Y, 4);   // pitched 90 degrees: shining straight down
        Assert.Equal(new[] { 5f, 4f, 3f, 2f, 1f, 0f }, setup.pointPositions.Select(p => p.X));
        Assert.Equal(0b1111, setup.Reaching(new Vector3(2.5f, 0, 0), 1));   // all six reach; the four strongest light it
    }

    [Fact]
    public void Without_a_directional_light_only_ambient_and_points_light_the_scene()
    {
        var setup = LightSetup.From(Array.Empty<Light>());
        // With no directional light the key colour is black, so the key term adds nothing and
        // needs no special case.
        Assert.Equal(Vector3.Zero, setup.keyColor);
        Assert.Equal(0, setup.pointCount);
    }
}
