using Engine;

namespace Game.gameflow;

/// <summary>The stored settings and the texts of the account binding and the cloud save.</summary>
public static class CloudKeys
{
    /// <summary>The cloud-save service's base address (https, ending in "/"); empty: no cloud save.</summary>
    public const string HttpPath = "HTTP_PATH";

    /// <summary>The reply code with which the service says a binding or an upload succeeded (0 unless set).</summary>
    public const string SuccessCode = "CloudSuccessCode";

    /// <summary>The bound account's name (plain); the account counts as bound while it exists.</summary>
    public const string UserID = "UserID";

    /// <summary>Where an older version kept the password in the clear; moved into the credential store once.</summary>
    public const string OldPassWord = "PassWord";

    /// <summary>The credential store's entry of the cloud-save password.</summary>
    public const string PasswordEntry = "cloud-save-password";

    /// <summary>How many uploads the service allows a day.</summary>
    public const int UploadsPerDay = 5;

    public const string AccountTooLong = "账号长度不能超过6个字";
    public const string AccountEmpty = "账号不能为空";
    public const string PasswordEmpty = "密码不能为空";
    public const string PasswordMismatch = "密码输入不一致，请重新输入！";
    public const string AccountTaken = "账号已存在！";
    public const string BindOk = "账号绑定成功！";
    public const string BindFailed = "账号绑定失败：";
    public const string NoUnbind = "暂时不开放解绑，免得你们骚操作！";
    public const string TitleBind = "账号绑定";
    public const string TitleUnbind = "账号解绑";
    public const string CurrentAccount = "当前账号为：";
    public const string BindFirst = "请先绑定账号并上传本地数据！";
    public const string UploadsUsedUp = "今日上传次数不足，不能上传！";
    public const string UploadOk = "上传成功，今日剩余次数：";
    public const string UploadFailed = "上传失败：";
    public const string UploadIncomplete = "本地存档不完整，无法上传！";
    public const string DownloadFailed = "获取存档失败,重试一下！";
    public const string DownloadOk = "下载成功！";
    public const string NoCloudRecord = "未查询到你的存档数据！";
    public const string CloudRecordBad = "云端存档数据不完整或已损坏，本地存档未改动！";
    public const string CoverFailed = "覆盖存档失败，本地存档未改动！";
    public const string BringBackAsk = "是否还原下载云存档之前的本地存档？";
    public const string BringBackFailed = "还原存档失败，当前存档未改动！";

    /// <summary>"当前存档时间为：…，是否下载该存档覆盖本地存档？"</summary>
    public static string CoverAsk(string time) => "当前存档时间为：" + time + "，是否下载该存档覆盖本地存档？";

    /// <summary>
    /// The service's base address, or null when none is set or it is not safe to send a password to:
    /// only https, and plain http to this machine itself (a service on the loopback address).
    /// </summary>
    public static string? ServiceBase(SettingsStore settings, Logger log, string key = HttpPath)
    {
        var text = settings.GetString(key).Trim();
        if (text.Length == 0)
            return null;
        if (!IsSafeBase(text))
        {
            log.Warn($"Setting \"{key}\" is not an https address; the service is not used.");
            return null;
        }
        return text.EndsWith('/') ? text : text + "/";
    }

    /// <summary>An absolute https address, or http to the loopback address.</summary>
    public static bool IsSafeBase(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        && string.IsNullOrEmpty(uri.UserInfo);
}
