namespace Game.gameflow;

/// <summary>The texts of the start-up screens and the addresses their links open.</summary>
public static class StartUpTexts
{
    public const string AgreementUrl = "https://xiantu.example.com/agreement.html";
    public const string PrivacyUrl = "https://xiantu.example.com/privacy.html";

    public const string HealthTitle = "健康游戏忠告";
    public const string HealthNotice =
        "抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。";

    public const string AgreementTitle = "用户协议与隐私政策";

    /// <summary>The agreement summary, with links to the full texts.</summary>
    public static readonly string Agreement =
        "欢迎来到仙途挂机！\n" +
        "在开始修行之前，请仔细阅读\n" + Link(AgreementUrl, "《用户协议》") + "与" + Link(PrivacyUrl, "《隐私政策》") + "。\n" +
        "1. 本游戏为单机游戏，存档保存在本机，除云存档外不会上传。\n" +
        "2. 根据国家规定，进入游戏前需完成实名认证，未成年人的游戏时长受到限制。\n" +
        "3. 云存档需要绑定账号，账号密码加密保存在本机。\n" +
        "点击“同意”即表示您已阅读并同意上述协议；点击“不同意”将退出游戏。";

    /// <summary>The line beside the loading screen's agreement tick box.</summary>
    public static readonly string AgreeLine = "我已阅读并同意" + Link(AgreementUrl, "《用户协议》") + "和" + Link(PrivacyUrl, "《隐私政策》");

    public const string AntiFailed = "认证失败，不能登录游戏！";
    public const string NotAgreed = "未同意用户协议，不能登录游戏！";
    public const string AntiSucceeded = "实名认证成功";
    public const string VersionWrong = "版本号不对，请安装新的版本!";
    public const string NoCloudService = "未配置云存档服务";

    static string Link(string url, string shown) => "<a link=" + url + ">" + shown + "</a>";
}
