namespace PlushCrane.Game;

/// <summary>
/// What the host reports to the game: a rewarded video watched to its end, for a slot. A host outside the
/// process sends it as a message by name to the bridge's object; the desktop's own host calls it through this.
/// </summary>
public interface IHostReports
{
    void AdSuccessCallBack(string iStr);
}
