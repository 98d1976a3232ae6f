using System.Numerics;
using PlushCrane.Engine;

namespace PlushCrane.Game;

// Both cameras' viewports, the gestures that turn and zoom the cabinet view, and the control-panel camera slide.
public partial class CS_GameManager
{
    public float pCameraVelocityRotH, pCameraVelocityRotV;
    public float pLowPassX, pLowPassY;
    public float pLowPassZoom;
    public int pConPaneY;
    public float camera_dst_ini;
    public float camera_dst_max;
    public float camera_dst_min;
    public float camera_gkk_max;
    public float camera_gkk_min;
    public float subcamera_posx_A_0, subcamera_posx_B_0;
    public float subcamera_posx_A_1, subcamera_posx_B_1;

    /// <summary>One wheel step zooms like a pinch that changes the finger distance by this share of the screen width.</summary>
    public const float WheelPinchShare = 0.1f;

    void SetUpCameras()
    {
        camera_dst_ini = 135;
        camera_dst_max = 155;
        camera_dst_min = 70;
        camera_gkk_max = 50;
        camera_gkk_min = 30;
        // The two button groups of a cabinet lie 15.5 units apart, so the panel camera shows one group whole
        // and none of the other (at the panel's 4:1 viewport the view is about 14 units wide).
        subcamera_posx_A_0 = 11;
        subcamera_posx_B_0 = 26.5f;
        subcamera_posx_A_1 = -20;
        subcamera_posx_B_1 = -4.5f;

        SetViewports();
        // the panel opens on the active cabinet's waiting buttons; it slides only between cabinets and pages
        if (gSubCamera != null)
        {
            var p = gSubCamera.transform.position;
            gSubCamera.transform.position = p with { X = PanelPages.Waiting };
        }
        var v = gValueHolder;
        float hiH = v?.Hi_h ?? Screen.height / 1200f;
        float bottom = v?.bottomLine ?? Screen.height;
        float offY = v?.offsetY ?? 0;
        camera_dst_ini = 135 * (bottom - 200 * hiH - offY) / (1040 * hiH);
        pLowPassZoom = pLowPassX = pLowPassY = pCameraVelocityRotH = pCameraVelocityRotV = 0;
        if (camera_root_h != null) pStartTurnH = camera_root_h.transform.localEulerAngles.Y;
        if (camera_root_v != null)
        {
            var e = camera_root_v.transform.localEulerAngles;
            camera_root_v.transform.localEulerAngles = new Vector3(15, e.Y, e.Z);
        }
        if (gCamera != null)
        {
            var p = gCamera.transform.position;
            gCamera.transform.position = new Vector3(p.X, p.Y, -camera_dst_ini);
            pStartCamera = gCamera.transform.localPosition;
            SetKyoriGakaku();
        }
    }

    /// <summary>The window size the viewports were laid out for.</summary>
    (int W, int H) pViewportSize;

    /// <summary>The cabinet view above the control panel and the panel's own strip, from the letterbox layout.</summary>
    void SetViewports()
    {
        var v = gValueHolder;
        float hiH = v?.Hi_h ?? Screen.height / 1200f;
        float bottom = v?.bottomLine ?? Screen.height;
        float offX = v?.offsetX ?? 0;
        float offY = v?.offsetY ?? 0;
        float W = Screen.width;
        pViewportSize = (Screen.width, Screen.height);
        pConPaneY = (int)(bottom - 200 * hiH);
        // Engine viewports count y from the top; these are the bottom-left rectangles of the layout turned over.
        // a wide window shows the room and the cabinets beside this one: the view fills the width, at the column's height
        float viewX = v is { WideView: true } ? 0 : offX;
        if (gCamera?.GetComponent<Camera>() is { } main) main.pixelRect = new Rect(viewX, offY, W - 2 * viewX, pConPaneY - offY);
        if (gSubCamera?.GetComponent<Camera>() is { } sub)
            sub.pixelRect = new Rect(offX, bottom - 200 * hiH, W - 2 * offX, 200 * hiH);
    }

    /// <summary>After a window resize the layout, the viewports and the panel's touch line follow at once.</summary>
    void FollowScreenSize()
    {
        if (pViewportSize == (Screen.width, Screen.height)) return;
        gValueHolder?.FollowScreenSize();
        SetViewports();
    }

    /// <summary>Field of view from the viewing distance: 30° at the nearest, 50° at the farthest.</summary>
    public void SetKyoriGakaku()
    {
        if (gCamera?.GetComponent<Camera>() is not { } cam) return;
        float z = gCamera.transform.localPosition.Z;
        cam.fieldOfView = camera_gkk_min + (-z - camera_dst_min) / (camera_dst_max - camera_dst_min) * (camera_gkk_max - camera_gkk_min);
    }

