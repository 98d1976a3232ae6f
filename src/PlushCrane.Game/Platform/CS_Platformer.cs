using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>The platform facade: names the platform the game runs on. It has no leaderboard service.</summary>
public class CS_Platformer : Component
{
    public string platform = "";
    public CS_ValueHolder? gValueHolder;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        platform = "desktop";
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        if (gValueHolder == null) Log.Warn("Platformer:バリューホルダが見つからないよ！");
    }

    public void RegistScore(int theLeaderBoardIndex, int theScore) { }

    public void OpenHighScore(int theLeaderBoardNum) { }

    public void ClearScore(int theLeaderBoardIndex) { }
}
