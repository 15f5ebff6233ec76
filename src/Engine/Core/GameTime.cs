namespace Engine;

/// <summary>The world's clock. The host advances it once per frame with the frame's real time.</summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds of the last frame (0 while the time scale is 0).</summary>
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>Multiplies game time; 0 stops it.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>The frame rate the game asks for; -1 leaves it to the host.</summary>
    public int targetFrameRate { get; set; } = -1;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0)
            realSeconds = 0;
        unscaledDeltaTime = realSeconds;
        unscaledTime += realSeconds;
        deltaTime = realSeconds * timeScale;
        time += deltaTime;
        frameCount++;
    }
}
