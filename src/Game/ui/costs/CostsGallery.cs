using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class CostsGallery
{
    /// <summary>An item the player does not start with (the strengthening stone) and an equipment piece.</summary>
    const int Strengthen = 2002001, Sword = 9100001;

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var info = PlayerInfoMgr.GetInstance();
        var money = info.GetMoneyNum((int)E_BagSubType.Money);
        // What the player holds now, so these lines can be paid without changing the records.
        var affordable = new List<ItemConsume> { new(101, Math.Max(0, money / 2)) };
        if (info.comsume.Values.FirstOrDefault(g => g.Num > 0 && GameSheetMgr.dc_itemInfo.ContainsKey(g.ID)) is { } held)
            affordable.Add(new ItemConsume(held.ID, held.Num));
        affordable.Add(new ItemConsume(Sword, 1));
        var shortOf = new List<ItemConsume> { new(101, money + 25000), new(Strengthen, 5) };

        var y = -24f;
        Section(page, "可支付", affordable, ref y);
        Section(page, "不足（红色）", shortOf, ref y);

        Heading(page, "非道具消耗", ref y);
        var named = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CostTemplates.ConsumeTextName)!;
        Place(named, page, ref y, 44);
        named.GetComponent<ConsumeItemText>()!.InitInfo("境界点", 5, 3, true);
    }

    /// <summary>The lines in large cells, small cells and one line of text, with whether they can be paid.</summary>
    static void Section(Transform page, string title, List<ItemConsume> lines, ref float y)
    {
        var canPay = CostText.CanPay(lines);
        Heading(page, title + (canPay ? "：可以支付" : "：无法支付"), ref y);
        var big = CostTemplates.AddConsumeList("big", page, new Vector2(660, CostTemplates.BigCell), new Vector2(0, y - CostTemplates.BigCell / 2), E_Consume_Type.BigItem);
        Anchor(big, ref y, CostTemplates.BigCell);
        big.InitInfo(lines);
        var small = CostTemplates.AddConsumeList("small", page, new Vector2(660, CostTemplates.SmallCell), new Vector2(0, y - CostTemplates.SmallCell / 2), E_Consume_Type.SmallItem);
        Anchor(small, ref y, CostTemplates.SmallCell);
        small.InitInfo(lines);
        var text = CostTemplates.AddConsumeList("text", page, new Vector2(660, 44), new Vector2(0, y - 22), E_Consume_Type.OnlyText);
        Anchor(text, ref y, 44);
        text.InitInfo(lines);
        y -= 16;
    }

    static void Anchor(ConsumeList list, ref float y, float height)
    {
        var rt = list.content!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        y -= height + 12;
    }

    static void Place(GameObject go, Transform page, ref float y, float height)
    {
        go.transform.SetParent(page, false);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, y - height / 2);
        y -= height + 12;
    }

    static void Heading(Transform page, string text, ref float y)
    {
        var t = UIBuild.AddText(UIBuild.Box("heading", page, new Vector2(660, 40), new Vector2(0, y - 20), new Vector2(0.5f, 1)), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        y -= 48;
    }
}
