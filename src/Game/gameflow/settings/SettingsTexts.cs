namespace Game.gameflow;

/// <summary>The player-facing texts of the settings, gift-code, rename and debug screens.</summary>
public static class SettingsTexts
{
    public const string VersionPrefix = "版本：";
    public const string CodeUsed = "已经使用过该激活码";
    public const string CodeWrong = "请输入正确的激活码！";
    public const string NameEmpty = "名字不能为空";
    public const string NameTooLong = "名字长度不能超过6个字";
    public const string Renamed = "隐姓埋名成功！";
    public const string Copied = "已复制到剪贴板";
    public const string NoContact = "暂无联系方式";
}
