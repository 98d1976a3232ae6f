using Raylib_cs;

namespace PlushCrane.Engine.Raylib.Tests;

/// <summary>The window host's reading of raylib's controller.</summary>
public class PadMappingTests
{
    [Theory]
    [InlineData(GamepadButton.RightFaceDown, PadButton.A)]
    [InlineData(GamepadButton.RightFaceRight, PadButton.B)]
    [InlineData(GamepadButton.RightFaceLeft, PadButton.X)]
    [InlineData(GamepadButton.RightFaceUp, PadButton.Y)]
    [InlineData(GamepadButton.LeftTrigger1, PadButton.LeftShoulder)]
    [InlineData(GamepadButton.RightTrigger1, PadButton.RightShoulder)]
    [InlineData(GamepadButton.MiddleRight, PadButton.Start)]
    [InlineData(GamepadButton.MiddleLeft, PadButton.Back)]
    [InlineData(GamepadButton.LeftFaceUp, PadButton.DpadUp)]
    [InlineData(GamepadButton.LeftFaceDown, PadButton.DpadDown)]
    [InlineData(GamepadButton.LeftFaceLeft, PadButton.DpadLeft)]
    [InlineData(GamepadButton.LeftFaceRight, PadButton.DpadRight)]
    public void Each_button_is_read_by_its_place(GamepadButton raylib, PadButton pad)
    {
        Assert.Equal(pad, Assert.Single(PadMapping.buttons, b => b.Raylib == raylib).Pad);
    }

    [Fact]
    public void Every_PadButton_is_read_from_exactly_one_Raylib_button_and_the_triggers_are_axes()
    {
        Assert.Equal(Enum.GetValues<PadButton>().Order(), PadMapping.buttons.Select(b => b.Pad).Order());
        Assert.DoesNotContain(PadMapping.buttons, b => b.Raylib is GamepadButton.LeftTrigger2 or GamepadButton.RightTrigger2);
        Assert.Equal(new[] { PadAxis.LX, PadAxis.LY, PadAxis.RX, PadAxis.RY }, PadMapping.sticks.Select(s => s.Pad));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0f)]     // a resting stick's drift
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.3f, 1f)]      // past the edge on a worn pad
    [InlineData(float.NaN, 0f)]
    public void Sticks_have_a_dead_zone_and_still_reach_the_end(float raw, float expected)
    {
        Assert.Equal(expected, PadMapping.Stick(raw), 3);
    }

    [Theory]
    [InlineData(new[] { -1f, 0f, 1f }, new[] { 0f, 0.5f, 1f })]       // a trigger reported at rest: the whole travel
    [InlineData(new[] { 0f, 0.5f, 1f }, new[] { 0f, 0.5f, 1f })]      // never seen at rest: 0 is not half pressed
    [InlineData(new[] { 0f, -1f, 0f }, new[] { 0f, 0f, 0.5f })]       // once seen at rest, the whole travel
    [InlineData(new[] { -0.95f, float.NaN }, new[] { 0f, 0f })]
    public void Triggers_go_from_zero_to_one(float[] raw, float[] expected)
    {
        bool seen = false;
        Assert.Equal(expected, raw.Select(r => MathF.Round(PadMapping.Trigger(r, ref seen), 3)));
    }
}
