/*
 * Checks that ScreenShapes.Rounded returns the same object for equal arguments, and a separate one
 * when the app, the height or the look differs.
 */
using PlushCrane.Content.Screens;
using PlushCrane.Engine;

namespace PlushCrane.Game.Tests.Screens;

public class ScreenShapeTests
{
    [Fact]
    public void A_shape_is_drawn_once_per_app_size_and_look()
    {
        var app = new App(new AppServices { log = new MemoryLog() });
        var other = new App(new AppServices { log = new MemoryLog() });
        var badge = ScreenShapes.Rounded(app, 84, 40, ScreenLook.KeyBadge);
        Assert.Same(badge, ScreenShapes.Rounded(app, 84, 40, ScreenLook.KeyBadge));
        Assert.NotSame(badge, ScreenShapes.Rounded(other, 84, 40, ScreenLook.KeyBadge));
        Assert.NotSame(badge, ScreenShapes.Rounded(app, 84, 41, ScreenLook.KeyBadge));
        // The changed copy differs from KeyBadge in Radius alone, so the look has to be compared
        // by content.
        Assert.NotSame(badge, ScreenShapes.Rounded(app, 84, 40, ScreenLook.KeyBadge with { Radius = 10 }));
    }
}
