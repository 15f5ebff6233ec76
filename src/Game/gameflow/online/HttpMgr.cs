using System.Collections;
using System.Text.Json;
using Engine;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>A reply of the cloud-save service: {"msg", "code", "data": {"saveNum"}}; missing parts read as empty or 0.</summary>
public sealed class SocketUpLoad
{
    public string? msg;
    public int code;
    public SocketUpLoadData? data;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The reply read from a body, or null when the body is not such a record.</summary>
    public static SocketUpLoad? TryRead(string? body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return null;
        try
        {
            return JsonSerializer.Deserialize<SocketUpLoad>(body, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed class SocketUpLoadData
{
    public int saveNum;
}

/// <summary>
/// The cloud-save requests: "check" (binding), "save" (upload) and "load" (download), form posts
/// to the service at the setting <see cref="CloudKeys.HttpPath"/>. Each runs as a task and hands
/// on the reply body (empty when the request failed; the failure is logged). Nothing is sent
/// when no safe address is set.
/// </summary>
public sealed class HttpMgr : BaseManager<HttpMgr>
{
    /// <summary>A request that hangs is given up after this long (the body then reads as empty).</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    /// <summary>The service's base address, or null when none (safe) is set.</summary>
    public static string? HTTP_PATH
    {
        get
        {
            var world = GameWorld.Current;
            return CloudKeys.ServiceBase(world.Settings, world.Log);
        }
    }

    /// <summary>True when the account is bound (its name is stored).</summary>
    public static bool IsBound => GameWorld.Current.Settings.HasKey(CloudKeys.UserID);

    /// <summary>The reply code of success (the setting, 0 unless set).</summary>
    public static int SuccessCode => GameWorld.Current.Settings.GetInt(CloudKeys.SuccessCode);

    public void CheckUserID(string account, string pwd, Action<string> callback) =>
        Post("check", [new("account", account), new("pwd", pwd)], callback);

    /// <summary>Asks for the last uploaded value of the bound account.</summary>
    public void DownLoadFile(Action<string> callback)
    {
        var world = GameWorld.Current;
        Post("load", Account(world), body =>
        {
            // The body is the player's records; only its size goes to the log.
            world.Log.Info($"Cloud load replied with {body.Length} characters.");
            callback(body);
        });
    }

    /// <summary>Uploads the seven record files of the bound account; the reply shows its own tip.</summary>
    public void UpLoadFile()
    {
        var world = GameWorld.Current;
        if (GetPlayDatas() is not { } value)
        {
            CommonTipsMgr.CreateTips(CloudKeys.UploadIncomplete);
            return;
        }
        var fields = Account(world);
        fields.Add(new("value", value));
        Post("save", fields, body =>
        {
            world.Log.Info($"Cloud save replied: {body}");
            if (UploadTip(SocketUpLoad.TryRead(body), SuccessCode) is { } tip)
                CommonTipsMgr.CreateTips(tip);
        });
    }

    /// <summary>The tip of an upload reply; null when the reply is unreadable (nothing is shown).</summary>
    public static string? UploadTip(SocketUpLoad? reply, int successCode)
    {
        if (reply == null)
            return null;
        var saveNum = reply.data?.saveNum ?? 0;
        if (reply.code == -4 || saveNum >= CloudKeys.UploadsPerDay)
            return CloudKeys.UploadsUsedUp;
        if (reply.code != successCode)
            return CloudKeys.UploadFailed + RichTextSafe.Escape(reply.msg ?? "");
        return CloudKeys.UploadOk + (CloudKeys.UploadsPerDay - saveNum) + "次";
    }

    /// <summary>The cloud value of the local record files, or null when one of them is missing.</summary>
    public static string? GetPlayDatas() => CloudValue.Build(GameWorld.Current.DataFolder, DateTime.Now);

    static List<KeyValuePair<string, string>> Account(GameWorld world) =>
    [
        new("account", world.Settings.GetString(CloudKeys.UserID)),
        new("pwd", Credentials.Of(world).Read(CloudKeys.PasswordEntry) ?? ""),
    ];

    void Post(string name, List<KeyValuePair<string, string>> fields, Action<string> done)
    {
        if (HTTP_PATH is not { } basePath)
        {
            CommonTipsMgr.CreateTips(StartUpTexts.NoCloudService);
            return;
        }
        MonoMgr.GetInstance().StartTask(Send(basePath + name, fields, done));
    }

    static IEnumerator Send(string url, List<KeyValuePair<string, string>> fields, Action<string> done)
    {
        var world = GameWorld.Current;
        var request = world.Http.PostFormAsync(url, fields, RequestTimeout);
        yield return request;
        var reply = request.IsCompletedSuccessfully ? request.Result : null;
        if (reply is not { Ok: true })
        {
            // The address and the failure only: the form holds the password.
            world.Log.Warn($"Cloud request {new Uri(url).AbsolutePath} failed: {reply?.Error ?? (reply != null ? $"status {reply.Status}" : request.Exception?.GetBaseException().Message)}");
            done("");
            yield break;
        }
        done(reply.Body);
    }
}
