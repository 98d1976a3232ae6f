namespace PlushCrane.Game;

/// <summary>The three scenes by name: the loading scene the game starts in, the title and the play.</summary>
public static class SceneNames
{
    public const string Load = "SceneLoad";
    public const string Title = "SceneTitle";
    public const string Play = "ScenePlay";
}
