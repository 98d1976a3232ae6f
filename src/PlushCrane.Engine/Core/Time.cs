namespace PlushCrane.Engine;

/// <summary>Frame and game time as the loop hands them out.</summary>
public sealed class Time
{
    public const float FixedStep = 0.02f;
    /// <summary>At most this many physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 8;
    /// <summary>A frame counts at most this long, so one slow frame slows the game instead of spiralling.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    float scale = 1f;

    /// <summary>Scaled seconds of this frame (0 while the time scale is 0); inside FixedUpdate, the fixed step.</summary>
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float fixedDeltaTime => FixedStep;
    /// <summary>Scaled game time since start.</summary>
    public float time { get; internal set; }
    public float fixedTime { get; internal set; }
    public float realtimeSinceStartup { get; internal set; }
    public int frameCount { get; internal set; }
    public bool inFixedTimeStep { get; internal set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }
}
