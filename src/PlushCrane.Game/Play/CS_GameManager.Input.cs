using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// The frame work: touches sorted into the view and the control panel, press states of the five buttons,
// the state work they drive, then the camera gestures and the control-panel camera slide.
public partial class CS_GameManager
{
    readonly List<Touch> pCameraTouches = new();

    protected override void Update()
    {
        FollowScreenSize();
        controlable = !IsModalOpen();
        if (controlable)
        {
            var areas = Areas();
            pCameraTouches.Clear();
            var summary = new int[5];
            bool sliding = PanelSliding();
            foreach (var t in Input.touches)
            {
                if (t.onUi) continue; // a finger that began on a screen element is the screen's, not the cabinet's
                switch (areas.Classify(t.position))
                {
                    case TouchArea.View: pCameraTouches.Add(t); ForgetSlidePress(t.fingerId); break;
                    case TouchArea.Panel: SummarisePanelTouch(t, summary, sliding); break;
                    default: ForgetSlidePress(t.fingerId); break;
                }
            }
            SummariseKeys(summary);
            bt_start_state = ButtonPress.Next(bt_start_state, summary[0], false);
            bt_reset_state = ButtonPress.Next(bt_reset_state, summary[1], false);
            bt_H_state = ButtonPress.Next(bt_H_state, summary[2], false);
            bt_V_state = ButtonPress.Next(bt_V_state, summary[3], false);
            bt_FF_state = ButtonPress.Next(bt_FF_state, summary[4], true);
            ShowPushed(bt_start, bt_start_state);
            ShowPushed(bt_reset, bt_reset_state);
            ShowPushed(bt_H, bt_H_state);
            ShowPushed(bt_V, bt_V_state);
            ShowPushed(bt_FF, bt_FF_state);
            StateFrameWork();
            CameraGesture(areas);
            if (DebugMessage != null && DebugMessage.GetComponent<DebugText>() is { } text && gCamera != null)
                text.text = "\ncameraZ:" + gCamera.transform.localPosition.Z;
        }
        SlideSubCamera(Time.unscaledDeltaTime);
    }

    /// <summary>
    /// Without a value holder the areas are built from the whole window, with no offsets.
    /// </summary>
    TouchAreas Areas() => gValueHolder == null
        ? new TouchAreas(Screen.height, 0, 0, Screen.width, Screen.height, pConPaneY)
        : TouchAreas.Of(gValueHolder, Screen.height, pConPaneY);

    GameObject?[] ActiveButtons => new[] { bt_start, bt_reset, bt_H, bt_V, bt_FF };

    /// <summary>Fingers pressed on the panel while it slides, with the button each was on last frame (-1 none).</summary>
    readonly Dictionary<int, int> pSlidePresses = new();

    void ForgetSlidePress(int theFinger) => pSlidePresses.Remove(theFinger);

    /// <summary>
    /// A finger pressed while the panel slides is pressing whatever button the slide brings under it: that
    /// press begins when the button arrives, not when the finger went down on the moving panel.
    /// </summary>
    void SummarisePanelTouch(Touch theTouch, int[] theSummary, bool theSliding)
    {
        int id = theTouch.fingerId;
        int button = PanelButtonUnder(theTouch);
        var phase = theTouch.phase;
        if (phase == TouchPhase.Began && theSliding) pSlidePresses[id] = button;
        else if (pSlidePresses.TryGetValue(id, out int before))
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled || !theSliding && button == before) pSlidePresses.Remove(id);
            else
            {
                if (button != before && button >= 0) phase = TouchPhase.Began;
                pSlidePresses[id] = button;
            }
        }
        if (button >= 0) theSummary[button] = ButtonPress.Summarise(theSummary[button], phase);
    }

    /// <summary>The index (start, refill, across, back, fast-forward) of the active button under the touch, or -1.</summary>
    int PanelButtonUnder(Touch theTouch)
    {
        var cam = gSubCamera?.GetComponent<Camera>();
        if (cam == null) return -1;
        var ray = cam.ScreenPointToRay(theTouch.position);
        if (!app.physics.Raycast(ray.origin, ray.direction, out var hit, 200f, OnlyConpaneMask)) return -1;
        var hitObject = hit.collider?.gameObject;
        if (hitObject == null) return -1;
        return Array.IndexOf(ActiveButtons, hitObject);
    }

    /// <summary>Desktop keys press the buttons as a finger would: a key going down begins a press, a held key holds it.</summary>
    void SummariseKeys(int[] theSummary)
    {
        var keys = Active.ButtonKeys;
        bool arrowsTurn = Input.GetKey(PlayKeys.CameraShift);
        for (int i = 0; i < keys.Length; i++)
            foreach (var k in keys[i])
            {
                if (arrowsTurn && k is Key.Left or Key.Right or Key.Up or Key.Down) continue;
                if (Input.GetKeyDown(k)) theSummary[i] = ButtonPress.Summarise(theSummary[i], TouchPhase.Began);
                else if (Input.GetKey(k)) theSummary[i] = ButtonPress.Summarise(theSummary[i], TouchPhase.Stationary);
            }
    }

    /// <summary>
    /// Pressed and held both lower the button to -0.3; only state 0 brings it back to 0.
    /// </summary>
    static void ShowPushed(GameObject? theButton, int theState)
    {
        if (theButton == null) return;
        var p = theButton.transform.position;
        theButton.transform.position = new Vector3(p.X, theState == 0 ? 0f : -0.3f, p.Z);
    }

    void StateFrameWork()
    {
        switch (gameState)
        {
            case GameState.Waiting:
                if (bt_start_state == 1) StartPlay();
                else if (bt_reset_state == 1) BuyRefill();
                else if (conPaneState == 0 && Input.GetKeyDown(PlayKeys.SwitchCabinet)) SwitchCabinet();
                break;
            case GameState.Ready when bt_H_state == 1: SetGameState(GameState.MovingAcross); break;
            case GameState.MovingAcross when bt_H_state == 0: SetGameState(GameState.BetweenMoves); break;
            case GameState.BetweenMoves when bt_V_state == 1: SetGameState(GameState.MovingBack); break;
            case GameState.MovingBack when bt_V_state == 0: SetGameState(GameState.Lowering); break;
        }
    }

    /// <summary>The cabinet switch as the display's switch button does it.</summary>
    void SwitchCabinet()
    {
        gSoundMachine?.PlaySE(If_start);
        SetGameState(GameState.SwitchingCabinet);
    }
}
