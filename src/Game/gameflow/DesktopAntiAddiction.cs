using System.Collections;
using Engine;

namespace Game.gameflow;

/// <summary>
/// The desktop's stand-in for the compliance service: it shows no screens and answers each start
/// a moment later (real time, on the main thread). It answers 500; the int setting
/// <see cref="ResultSetting"/> makes the first answer of a run another code (9002 or −1) for
/// trials. A start after a 9002 answers 500, as a player who completes the real-name step would.
/// </summary>
public sealed class DesktopAntiAddiction(GameWorld world) : IAntiAddiction
{
    public const string ResultSetting = "AntiAddictionResult";
    public const float AnswerSeconds = 0.5f;

    Action<int, string>? handler;
    bool answered;

    public AntiAddictionConfig? Config { get; private set; }

    public void Init(AntiAddictionConfig config, Action<int, string> onResult)
    {
        Config = config;
        handler = onResult;
    }

    public void StartUp(string userIdentifier)
    {
        var code = answered ? AntiAddictionCodes.LoginSuccess : world.Settings.GetInt(ResultSetting, AntiAddictionCodes.LoginSuccess);
        answered = true;
        var reply = handler;
        world.Log.Info($"Compliance check started; the stand-in answers {code}.");
        world.Tasks.Start(Answer(reply, code));
    }

    static IEnumerator Answer(Action<int, string>? reply, int code)
    {
        yield return new WaitForSecondsRealtime(AnswerSeconds);
        reply?.Invoke(code, Message(code));
    }

    static string Message(int code) => code switch
    {
        AntiAddictionCodes.LoginSuccess => "登录成功",
        AntiAddictionCodes.RealNameStopped => "实名认证已中止",
        AntiAddictionCodes.InternalError => "内部错误",
        _ => "未知结果",
    };
}
