using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// raylib's controller (any pad its mapping database knows) turned into the engine's: buttons by their
/// place, sticks with a dead zone, triggers from 0 to 1.
/// </summary>
public static class PadMapping
{
    public static readonly (GamepadButton Raylib, PadButton Pad)[] buttons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    };

    public static readonly (GamepadAxis Raylib, PadAxis Pad)[] sticks =
    {
        (GamepadAxis.LeftX, PadAxis.LX), (GamepadAxis.LeftY, PadAxis.LY), (GamepadAxis.RightX, PadAxis.RX), (GamepadAxis.RightY, PadAxis.RY),
    };

    /// <summary>A resting stick is never quite at 0.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>A stick axis with the dead zone cut out and the rest stretched back to -1..1.</summary>
    public static float Stick(float raw)
    {
        if (!float.IsFinite(raw)) return 0;
        float a = MathF.Abs(raw);
        if (a <= DeadZone) return 0;
        return MathF.Sign(raw) * MathF.Min(1, (a - DeadZone) / (1 - DeadZone));
    }

    /// <summary>
    /// A trigger from raylib's -1 (let go) .. 1 (pressed in) to 0..1. A pad that has never reported a trigger
    /// at rest reads 0 there, which would be half pressed: until it has, only the upper half counts.
    /// </summary>
    public static float Trigger(float raw, ref bool seenAtRest)
    {
        if (!float.IsFinite(raw)) return 0;
        if (raw < -0.5f) seenAtRest = true;
        float t = seenAtRest ? (raw + 1) / 2 : MathF.Max(0, raw);
        return t < 0.05f ? 0 : MathF.Min(1, t);
    }
}

/// <summary>Follows the first controller plugged in each frame and feeds its state; a pad plugged in or out is picked up or let go at once.</summary>
sealed class PadPoller
{
    int index = -1;
    bool leftRest, rightRest;

    /// <summary>Feeds the pad; with none plugged in it leaves the feed alone, so a script's pad still plays.</summary>
    public void Poll(PadFeed feed, ILog log)
    {
        if (index < 0 || !IsGamepadAvailable(index))
        {
            int found = -1;
            for (int i = 0; i < 4 && found < 0; i++)
                if (IsGamepadAvailable(i)) found = i;
            if (found != index)
            {
                if (index >= 0)
                {
                    log.Info("controller unplugged");
                    feed.Connect(false);
                }
                if (found >= 0) log.Info($"controller: {GetGamepadName_(found)}");
                index = found;
                leftRest = rightRest = false;
            }
            if (index < 0) return;
        }
        feed.Connect(true);
        foreach (var (rl, pad) in PadMapping.buttons) feed.Button(pad, IsGamepadButtonDown(index, rl));
        foreach (var (rl, pad) in PadMapping.sticks) feed.Axis(pad, PadMapping.Stick(GetGamepadAxisMovement(index, rl)));
        feed.Axis(PadAxis.LT, PadMapping.Trigger(GetGamepadAxisMovement(index, GamepadAxis.LeftTrigger), ref leftRest));
        feed.Axis(PadAxis.RT, PadMapping.Trigger(GetGamepadAxisMovement(index, GamepadAxis.RightTrigger), ref rightRest));
    }
}
