using System.Security.Cryptography;
using System.Text;
using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// Starting the compliance service and acting on its results, shared by the agreement and the
/// loading screens. Only 500 (stores "IsAnti") and 9002 (starts again for the same user) are acted on.
/// </summary>
public static class AntiAddictionFlow
{
    /// <summary>The game's client identifier at the service: a setting of the build.</summary>
    public const string ClientId = "xiantuidle0000d3sk";

    /// <summary>The world's service: the one set as its singleton, else the desktop stand-in.</summary>
    public static IAntiAddiction Service(GameWorld world)
    {
        var service = world.GetSingleton<IAntiAddiction>();
        if (service == null)
            world.SetSingleton(service = new DesktopAntiAddiction(world));
        return service;
    }

    /// <summary>
    /// Initialises the service with a handler that remembers userIdentifier, then starts it for
    /// that user. withTip: the success shows "实名认证成功".
    /// </summary>
    public static void AntiAddiction(string userIdentifier, bool withTip)
    {
        var world = GameWorld.Current;
        var service = Service(world);
        service.Init(new AntiAddictionConfig(ClientId), (code, message) => OnResult(world, service, userIdentifier, code, message, withTip));
        service.StartUp(userIdentifier);
    }

    /// <summary>What a result does: 9002 starts the service again, 500 stores the flag; others change nothing.</summary>
    public static void OnResult(GameWorld world, IAntiAddiction service, string userIdentifier, int code, string message, bool withTip)
    {
        world.MakeCurrent();
        switch (code)
        {
            case AntiAddictionCodes.RealNameStopped:
                service.StartUp(userIdentifier);
                break;
            case AntiAddictionCodes.LoginSuccess:
                world.Settings.SetInt(StartUpKeys.IsAnti, 1);
                world.Settings.Save();
                if (withTip)
                    CommonTipsMgr.CreateTips(StartUpTexts.AntiSucceeded);
                break;
            default:
                world.Log.Info($"Compliance result {code} ({message}) changes nothing.");
                break;
        }
    }

    /// <summary>
    /// The device's identifier: a fixed digest of the machine and user names, so it is the same on
    /// every start and reveals neither.
    /// </summary>
    public static string DeviceUniqueIdentifier()
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName));
        return Convert.ToHexStringLower(bytes.AsSpan(0, 16));
    }
}
