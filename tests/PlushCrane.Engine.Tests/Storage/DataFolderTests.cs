using PlushCrane.Engine;

namespace PlushCrane.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>On Linux: XDG_DATA_HOME, HOME (the only folder that exists is /home/p), and the folder chosen (null: none).</summary>
    public static TheoryData<string?, string?, string?> Places => new()
    {
        { "/xdg", "/home/p", "/xdg/plush-crane" },
        { null, "/home/p", "/home/p/.local/share/plush-crane" },
        { "relative/xdg", "/home/p", "/home/p/.local/share/plush-crane" }, // a relative XDG path is ignored, as its rules say
        { null, null, null },
        { null, "", null },
        { null, "/home/gone", null },
        { null, "home/p", null },
        { "relative/xdg", null, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_saved_game_goes_only_to_a_real_per_user_folder(string? xdg, string? home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name), dir => dir == "/home/p"));
    }
}
