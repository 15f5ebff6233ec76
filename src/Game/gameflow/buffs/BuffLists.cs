using System.Text;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>The texts of the two buff lists, built from a fighter's active buffs.</summary>
public static class BuffLists
{
    public const int Lasting = 1;
    public const int Timed = 2;

    /// <summary>The line a list shows while it has nothing to list, in its control of this name.</summary>
    public const string EmptyLine = ScreenLook.EmptyText;
    public const string EmptyControl = "empty";

    /// <summary>Puts a list's text in place and shows the empty line instead while there is none.</summary>
    public static void Show(Text? desc, Text? empty, string text)
    {
        if (desc != null)
            desc.text = text;
        empty?.gameObject.SetActive(text.Length == 0);
    }

    /// <summary>Each lasting buff's description at its stack count (0 without a counter), a line each, in the fighter's order.</summary>
    public static string LastingText(CreatureControl? fighter)
    {
        if (fighter == null)
            return "";
        var text = new StringBuilder();
        foreach (var id in fighter.buffids)
        {
            if (!GameSheetMgr.dc_buff.TryGetValue(id, out var buff) || buff.BuffShowType != Lasting)
                continue;
            var count = fighter.dc_BuffCount.GetValueOrDefault(id);
            text.Append(MyMethod.GetInstance().SkillDescTranslate(buff.Desc, count)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Each timed buff's description for the fighter with the seconds left on its timer, a line each.</summary>
    public static string TimedText(CreatureControl? fighter)
    {
        if (fighter == null)
            return "";
        var text = new StringBuilder();
        var my = MyMethod.GetInstance();
        foreach (var id in fighter.buffids)
        {
            if (!GameSheetMgr.dc_buff.TryGetValue(id, out var buff) || buff.BuffShowType != Timed)
                continue;
            var left = fighter.GetCutDownTime(BuffParams.BuffTimerName(id));
            text.Append(my.BuffDescTranslate(fighter, buff.Desc, id, 0)).Append('(').Append(my.ShowTimeSecond(left)).Append(")\n");
        }
        return text.ToString();
    }
}
