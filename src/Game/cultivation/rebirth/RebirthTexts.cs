using Game.config;
using Game.framework;

namespace Game.cultivation;

/// <summary>The texts of the rebirth pop-up: the current tier on the left, the next on the right.</summary>
public static class RebirthTexts
{
    public const string TopTip = "你已达到最高转生等级";
    public const string Capped = "已达上限";

    public static readonly string[] Controls =
        ["level", "zslevel", "danyao", "skill", "atk", "def", "hp", "little", "lingqi",
         "zslevelr", "danyaor", "skillr", "atkr", "defr", "hpr", "littler", "lingqir"];

    static string Num(long v) => MyMethod.GetInstance().ShowNum(v);

    /// <summary>Control name and text for the count; past the last tier the right column repeats or says so.</summary>
    public static List<(string name, string text)> For(int n)
    {
        var now = RebirthRules.Row(n) ?? new Reincarnation();
        var top = RebirthRules.AtCap(n);
        var next = top ? now : RebirthRules.Row(n + 1)!;
        return
        [
            ("level", top ? TopTip : now.LevelMin + "级可进行" + next.Name),
            ("zslevel", "当前转生：" + now.Name),
            ("danyao", "丹药上限：+" + now.DanYaoLimit),
            ("skill", (top ? "技能上限：" : "仙术上限：") + now.SkillLevel),
            ("atk", "攻击：" + now.Atk),
            ("def", "防御：" + now.Def),
            ("hp", "血量：" + now.Hp),
            ("little", "属性加点：" + now.AttrLittle),
            ("lingqi", "灵气上限：" + Num(now.LingQiMax)),
            ("zslevelr", top ? Capped : "下级转生：" + next.Name),
            ("danyaor", top ? Capped : "丹药上限：+" + next.DanYaoLimit),
            ("skillr", top ? Capped : "仙术上限：" + next.SkillLevel),
            ("atkr", "攻击：" + next.Atk),
            ("defr", "防御：" + next.Def),
            ("hpr", "血量：" + next.Hp),
            ("littler", "属性加点：" + next.AttrLittle),
            ("lingqir", "灵气上限：" + Num(next.LingQiMax)),
        ];
    }
}
