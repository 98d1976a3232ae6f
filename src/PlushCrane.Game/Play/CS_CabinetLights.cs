using PlushCrane.Engine;

namespace PlushCrane.Game;

/// <summary>
/// A cabinet's lamp strips, its marquee and its light: they breathe softly while the cabinet waits or is not
/// played, chase along the strips during a play and run the win's light show while a win is celebrated. They
/// follow real time, so they go on under the detail view, where the game stands still.
/// </summary>
public class CS_CabinetLights : Component
{
    /// <summary>The cabinet: 0 practice, 1 challenge.</summary>
    public int gameType;
    /// <summary>All the lamps in one mesh; each vertex's group (a lamp's place along the strips, in every <see cref="LightShow.ChaseSpacing"/>).</summary>
    public Mesh? lampMesh;
    public int[] lampGroupOfVertex = Array.Empty<int>();
    public Color lampColour = Color.white;
    /// <summary>The colour each group of lamps shows now (worked out at most <see cref="LampRefresh"/> apart).</summary>
    public Color[] groupColours = new Color[LightShow.ChaseSpacing];
    public Material? marquee;
    public Color marqueeColour = Color.white;
    public Light? lamp;
    public Color lampLightColour = Color.white;
    public CS_ValueHolder? gValueHolder;
    public CS_GameManager? gGameManager;
    public CS_Celebration? gCelebration;

    static readonly Color ShowFlicker = new(1f, 0.78f, 0.5f);

    protected override void Start()
    {
        gValueHolder = FindWithTag("ValueHolder")?.GetComponent<CS_ValueHolder>();
        gGameManager = Find("GameManager")?.GetComponent<CS_GameManager>();
        gCelebration = Find("Celebration")?.GetComponent<CS_Celebration>();
    }

    /// <summary>What the lights do now.</summary>
    public LightShow.Mode mode
    {
        get
        {
            if (gValueHolder?.gameType != gameType || gGameManager is not { } m) return LightShow.Mode.Idle;
            if (gCelebration is { playing: true }) return LightShow.Mode.Show;
            return m.gameState is >= GameState.Paid and <= GameState.Opening ? LightShow.Mode.Chase : LightShow.Mode.Idle;
        }
    }

    /// <summary>A new colour array makes the lamps' mesh go up again, so it is given only when the colours change visibly.</summary>
    const float LampRefresh = 1f / 15;
    float pLampsShownAt = float.NegativeInfinity;
    LightShow.Mode pLampsMode;

    void ShowLamps(LightShow.Mode theMode, float t)
    {
        if (lampMesh == null || theMode == pLampsMode && Time.realtimeSinceStartup - pLampsShownAt < LampRefresh) return;
        pLampsShownAt = Time.realtimeSinceStartup;
        pLampsMode = theMode;
        for (int i = 0; i < groupColours.Length; i++) groupColours[i] = LightShow.At(theMode, t, i, lampColour);
        var colours = new Color[lampGroupOfVertex.Length];
        for (int v = 0; v < colours.Length; v++) colours[v] = groupColours[lampGroupOfVertex[v]];
        lampMesh.colors = colours;
    }

    protected override void LateUpdate()
    {
        var now = mode;
        float t = now == LightShow.Mode.Show ? gCelebration!.pTime : Time.realtimeSinceStartup;
        ShowLamps(now, t);
        if (marquee != null)
            // the lit sign cannot shine brighter than its picture: in the show it flickers warm three times a second
            marquee.color = now == LightShow.Mode.Show ? Color.Lerp(marqueeColour, ShowFlicker, 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 3)) : marqueeColour;
        if (lamp != null) lamp.color = now == LightShow.Mode.Show ? Color.Lerp(lampLightColour, LightShow.At(now, t, 1, lampLightColour), 0.6f) : lampLightColour;
    }
}
