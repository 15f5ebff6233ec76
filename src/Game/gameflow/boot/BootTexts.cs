using Game.ui;

namespace Game.gameflow;

/// <summary>The texts of the panels that stop a start.</summary>
public static class BootTexts
{
    public const string DamagedTitle = "存档损坏";
    public const string BeginAgain = "重新开始";
    public const string Quit = "退出游戏";

    public const string TableFailedTitle = "配置表加载失败";
    public const string StartFailedTitle = "游戏启动失败";
    public const string SaveFailedTitle = "存档保存失败";

    /// <summary>The damaged-record panel's text: the files, the two choices, where the files are.</summary>
    public static string Damaged(IEnumerable<string> files, string folder) =>
        "以下存档文件无法读取，它的备份也无法读取：\n"
        + string.Join("\n", files.Select(f => "<color=#F0D9A0>" + RichTextSafe.Escape(f) + "</color>"))
        + "\n\n重新开始：这些存档从新开始，损坏的文件保留在存档目录中，不会被覆盖。"
        + "\n退出游戏：什么都不改动，下次启动时仍可选择。"
        + "\n\n存档目录：\n" + RichTextSafe.Escape(folder);

    /// <summary>The tables that did not load, each with its error.</summary>
    public static string TableFailed(IReadOnlyList<string> errors)
    {
        const int shown = 4;
        var text = "以下配置表无法加载，游戏无法开始：\n\n" + string.Join("\n\n", errors.Take(shown).Select(RichTextSafe.Escape));
        if (errors.Count > shown)
            text += $"\n\n另有{errors.Count - shown}个问题，详见日志。";
        return text + "\n\n存档没有被读取，也没有被改动。";
    }

    public static string StartFailed(string why) =>
        "游戏启动时出错：\n" + RichTextSafe.Escape(why) + "\n\n存档没有被改动。";

    public static string SaveFailed(string file, string why) =>
        "存档文件 <color=#F0D9A0>" + RichTextSafe.Escape(file) + "</color> 无法保存：\n" + RichTextSafe.Escape(why) + "\n\n上次保存的存档保持不变。游戏将退出。";
}
