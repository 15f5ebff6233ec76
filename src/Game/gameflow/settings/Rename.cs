using System.Globalization;
using Game.config;
using Game.player;

namespace Game.gameflow;

/// <summary>Renaming the player for one rename item.</summary>
public static class Rename
{
    /// <summary>The rename item.</summary>
    public const int RenameItem = 2000010;

    public const int MaxLength = 6;

    /// <summary>Characters as the player sees them (a pair of surrogates is one).</summary>
    public static int Length(string? name) => string.IsNullOrEmpty(name) ? 0 : new StringInfo(name).LengthInTextElements;

    /// <summary>
    /// Checks the name, pays one rename item and sets the name; the payment's save writes the
    /// new name with it. True when the player was renamed; otherwise a tip says why and nothing
    /// changed.
    /// </summary>
    public static bool TryRename(string? typed)
    {
        var name = typed ?? "";
        var n = Length(name);
        var tips = PlayerSeams.Tips;
        if (n == 0)
        {
            tips.CreateTips(SettingsTexts.NameEmpty);
            return false;
        }
        if (n > MaxLength)
        {
            tips.CreateTips(SettingsTexts.NameTooLong);
            return false;
        }
        var info = PlayerInfoMgr.GetInstance();
        var player = info.playerInfo;
        var before = player.Name;
        var paid = false;
        // The name is in place before the payment saves the record, so both land in one save;
        // a payment that does not go through puts the old name back (its own tip is shown).
        player.Name = name;
        info.IsItemEnoughServer(new ItemConsume { ID = RenameItem, Num = 1 }, 0, () => paid = true, () => player.Name = before);
        if (!paid)
        {
            player.Name = before;
            return false;
        }
        tips.CreateTips(SettingsTexts.Renamed);
        PlayerSeams.MainScreen.ChangeName();
        return true;
    }
}
