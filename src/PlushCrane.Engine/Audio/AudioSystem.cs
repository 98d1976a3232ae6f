namespace PlushCrane.Engine;

/// <summary>The listener side of audio: global volume and pause. Sources and the backend plug in here.</summary>
public sealed class AudioSystem
{
    readonly App app;
    float listenerVolume = 1f;

    internal AudioSystem(App app) => this.app = app;

    public float volume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool pause { get; set; }

    internal void Shutdown() { }

    public override string ToString() => $"audio volume {volume} pause {pause} ({app.Scenes.activeScene.name})";
}
