namespace Engine.RaylibHost;

/// <summary>
/// How many world steps go to one drawn frame. A game left alone (no pointer, key, wheel or
/// typing for a while) is drawn at half its frame rate, two steps a drawing, so the game itself
/// runs as fast as ever while the window costs half the drawing; the first input brings the
/// full rate back at once.
/// </summary>
sealed class IdlePacing(double idleAfterSeconds = IdlePacing.DefaultIdleSeconds)
{
    public const double DefaultIdleSeconds = 30;
    const int IdleStepsPerDraw = 2;

    double lastInput = double.NegativeInfinity;
    bool started;

    /// <summary>Notes a frame at a time in seconds; input says whether the player did anything in it.</summary>
    public void Note(double now, bool input)
    {
        if (input || !started)
            lastInput = now;
        started = true;
    }

    /// <summary>Steps of the world per drawn frame from now on: 1, or 2 once the game has been left alone.</summary>
    public int StepsPerDraw(double now) => started && now - lastInput >= idleAfterSeconds ? IdleStepsPerDraw : 1;
}
