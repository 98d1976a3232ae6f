/*
 * Checks that GameVersion.Plain drops what follows a '+', keeps a pre-release suffix and turns
 * null into "?", and that the assemblies reached through four types show the same version as
 * GameVersion.Text.
 */
using System.Reflection;

namespace PlushCrane.Game.Tests.Content;

public class GameVersionTests
{
    [Theory]
    [InlineData("0.22.0", "0.22.0")]
    [InlineData("0.22.0+4ef93c8a1b", "0.22.0")]
    [InlineData("1.0.0-beta.2+4ef93c8a1b", "1.0.0-beta.2")]
    [InlineData(null, "?")]
    public void The_player_sees_the_version_without_the_commit(string? stamped, string shown) => Assert.Equal(shown, GameVersion.Plain(stamped));

    [Fact]
    public void Every_assembly_of_the_game_carries_the_one_version()
    {
        var assemblies = new[] { typeof(GameVersion), typeof(PlushCrane.Engine.App), typeof(PlushCrane.Game.CS_ValueHolder), typeof(PlushCrane.CommandLine) }
            .Select(t => GameVersion.Plain(t.Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion));
        Assert.All(assemblies, v => Assert.Equal(GameVersion.Text, v));
        // Anchored only at the start, so a suffix such as -beta.2 may follow.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }
}
