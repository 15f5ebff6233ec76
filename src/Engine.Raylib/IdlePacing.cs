namespace Engine.RaylibHost;

/// <summary>
/// How many world steps go to one drawn frame. A game left alone (no pointer, key, wheel or
/// typing for a while) is drawn at half its frame rate, two steps a drawing, and after a longer
/// quiet spell (an idle game left running) at a third, three steps a drawing; a window in the
/// background (another window has the focus) for a few seconds at a quarter, four steps a
/// drawing. The game itself runs as fast as ever, with as many steps; the first input, or the
/// focus coming back, brings a drawing per step back at once.
/// </summary>
sealed class IdlePacing(
    double idleAfterSeconds = IdlePacing.DefaultIdleSeconds,
    double backgroundAfterSeconds = IdlePacing.DefaultBackgroundSeconds,
    double longIdleAfterSeconds = IdlePacing.DefaultLongIdleSeconds)
{
    public const double DefaultIdleSeconds = 30;
    public const double DefaultLongIdleSeconds = 120;
    public const double DefaultBackgroundSeconds = 5;
    const int IdleStepsPerDraw = 2;
    const int LongIdleStepsPerDraw = 3;
    const int BackgroundStepsPerDraw = 4;

    double lastInput = double.NegativeInfinity;
    double lastFocused = double.NegativeInfinity;
    bool started;

    /// <summary>
    /// Notes a frame at a time in seconds: input says whether the player did anything in it,
    /// focused whether the window had the keyboard focus.
    /// </summary>
    public void Note(double now, bool input, bool focused = true)
    {
        if (input || !started)
            lastInput = now;
        if (focused || input || !started)
            lastFocused = now;
        started = true;
    }

    /// <summary>Steps of the world per drawn frame from now on: 1, 2 once left alone, 3 left alone long, 4 in the background.</summary>
    public int StepsPerDraw(double now)
    {
        if (!started)
            return 1;
        if (now - lastFocused >= backgroundAfterSeconds)
            return BackgroundStepsPerDraw;
        var quiet = now - lastInput;
        if (quiet >= longIdleAfterSeconds)
            return LongIdleStepsPerDraw;
        return quiet >= idleAfterSeconds ? IdleStepsPerDraw : 1;
    }
}
