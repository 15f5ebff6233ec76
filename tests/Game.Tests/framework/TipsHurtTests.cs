/*
 * Checks damage numbers in two stages: which template and holder CommonTipsMgr.HurtStyle picks,
 * and how CreateHurtTips fills and places the resulting object. The Styles table feeds HurtStyle
 * directly and needs no world. The Fills table runs in a world with the battle panel open, using
 * HurtStyle with no switches to learn which template and holder to look for. The last test joins
 * both stages by supplying switches through HurtSettingSource.
 */
using System.Numerics;
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>Damage numbers: template, holder and switches by kind, and how each kind is filled.</summary>
public class TipsHurtTests
{
    const string Common = CommonTipsMgr.HurtCommon;

    /// <summary>kind, switches that are on, template (null = hidden), holder.</summary>
    public static TheoryData<E_Hurt_Type, int[], string?, string> Styles => new()
    {
        { E_Hurt_Type.Dodge, [], "TipsHurtDodge", "hurt_crit" },
        { E_Hurt_Type.Crit, [], "TipsHurtCrit", "hurt_crit" },
        { E_Hurt_Type.Block, [], "TipsHurtBlock", "hurt_crit" },
        { E_Hurt_Type.Common, [], Common, "hurt_common" },
        { E_Hurt_Type.Element, [], "TipsHurtElement", "hurt_common" },
        { E_Hurt_Type.Shield, [], "TipsHurtBlock", "hurt_common" },
        { E_Hurt_Type.Skill, [], "TipsHurtSkill", "hurt_skill" },
        { E_Hurt_Type.Qiege, [], "TipsHurtQiege", "hurt_qiege" },
        { E_Hurt_Type.AddNowHp, [], Common, "hurt_skill" },
        { (E_Hurt_Type)7, [], Common, "hurt_common" },
        { E_Hurt_Type.AddBuff, [], Common, "hurt_common" },
        // Switch 0: dodge, crit and block fall back to the plain template; nothing else does.
        { E_Hurt_Type.Dodge, [0], Common, "hurt_crit" },
        { E_Hurt_Type.Crit, [0], Common, "hurt_crit" },
        { E_Hurt_Type.Block, [0], Common, "hurt_crit" },
        { E_Hurt_Type.Shield, [0], "TipsHurtBlock", "hurt_common" },
        { E_Hurt_Type.Skill, [0], "TipsHurtSkill", "hurt_skill" },
        // Switch 1: shield, skill and cut; switch 2: element.
        { E_Hurt_Type.Shield, [1], Common, "hurt_common" },
        { E_Hurt_Type.Skill, [1], Common, "hurt_skill" },
        { E_Hurt_Type.Qiege, [1], Common, "hurt_qiege" },
        { E_Hurt_Type.Crit, [1], "TipsHurtCrit", "hurt_crit" },
        { E_Hurt_Type.Element, [1], "TipsHurtElement", "hurt_common" },
        { E_Hurt_Type.Element, [2], Common, "hurt_common" },
        // Switch 3 hides dodge, crit, block, plain and unnamed kinds, but not skills.
        { E_Hurt_Type.Crit, [3], null, "" },
        { E_Hurt_Type.Dodge, [3], null, "" },
        { E_Hurt_Type.Block, [3], null, "" },
        { E_Hurt_Type.Common, [3], null, "" },
        { (E_Hurt_Type)8, [3], null, "" },
        { E_Hurt_Type.Skill, [3], "TipsHurtSkill", "hurt_skill" },
        { E_Hurt_Type.AddNowHp, [3], Common, "hurt_skill" },
        { E_Hurt_Type.Element, [3], "TipsHurtElement", "hurt_common" },
        // Switch 4 hides shield, skill, cut and healing; switch 5 hides element.
        { E_Hurt_Type.Skill, [3, 4], null, "" },
        { E_Hurt_Type.Shield, [4], null, "" },
        { E_Hurt_Type.Qiege, [4], null, "" },
        { E_Hurt_Type.AddNowHp, [4], null, "" },
        { E_Hurt_Type.Crit, [4], "TipsHurtCrit", "hurt_crit" },
        { E_Hurt_Type.Element, [5], null, "" },
        { E_Hurt_Type.Element, [4], "TipsHurtElement", "hurt_common" },
        // Switches beyond 5 change nothing.
        { E_Hurt_Type.Crit, [6, 7, 8, 9], "TipsHurtCrit", "hurt_crit" },
    };

