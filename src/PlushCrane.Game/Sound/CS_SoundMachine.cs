using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>Music, jingles and effects of the whole game.</summary>
public class CS_SoundMachine : Component
{
    public CS_ValueHolder? gValueHolder;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
    }

    public void StopBGM() { }
}
