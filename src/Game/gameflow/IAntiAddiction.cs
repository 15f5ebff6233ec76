namespace Game.gameflow;

/// <summary>How the game starts the compliance service: no platform login, no account switch, this game's id.</summary>
public sealed record AntiAddictionConfig(string GameIdentifier, bool UsePlatformLogin = false, bool ShowSwitchAccount = false);

/// <summary>
/// The platform's real-name and minors' play-time service. The game initialises it with a
/// result handler (code, message), then starts it for a user identifier. The handler is called
/// on the main thread.
/// </summary>
public interface IAntiAddiction
{
    void Init(AntiAddictionConfig config, Action<int, string> onResult);
    void StartUp(string userIdentifier);
}

/// <summary>The result codes the service defines.</summary>
public static class AntiAddictionCodes
{
    public const int LoginSuccess = 500;
    public const int Exited = 1000;
    public const int SwitchAccount = 1001;
    public const int PeriodRestrict = 1030;
    public const int DurationLimit = 1050;
    public const int RealNameStopped = 9002;
    public const int InternalError = -1;
}