    /// <summary>
    /// A kind can depend on two switches, one that swaps its template for the plain one and one
    /// that hides it. Crit, for example, becomes plain with switch 0 and is hidden with switch 3,
    /// while its holder stays hurt_crit under switch 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Styles))]
    public void TheSwitchesPickTheTemplateOrHideTheNumber(E_Hurt_Type kind, int[] on, string? template, string holder)
    {
        // The rows list just the indices that are on, and the rest stay false. Ten entries leave
        // room for the row that sets 6 to 9.
        var switches = new bool[10];
        foreach (var i in on)
            switches[i] = true;
        var style = CommonTipsMgr.HurtStyle(kind, switches);
        // HurtStyle returns null for a hidden number, so the null template in a row matches the
        // missing style.
        Assert.Equal(template, style?.Template);
        // Hidden rows carry an empty holder as filler, which is why the holder is compared only
        // when a template is expected.
        if (template != null)
            Assert.Equal(holder, style!.Value.Holder);
    }

    [Fact]
    public void WithoutAPlayerRecordEveryNumberShowsOnItsOwnTemplate()
    {
        // Both a null and an empty array must count as all switches off. An empty one would fail
        // if HurtStyle indexed it without looking at its length.
        Assert.Equal("TipsHurtCrit", CommonTipsMgr.HurtStyle(E_Hurt_Type.Crit, null)?.Template);
        Assert.Equal("TipsHurtCrit", CommonTipsMgr.HurtStyle(E_Hurt_Type.Crit, [])?.Template);
    }

    /// <summary>kind, text, buffid, element, shown text, move time, move speed, scale time, icon shown.</summary>
    public static TheoryData<E_Hurt_Type, string, int, int, string, float, float, float, bool?> Fills => new()
    {
        { E_Hurt_Type.Common, "120", 0, 0, "120", 0.5f, 0.02f, 0.2f, null },
        { E_Hurt_Type.Dodge, "120", 0, 0, "", 0.5f, 0.02f, 0.2f, null },
        { E_Hurt_Type.Crit, "360", 0, 0, "360", 0.5f, 0.02f, 0.2f, null },
        { E_Hurt_Type.Block, "40", 0, 0, "挡40", 0.5f, 0.02f, 0.2f, null },
        { E_Hurt_Type.Element, "75", 0, 2, "75", 0.5f, 0.02f, 0f, true },
        { E_Hurt_Type.Skill, "900", 10101, 0, "900", 1f, 0.01f, 0.2f, true },
        { E_Hurt_Type.Skill, "900", 99901, 0, "900", 1f, 0.01f, 0.2f, false },
        { E_Hurt_Type.Qiege, "5000", 0, 0, "5000", 1f, 0.01f, 0.2f, null },
        { E_Hurt_Type.AddNowHp, "50", 0, 0, "<color=" + TipsText.HealColor + ">+50</color>", 1f, 0.01f, 0.2f, null },
    };

