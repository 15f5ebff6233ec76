using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The damage numbers under "Prefab/Tips/": white plain hits, gold critical hits with their
/// mark, a grey "闪避", blue blocks and shields, orange skill hits with the skill's icon,
/// element hits outlined in their element's colour, violet cuts. Healing shows green on the
/// plain template.
/// </summary>
static class TipsHurtTemplates
{
    public static readonly string[] Names = [CommonTipsMgr.HurtCommon, "TipsHurtDodge", "TipsHurtCrit", "TipsHurtBlock", "TipsHurtElement", "TipsHurtSkill", "TipsHurtQiege"];

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Tips_url + CommonTipsMgr.HurtCommon, () => Number(CommonTipsMgr.HurtCommon, 32, TipsStyle.HitWhite, TipsStyle.Outline, 2.5f));
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtDodge", BuildDodge);
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtCrit", BuildCrit);
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtBlock", () => Number("TipsHurtBlock", 32, TipsStyle.BlockBlue, TipsStyle.BlockOutline, 2.5f));
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtElement", BuildElement);
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtSkill", BuildSkill);
        res.RegisterTemplate(ResMgr.Tips_url + "TipsHurtQiege", () => Number("TipsHurtQiege", 34, TipsStyle.QiegeViolet, TipsStyle.QiegeOutline, 2.5f));
    }

    /// <summary>A bold outlined number centred on its point.</summary>
    static GameObject Number(string name, int size, Color color, Color outline, float outlineWidth)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = new Vector2(260, 64);
        var group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var tip = root.AddComponent<TipsText>();
        var text = TipsTemplates.Label("text", root.transform, new Vector2(260, 56), Vector2.Zero, "", size, color);
        text.fontStyle = FontStyle.Bold;
        text.outlineColor = outline;
        text.outlineWidth = outlineWidth;
        tip.text = text;
        tip.group = group;
        return root;
    }

    static GameObject BuildDodge()
    {
        var root = Number("TipsHurtDodge", 28, TipsStyle.DodgeGray, TipsStyle.Outline, 2.5f);
        // The number of a dodge is empty: the word carries it.
        TipsTemplates.Label("label", root.transform, new Vector2(120, 40), Vector2.Zero, "闪避", 28, TipsStyle.DodgeGray).fontStyle = FontStyle.Bold;
        return root;
    }

    static GameObject BuildCrit()
    {
        var root = Number("TipsHurtCrit", 44, TipsStyle.CritGold, TipsStyle.CritOutline, 3);
        var mark = TipsTemplates.Label("label", root.transform, new Vector2(100, 30), new Vector2(0, 38), "暴击", 24, TipsStyle.CritLabel);
        mark.fontStyle = FontStyle.Bold;
        mark.outlineColor = TipsStyle.CritOutline;
        return root;
    }

    static GameObject BuildElement()
    {
        var root = Number("TipsHurtElement", 32, TipsStyle.ElementText, TipsStyle.ElementOutlines[0], 3);
        var tip = root.GetComponent<TipsText>()!;
        tip.icon = Icon(root.transform, 38);
        tip.elementOutlines = TipsStyle.ElementOutlines;
        return root;
    }

    static GameObject BuildSkill()
    {
        var root = Number("TipsHurtSkill", 36, TipsStyle.SkillOrange, TipsStyle.SkillOutline, 3);
        root.GetComponent<TipsText>()!.icon = Icon(root.transform, 44);
        return root;
    }

    /// <summary>The picture left of the number, which reads on from the picture's right edge.</summary>
    static Image Icon(Transform root, float size)
    {
        var text = root.Find("text")!.gameObject.GetComponent<Text>()!;
        text.alignment = TextAnchor.MiddleLeft;
        text.rectTransform.pivot = new Vector2(0, 0.5f);
        text.rectTransform.anchoredPosition = new Vector2(-size / 2 - 36 + size + 6, 0);
        var icon = UIBuild.AddImage(UIBuild.Box("icon", root, new Vector2(size, size), new Vector2(-36, 0)), null, Color.white);
        icon.raycastTarget = false;
        return icon;
    }
}
