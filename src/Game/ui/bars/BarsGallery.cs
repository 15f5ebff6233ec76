/*
 * Lays out a page of samples at fixed positions: small health bars, boss bars, power numbers,
 * frame animations and a button that opens a rule pop-up. Build goes through the sections from top
 * to bottom, using Spawn for widgets loaded from their templates and Heading and Label for
 * captions. Each widget gets its sample value right after it is spawned, through its own method
 * or, for the boss bar, by writing its parts directly. OpenRule runs only on a click and reads the
 * player's realm at that moment.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class BarsGallery
{
    /// <summary>
    /// Shared anchor at the page's top centre: x counts from the middle and y is negative
    /// downwards.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        Heading(page, "血条", 36);
        float[] shares = [1f, 0.75f, 0.4f, 0.1f, 0f];
        for (var i = 0; i < shares.Length; i++)
        {
            var y = -90 - i * 44;
            var bar = Spawn(page, BarTemplates.HpBarName, new Vector2(-120, y));
            bar.GetComponent<HpBar>()!.SetNowBlood(shares[i]);
            // The cast drops any fraction; the five shares read 100%, 75%, 40%, 10% and 0%.
            Label(page, new Vector2(60, y), ((int)(shares[i] * 100)).ToString(CultureInfo.InvariantCulture) + "%");
        }

        Heading(page, "首领血条", 330);
        (long hp, long max)[] bosses = [(86420, 100000), (12500, 100000)];
        for (var i = 0; i < bosses.Length; i++)
        {
            var boss = Spawn(page, BarTemplates.BossHpBarName, new Vector2(0, -390 - i * 50)).GetComponent<BossHpBar>()!;
            // BossHpBar has no setter, so its parts are written here. The float cast keeps the
            // division from being a whole-number one: 86420 of 100000 gives 0.8642 instead of 0.
            boss.fillimage!.fillAmount = bosses[i].hp / (float)bosses[i].max;
            boss.blood!.text = bosses[i].hp.ToString(CultureInfo.InvariantCulture) + "/" + bosses[i].max.ToString(CultureInfo.InvariantCulture);
        }

        Heading(page, "战力", 490);
        int[] powers = [1234567, 8848];
        for (var i = 0; i < powers.Length; i++)
        {
            Label(page, new Vector2(-260, -550 - i * 48), "战力");
            var power = Spawn(page, BarTemplates.PowerName, new Vector2(-90, -550 - i * 48));
            power.GetComponent<Power>()!.InitInfo(powers[i]);
        }

        Heading(page, "帧动画", 670);
        string[] flicks = ["lingqi_", "jinguang_", "ziqi_"];
        for (var i = 0; i < flicks.Length; i++)
        {
            var pos = new Vector2(-200 + i * 200, -790);
            var slot = UIBuild.Box("slot", page, new Vector2(100, 100), pos, Top);
            // The three slots take qualities 4, 5 and 6, for both the picture and its fallback
            // colour.
            UIBuild.AddImage(slot, ResMgr.Item_Url + "q" + (4 + i), GamePalette.Quality(4 + i)).raycastTarget = false;
            var tile = UIBuild.Inset("tile", slot.transform, 10);
            UIBuild.AddImage(tile, ResMgr.Item_Url + flicks[i] + "tile", GamePalette.InkLight).raycastTarget = false;
            var flick = Spawn(page, BarTemplates.UIFlickName, pos).GetComponent<UIFlick>()!;
            // Must come before InitInfo, which builds the picture paths from it. The template's
            // count of 8 and 0.1 s per frame stay, so each prefix needs frames 00 to 07.
            flick.resname = flicks[i];
            flick.InitInfo();
        }

        Heading(page, "规则说明", 900);
        // Without a row for rule 1 the label is empty, but the button is still built.
        var rule = GameSheetMgr.dc_rules.GetValueOrDefault(1);
        Label(page, new Vector2(-120, -970), rule?.Title ?? "", 300);
        var open = UIBuild.Box("btn_rule", page, new Vector2(180, 64), new Vector2(180, -970), Top);
        UIBuild.AddImage(open, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        open.AddComponent<Button>().onClick.AddListener(() => OpenRule(1));
        open.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", open.transform), "查看规则", 26, GamePalette.TextInk).raycastTarget = false;
    }

    /// <summary>The money tree's rule with the realm's cap on one shake, as the money-tree screen shows it.</summary>
    public static void OpenRule(int ruleid)
    {
        var reaml = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;
        // A realm without a row gives a cap of 0. The number then replaces each "param1" in the
        // rule's text.
        var cap = GameSheetMgr.dc_reamlInfo.GetValueOrDefault(reaml)?.BlessNumMax ?? 0;
        UIMgr.GetInstance().ShowPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst,
            p => p.InitInfo(ruleid, cap.ToString(CultureInfo.InvariantCulture)), E_UI_Layer.Top);
    }

    static GameObject Spawn(Transform page, string template, Vector2 pos)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + template)!;
        go.transform.SetParent(page, false);
        var rt = go.rectTransform!;
        // Both anchors go to one point before the position is set, since anchoredPosition is
        // measured from them; the template's sizeDelta then remains its actual size.
        rt.anchorMin = rt.anchorMax = Top;
        rt.anchoredPosition = pos;
        return go;
    }

    /// <summary>
    /// Takes the distance down to the heading's centre as a positive number and negates it, unlike
    /// Label and Spawn, which expect y already negative.
    /// </summary>
    static void Heading(Transform page, string text, float top) =>
        UIBuild.AddText(UIBuild.Box("heading", page, new Vector2(672, 36), new Vector2(0, -top), Top), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft).raycastTarget = false;

    static void Label(Transform page, Vector2 pos, string text, float width = 120) =>
        UIBuild.AddText(UIBuild.Box("label", page, new Vector2(width, 36), pos, Top), text, 24, GamePalette.TextLight).raycastTarget = false;
}
