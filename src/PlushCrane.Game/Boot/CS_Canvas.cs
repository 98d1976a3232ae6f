/*
 * Keeps one UI root alive across scenes and swaps the screens under it as scenes load. Awake
 * subscribes to the scene-loaded event and builds the menu, which stays for the canvas's whole
 * life. After that OnSceneLoaded drives everything: the Load scene clears the current screens, and
 * Title and Play each build their own through MakeScreen. Neither of those two removes an earlier
 * screen, so Load has to come between them.
 */
using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The UI root: owns the menu and makes each scene's screen once the scene has loaded.</summary>
public class CS_Canvas : Component
{
    public Template? Pf_GUI_Menu;
    public Template? Pf_GUI_Title;
    public Template? Pf_GUI_Display;
    public CS_GUI_Menu? pGUI_Menu;
    public CS_GUI_Title? pGUI_Title;
    public CS_GUI_Display? pGUI_Display;
    /// <summary>
    /// X scale given to the title and display screens; Start sets it to 1, while the menu is built
    /// at scale one regardless.
    /// </summary>
    public float yokoScale;
    public bool pSSC_on;
    public CS_ValueHolder? gValueHolder;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        SceneManager.sceneLoaded += OnSceneLoaded;
        if (Pf_GUI_Menu != null)
        {
            var menu = MakeScreen(Pf_GUI_Menu, Vector3.One);
            pGUI_Menu = menu.GetComponent<CS_GUI_Menu>();
        }
        pSSC_on = false;
    }

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("WARNING:CANVAS CANNOT find ValueHolder!!!!!");
        yokoScale = 1.0f;
    }

    /// <summary>
    /// Pairs with the subscription in Awake; without it the event would go on calling a destroyed
    /// canvas.
    /// </summary>
    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    GameObject MakeScreen(Template template, Vector3 scale)
    {
        var screen = Instantiate(template);
        screen.transform.SetParent(transform, false);
        screen.transform.localPosition = Vector3.Zero;
        screen.transform.localScale = scale;
        return screen;
    }

    /// <summary>
    /// Nulling each field after DeleteMe makes a repeated call harmless; the menu only has its
    /// buttons switched off.
    /// </summary>
    public void ClearUI()
    {
        pGUI_Menu?.SetButtons(false);
        if (pGUI_Title != null)
        {
            pGUI_Title.DeleteMe();
            pGUI_Title = null;
        }
        if (pGUI_Display != null)
        {
            pGUI_Display.DeleteMe();
            pGUI_Display = null;
        }
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var name = scene.name;
        Log.Info($"Canvas: scene loaded {name}");
        if (string.IsNullOrEmpty(name)) return;
        switch (name)
        {
            case SceneNames.Load:
                ClearUI();
                return;
            case SceneNames.Title:
                pGUI_Menu?.SetButtons(true);
                if (Pf_GUI_Title != null) pGUI_Title = MakeScreen(Pf_GUI_Title, new Vector3(yokoScale, 1, 1)).GetComponent<CS_GUI_Title>();
                break;
            case SceneNames.Play:
                pGUI_Menu?.SetButtons(true);
                if (Pf_GUI_Display != null) pGUI_Display = MakeScreen(Pf_GUI_Display, new Vector3(yokoScale, 1, 1)).GetComponent<CS_GUI_Display>();
                break;
            default:
                return;
        }
        // Siblings draw in order, later on top: with the menu at 0 and a new screen at 1, this
        // swaps them so the menu is drawn over the screen.
        pGUI_Menu?.transform.SetSiblingIndex(1);
    }

    /// <summary>
    /// Ignored in both directions during Play. pSSC_on remembers the last switch, so repeating a
    /// request does nothing and the camera is looked up only on a real change to camera space.
    /// </summary>
    public void SwitchRenderModeToSSC(bool theOn)
    {
        if (SceneManager.activeScene.name == SceneNames.Play) return;
        var canvas = GetComponent<UiCanvas>();
        if (theOn && !pSSC_on)
        {
            pSSC_on = true;
            if (canvas != null)
            {
                canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
                canvas.worldCamera = FindWithTag("MainCamera")?.GetComponent<Camera>();
            }
        }
        else if (!theOn && pSSC_on)
        {
            pSSC_on = false;
            if (canvas != null) canvas.renderMode = CanvasRenderMode.ScreenSpaceOverlay;
        }
    }
}