    void CameraGesture(TouchAreas theAreas)
    {
        switch (pCameraTouches.Count)
        {
            case 2: Pinch(pCameraTouches[0], pCameraTouches[1]); break;
            case 1: Drag(pCameraTouches[0].deltaPosition); break;
            case 0: SteerByKeys(Time.unscaledDeltaTime); break;
            default: pLowPassX = pLowPassY = pLowPassZoom = 0; break;
        }
        float wheel = Input.mouseScrollDelta;
        if (wheel != 0 && pCameraTouches.Count < 2 && theAreas.Classify(Input.mousePosition) == TouchArea.View
            && !app.ui.IsOverUi(new Vector2(Input.mousePosition.X, Screen.height - Input.mousePosition.Y)))
            Zoom(Math.Clamp(wheel * WheelPinchShare, -1f, 1f));
    }

    /// <summary>Degrees a frame that a held turn key gives at the normal camera speed (60° a second at 60 frames).</summary>
    public const float KeyTurnH = 1f, KeyTurnV = 0.6f;
    /// <summary>A held zoom key zooms as fingers spreading by this share of the screen width a frame.</summary>
    public const float KeyZoomShare = 0.02f;

    /// <summary>
    /// Turning and zooming by keys: a held key turns at a steady rate scaled by the camera speed setting and,
    /// let go, the view glides to a stop as after a drag. It counts as a drag or a pinch for the camera hint.
    /// </summary>
    void SteerByKeys(float dt)
    {
        if (Input.GetKeyDown(PlayKeys.CameraHome)) { RestoreStartView(); return; }
        var (h, v, zoom) = KeyCameraInput();
        Glide(dt, h == 0, v == 0);
        if (h != 0)
        {
            MarkCameraMoved();
            pCameraVelocityRotH = h * KeyTurnH * (gValueHolder?.cameraSpd_h ?? 300) / CS_ValueHolder.CAMERASPD_H_DEFAULT;
            TurnH();
        }
        if (v != 0)
        {
            pCameraVelocityRotV = v * KeyTurnV * (gValueHolder?.cameraSpd_v ?? 200) / CS_ValueHolder.CAMERASPD_V_DEFAULT;
            TurnV();
        }
        if (zoom != 0) Zoom(zoom * KeyZoomShare);
    }

    /// <summary>
    /// This frame's camera steering from keys and the controller (right stick turns, triggers zoom), each
    /// -1..1: turn (right positive), tilt (up positive), zoom (in positive).
    /// </summary>
    (float H, float V, float Zoom) KeyCameraInput()
    {
        var pad = Input.pad;
        bool shift = Input.GetKey(PlayKeys.CameraShift);
        float Axis(bool negative, bool positive) => (positive ? 1 : 0) - (negative ? 1 : 0);
        float h = Axis(Input.GetKey(PlayKeys.TurnLeft) || shift && Input.GetKey(Key.Left), Input.GetKey(PlayKeys.TurnRight) || shift && Input.GetKey(Key.Right));
        float v = shift ? Axis(Input.GetKey(Key.Down), Input.GetKey(Key.Up)) : 0;
        float zoom = Axis(PlayKeys.ZoomOut.Any(Input.GetKey), PlayKeys.ZoomIn.Any(Input.GetKey));
        h = Math.Clamp(h + pad.GetAxis(PadAxis.RX), -1, 1);
        v = Math.Clamp(v - pad.GetAxis(PadAxis.RY), -1, 1);
        zoom = Math.Clamp(zoom + pad.GetAxis(PadAxis.RT) - pad.GetAxis(PadAxis.LT), -1, 1);
        return (h, v, zoom);
    }

    float pStartTurnH;
    Vector3 pStartCamera;

    /// <summary>Home: the view the play scene opened with, standing still.</summary>
    void RestoreStartView()
    {
        pLowPassZoom = pLowPassX = pLowPassY = pCameraVelocityRotH = pCameraVelocityRotV = 0;
        if (camera_root_h != null)
        {
            var e = camera_root_h.transform.localEulerAngles;
            camera_root_h.transform.localEulerAngles = new Vector3(e.X, pStartTurnH, e.Z);
        }
        if (camera_root_v != null)
        {
            var e = camera_root_v.transform.localEulerAngles;
            camera_root_v.transform.localEulerAngles = new Vector3(15, e.Y, e.Z);
        }
        if (gCamera != null)
        {
            gCamera.transform.localPosition = pStartCamera;
            SetKyoriGakaku();
        }
    }

    void MarkCameraMoved()
    {
        if (gValueHolder is not { ever_camera_move: false }) return;
        gValueHolder.ever_camera_move = true;
        gValueHolder.SaveValue(nameof(CS_ValueHolder.ever_camera_move));
    }

    void Pinch(Touch a, Touch b)
    {
        if (a.phase == TouchPhase.Moved && b.phase == TouchPhase.Moved)
        {
            float now = Vector2.Distance(a.position, b.position);
            float before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
            Zoom(Math.Clamp((now - before) / Screen.width, -1f, 1f));
        }
        pLowPassX = pLowPassY = 0;
    }