    /// <summary>
    /// The skill rows pass a buffid whose leading digits name the skill: 10101 leads to skill 101
    /// and 99901 to skill 999, which fits a division by 100. Dodge drops the text it is given,
    /// block puts a character in front, and healing adds a plus sign and a colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void EachKindIsFilledItsOwnWay(E_Hurt_Type kind, string text, int buffid, int element, string shown, float moveTime, float moveSpeed, float scaleTime, bool? icon)
    {
        using var w = TipsKit.NewWorld();
        var fight = TipsKit.OpenFight(w);
        // Skill 101 has a row; skill 999 has none and must show the number without a picture.
        GameSheetMgr.dc_skillInfo[101] = new Skill { ID = 101, Name = "御剑术", Icon = "yujian" };
        var at = new Vector3(1.5f, -2f, 0);
        // Null switches give the undisturbed style, so the lookup below expects the kind's own
        // template.
        var style = CommonTipsMgr.HurtStyle(kind, null)!.Value;
        CommonTipsMgr.GetInstance().CreateHurtTips(text, at, kind, buffid, element);
        var go = TipsKit.WaitShown(w, ResMgr.Tips_url + style.Template);
        var tip = go.GetComponent<TipsText>()!;
        // Damage numbers are children of their holder on the battle panel, yet their position
        // comes from the point passed in, as the offset check below shows.
        Assert.Same(fight.transform.FindDeep(style.Holder), go.transform.parent);
        Assert.Equal(shown, tip.text.text);
        // Skill, cut and healing live 1 s at 0.01 per frame, the others 0.5 s at 0.02, so at 40
        // frames a second both climb about 0.4. A scale time of 0 for element means no pop-in
        // phase.
        Assert.Equal((moveTime, moveSpeed, scaleTime), (tip.MoveTime, tip.MoveSpeed, tip.ScaleTime));
        // A null in the row means the icon is not checked for that kind.
        if (icon != null)
            Assert.Equal(icon, tip.icon!.gameObject.activeSelf);
        // Scattered by at most 0.3 units each way, healing not at all, before rising.
        var risen = MathF.Round(tip.time / w.Host.FixedDelta) * tip.MoveSpeed;
        var dx = go.transform.position.X - at.X;
        // The rise so far is taken off first, leaving just the scatter: after 2 frames at 0.02,
        // 0.04 is subtracted.
        var dy = go.transform.position.Y - risen - at.Y;
        // Healing is compared after rounding to 4 digits. For the rest, the vertical limit is
        // slightly wider than 0.3 because subtracting the rise adds float error.
        if (kind == E_Hurt_Type.AddNowHp)
            Assert.Equal((0f, 0f), (MathF.Round(dx, 4), MathF.Round(dy, 4)));
        else
            Assert.True(MathF.Abs(dx) <= 0.3f && MathF.Abs(dy) <= 0.3001f, $"offset {dx}, {dy}");
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void HealingRisesForASecondAndHiddenKindsMakeNoObject()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        var tips = CommonTipsMgr.GetInstance();
        var switches = new bool[10];
        switches[3] = true;
        // The switches must be in place before the numbers are created. Switch 3 hides the crit
        // but leaves healing visible, as healing answers to switch 4.
        tips.HurtSettingSource = () => switches;
        tips.CreateHurtTips("99", Vector3.Zero, E_Hurt_Type.Crit, 0, 0);
        tips.CreateHurtTips("50", Vector3.Zero, E_Hurt_Type.AddNowHp, 0, 0);
        var heal = TipsKit.WaitShown(w, ResMgr.Tips_url + Common);
        // Counting starts at 1 because WaitShown has already run the frame on which the number
        // appeared.
        var frames = 1;
        while (heal.activeInHierarchy && frames < 100)
        {
            w.Step();
            frames++;
        }
        // The range equals 38 to 42 frames of 0.025 s around the 1 s move time of healing.
        Assert.InRange(frames * w.Host.FixedDelta, 0.95f, 1.05f);
        // A missing pool key shows that no crit object was ever returned to the pool, so the
        // hidden number was not made and then put away.
        Assert.False(PoolMgr.GetInstance().poolDic.ContainsKey(ResMgr.Tips_url + "TipsHurtCrit"));
        Assert.Empty(TipsKit.Shown(w, ResMgr.Tips_url + "TipsHurtCrit"));
    }
}
