namespace PlushCrane.Engine;

/// <summary>
/// The store file is there but cannot be opened for reading (permission, a folder, a device): the game must
/// not start over it, since whatever it saved would take the place of a game it never saw.
/// </summary>
public sealed class StoreUnreadableException(string path, string cause)
    : IOException($"cannot read the saved game {path}: {cause}")
{
    public string path { get; } = path;
    public string cause { get; } = cause;
}