    /// <summary>One zoom step from a change of finger distance g (share of the screen width; positive spreads).</summary>
    void Zoom(float g)
    {
        if (gCamera == null || gValueHolder == null) return;
        pLowPassZoom = 0.5f * g + 0.5f * pLowPassZoom;
        float m = MathF.Pow(MathF.Abs(pLowPassZoom), 1.4f);
        var local = gCamera.transform.localPosition;
        float z;
        if (pLowPassZoom < 0) z = MathF.Max(local.Z - m * 10 * gValueHolder.cameraSpd_pinchiOut, -camera_dst_max);
        else if (pLowPassZoom > 0) z = MathF.Min(local.Z + m * 10 * gValueHolder.cameraSpd_pinchiIn, -camera_dst_min);
        else return;
        gCamera.transform.localPosition = new Vector3(local.X, local.Y, z);
        SetKyoriGakaku();
        if (!gValueHolder.ever_camera_zoom)
        {
            gValueHolder.ever_camera_zoom = true;
            gValueHolder.SaveValue(nameof(CS_ValueHolder.ever_camera_zoom));
        }
    }

    void Drag(Vector2 theDelta)
    {
        pLowPassX = 0.5f * pLowPassX + 0.5f * theDelta.X / Screen.width;
        pLowPassY = 0.5f * pLowPassY + 0.5f * theDelta.Y / Screen.height;
        float sx = Sign(pLowPassX) * MathF.Pow(MathF.Abs(pLowPassX), 1.4f);
        float sy = Sign(pLowPassY) * MathF.Pow(MathF.Abs(pLowPassY), 1.2f);
        if (sx != 0) MarkCameraMoved();
        pCameraVelocityRotH = sx * (gValueHolder?.cameraSpd_h ?? 0);
        TurnH();
        pCameraVelocityRotV = sy * (gValueHolder?.cameraSpd_v ?? 0);
        TurnV();
        pLowPassZoom = 0;
    }

    static float Sign(float x) => x < 0 ? -1f : 1f;

    /// <summary>The turn left from a drag or a key slows to a stop, on each axis not being steered.</summary>
    void Glide(float dt, bool theH, bool theV)
    {
        if (theH)
        {
            pCameraVelocityRotH = Decay(pCameraVelocityRotH, (gValueHolder?.cameraRsst_h ?? 0) * dt);
            if (pCameraVelocityRotH != 0) TurnH();
        }
        if (theV)
        {
            pCameraVelocityRotV = Decay(pCameraVelocityRotV, (gValueHolder?.cameraRsst_v ?? 0) * dt);
            if (pCameraVelocityRotV != 0) TurnV();
        }
    }

    /// <summary>Takes k off a turn rate towards 0, snapping to 0 once it is tiny.</summary>
    public static float Decay(float theRate, float k)
    {
        if (theRate >= 0)
        {
            theRate -= k;
            return theRate < 0.0001f ? 0 : theRate;
        }
        theRate += k;
        return theRate > -0.0001f ? 0 : theRate;
    }

    void TurnH()
    {
        if (camera_root_h == null) return;
        var e = camera_root_h.transform.localEulerAngles;
        camera_root_h.transform.localEulerAngles = new Vector3(e.X, LimitTurnH(e.Y + pCameraVelocityRotH), e.Z);
    }

    void TurnV()
    {
        if (camera_root_v == null) return;
        var e = camera_root_v.transform.localEulerAngles;
        camera_root_v.transform.localEulerAngles = new Vector3(LimitTurnV(e.X - pCameraVelocityRotV), e.Y, e.Z);
    }

    /// <summary>The horizontal turn stays within 100° to either side (angles 0..360).</summary>
    public static float LimitTurnH(float a)
    {
        if (a > 100 && a < 180) return 100;
        if (a > 180 && a < 260) return 260;
        return a;
    }

    /// <summary>The tilt stays between -5° (355) and 30°.</summary>
    public static float LimitTurnV(float a)
    {
        if (a > 30 && a < 180) return 30;
        if (a > 180 && a < 355) return 355;
        return a;
    }

    float SubCameraTarget() => conPaneState == 0 ? PanelPages.Waiting : PanelPages.Crane;

    /// <summary>The panel camera's x for the active cabinet's two pages: start and refill, then the crane buttons.</summary>
    (float Waiting, float Crane) PanelPages => Active == Cabinet.Practice
        ? (subcamera_posx_A_0, subcamera_posx_B_0)
        : (subcamera_posx_A_1, subcamera_posx_B_1);

    bool PanelSliding() => gSubCamera != null && gSubCamera.transform.position.X != SubCameraTarget();

    void SlideSubCamera(float dt)
    {
        if (gSubCamera == null) return;
        float target = SubCameraTarget();
        var p = gSubCamera.transform.position;
        if (p.X < target) p.X = MathF.Min(p.X + 10 * dt, target);
        else if (p.X > target) p.X = MathF.Max(p.X - 10 * dt, target);
        else return;
        gSubCamera.transform.position = p;
    }
}
