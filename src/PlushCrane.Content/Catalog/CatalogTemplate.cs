using System.Numerics;
using PlushCrane.Content.Sound;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Content.Catalog;

/// <summary>
/// The catalog object: its pictures and sounds, the button skin, and the four children the catalog
/// finds by name (background picture, its own camera and light, and the animated display anchor).
/// </summary>
public static class CatalogTemplate
{
    const string Folder = "GUI/catalog/";
    // far enough in front of the display grid that the biggest plush fits between the clip planes
    const float CameraDistance = 200f;

    public static void Build(GameObject root)
    {
        var app = root.app;
        root.tag = "OnScreenCatalog";
        Texture2D? Tex(string name) => app.resources.Load<Texture2D>(Folder + name);
        AudioClip? Clip(string name) => SoundLibrary.Clip(app, name);
        root.AddComponent(new CS_OnScreenCatalog
        {
            GUISkin_menu = Skin(),
            base_catalog_navi = Tex("base_catalog_navi"),
            base_catalog_back = Tex("base_catalog_back"),
            base_catalog_front = Tex("base_catalog_front"),
            base_detail_back = Tex("base_detail_back"),
            base_detail_front = Tex("base_detail_front"),
            detail_bt_modoru = Tex("detail_bt_modoru"),
            detail_bt_susumu = Tex("detail_bt_susumu"),
            detail_dsp_number = Tex("detail_dsp_number"),
            detail_dsp_size = Tex("detail_dsp_size"),
            tex_x = Tex("tex_x"),
            crown_s = Tex("crown_s"),
            crown_g = Tex("crown_g"),
            num_32x48_0 = Tex("num_32x48_0"), num_32x48_1 = Tex("num_32x48_1"), num_32x48_2 = Tex("num_32x48_2"),
            num_32x48_3 = Tex("num_32x48_3"), num_32x48_4 = Tex("num_32x48_4"), num_32x48_5 = Tex("num_32x48_5"),
            num_32x48_6 = Tex("num_32x48_6"), num_32x48_7 = Tex("num_32x48_7"), num_32x48_8 = Tex("num_32x48_8"),
            num_32x48_9 = Tex("num_32x48_9"),
            If_select = Clip("If_select"),
            If_error = Clip("If_error"),
            If_open = Clip("If_open"),
            If_close = Clip("If_close"),
            If_purchase = Clip("If_purchase"),
            jgl_prizeGet = Clip("jgl_prizeGet"),
        });

        var back = app.CreateChild(root, "pGUITexture");
        var image = back.AddComponent(new UiImage());

        var cam = app.CreateChild(root, "pCamera");
        cam.transform.localPosition = new Vector3(0, 0, -CameraDistance);
        cam.AddComponent(new Camera
        {
            orthographic = true,
            orthographicSize = 50,
            nearClipPlane = 1,
            farClipPlane = CameraDistance * 2,
            cullingMask = 1 << CS_Prize.DISPLAY_LAYER,
            depth = 50,
            // the page's frames leave slits at their rounded corners: a dark ground there, not bits of the screen below
            backgroundColor = new Color(0.1f, 0.08f, 0.12f),
            backdrop = image,
            // over the play display and its cut-ins, like the window frames the catalog draws over it
            overOverlays = true,
        });

        var light = app.CreateChild(root, "pLight");
        light.transform.rotation = MathUtil.Euler(35, -25, 0);
        light.AddComponent(new Light { intensity = 1.15f, color = new Color(1f, 0.97f, 0.92f) });

        var anchor = app.CreateChild(root, "pAnimeObject");
        var anime = anchor.AddComponent(new Animation());
        foreach (var clip in CatalogClips.All()) anime.AddClip(clip);
    }

    // the buttons are invisible: a soft light over the picture under them shows a held press
    static GUISkin Skin()
    {
        var held = Texture2D.Solid(new Color(1f, 1f, 1f, 0.18f), "btn_held");
        held.mipmaps = false;
        return new GUISkin { button = new GUIStyle("button") { active = held } }.Add(new GUIStyle("btn_0") { active = held });
    }
}
