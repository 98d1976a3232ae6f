namespace PlushCrane.Engine;

// Messages a host posts to the game from any thread.
public sealed partial class App
{
    readonly MessageQueue messages = new();

    /// <summary>
    /// Posts a message for the public method <paramref name="methodName"/>(string) of the components of the
    /// active object named <paramref name="objectName"/>, as a host application addresses the game. It is
    /// delivered on the loop's thread at the start of the next frame; any thread may post.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string argument) => messages.Post(objectName, methodName, argument);

    /// <summary>
    /// Posts <paramref name="work"/> to run on the loop's thread at the start of the next frame, in turn with
    /// the messages: a host in this process reports to the game when a host outside it would.
    /// </summary>
    public void Post(Action work) => messages.Post(work);
}
