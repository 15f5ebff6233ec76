using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>What a rename came to.</summary>
public enum RenameResult
{
    Renamed,
    Empty,
    TooLong,

    /// <summary>A page number outside 1 to 6: nothing stored.</summary>
    NoPage,
}

/// <summary>
/// The loadout pages: six pages of six slots, one worn at a time. Switching only changes the
/// current page (the pieces stay where they lie, so none is lost or copied); the attribute model
/// then counts the new page's pieces. Page names are the player's, length-checked, shown escaped.
/// </summary>
public static class LoadoutRules
{
    public const int Pages = 6;
    public const int Slots = 6;

    /// <summary>Longest page name, in UTF-16 code units.</summary>
    public const int NameMax = 8;

    public const string RightEndTip = "已经最右边了，不能在移动！";
    public const string LeftEndTip = "已经最左边了，不能在移动！";
    public const string EmptyNameTip = "不能为空";
    public const string LongNameTip = "长度不能超过8个字";
    public const string RenamedTip = "修改页签名字成功！";

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>The current page: the attribute record's.</summary>
    public static int Page => PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex;

    /// <summary>The slot key of slot k (1 to 6) on a page.</summary>
    public static int Key(int page, int k) => page * 100 + k;

    /// <summary>The piece worn under slot k of a page, or null.</summary>
    public static ItemInfo? Worn(int page, int k) => Info.dc_equip_wear.GetValueOrDefault(Key(page, k));

    /// <summary>
    /// One step of the bag's arrows (+1 right, −1 left): refused with a tip at either end;
    /// otherwise the page changes, the player record is saved and `ResetEquipAttr` makes the
    /// attribute model count the new page's pieces and save the page in the attribute record.
    /// </summary>
    public static bool Switch(int step)
    {
        if (step == 0)
            return false;
        var page = Page;
        if (step > 0 && page >= Pages)
        {
            PlayerSeams.Tips.CreateTips(RightEndTip);
            return false;
        }
        if (step < 0 && page <= 1)
        {
            PlayerSeams.Tips.CreateTips(LeftEndTip);
            return false;
        }
        PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex = Math.Clamp(page + Math.Sign(step), 1, Pages);
        Info.SavePlayerInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.ResetEquipAttr);
        return true;
    }

    /// <summary>The name stored for a page (the names are kept by page number), or null.</summary>
    public static string? StoredName(int page)
    {
        var names = Info.playerInfo.EquipSheetName;
        return page >= 0 && page < names.Length ? names[page] : null;
    }

    /// <summary>The page's caption: its name, escaped for rich text; "页签" + its number while unnamed.</summary>
    public static string PageName(int page)
    {
        var name = StoredName(page);
        return string.IsNullOrEmpty(name) ? "页签" + page : RichTextSafe.Escape(name);
    }

    /// <summary>
    /// Names a page: refused with a tip when empty or longer than 8 code units; otherwise stored,
    /// the player record saved, `UpdateEquipSheetName` fired and the success tipped.
    /// </summary>
    public static RenameResult Rename(int page, string? text)
    {
        var n = text?.Length ?? 0;
        if (n == 0)
        {
            PlayerSeams.Tips.CreateTips(EmptyNameTip);
            return RenameResult.Empty;
        }
        if (n > NameMax)
        {
            PlayerSeams.Tips.CreateTips(LongNameTip);
            return RenameResult.TooLong;
        }
        var names = Info.playerInfo.EquipSheetName;
        if (page < 1 || page > Pages || page >= names.Length)
        {
            Engine.GameWorld.Current.Log.Warn($"Loadout page {page} does not exist; its name was not stored.");
            return RenameResult.NoPage;
        }
        names[page] = text;
        Info.SavePlayerInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateEquipSheetName);
        PlayerSeams.Tips.CreateTips(RenamedTip);
        return RenameResult.Renamed;
    }
}
