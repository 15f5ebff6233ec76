using System.Numerics;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The gallery page of the dialogue overlay over the main screen and of the buff lists. The
/// setting "DialogueGalleryScreen" picks what shows: 0 a conversation of the tutorial, 1 a step
/// pointing at the bag tab, 2 the lasting buffs, 3 the timed buffs of a player fighter made for the page.
/// </summary>
public static class DialogueGallery
{
    public const string ScreenSetting = "DialogueGalleryScreen";

    public static void Build(Transform page)
    {
        MainGallery.Build(page);
        var frame = page.FindDeep("mainscreen") ?? page;
        var chosen = GameWorld.Current.Settings.GetInt(ScreenSetting, 0);
        if (chosen >= 2)
        {
            Fighter();
            var name = chosen == 2 ? PlayerBuffPanel.PanelNameConst : PlayerTempBuffPanel.PanelNameConst;
            Place(frame, name);
            return;
        }
        if (Place(frame, DialoguePanel.PanelNameConst) is not DialoguePanel dialogue)
            return;
        // A step shown as the chain reaches it, without closing the gallery around it.
        var step = chosen == 1 ? 106 : 2;
        foreach (var id in new[] { step, step + 1 })
        {
            if (!GameSheetMgr.dc_Dialogue.TryGetValue(id, out var row))
                return;
            dialogue.nowDialogueId = id;
            dialogue.nowDialogue = row;
            dialogue.ShowDialogueDesc();
            if (chosen == 1)
                break;
        }
        dialogue.sheetShow?.Show(DialoguePanel.Mask);
        if (chosen == 1)
            dialogue.sheetShow?.Show(MainPanel.BagPanel);
        else
            dialogue.sheetShow?.Show(DialoguePanel.NextStep);
        dialogue.nowDialogue = null;
    }

    static BasePanel? Place(Transform frame, string name)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name);
        if (go?.GetComponent<BasePanel>() is not { } panel)
            return null;
        panel.ShowMe();
        go.transform.SetParent(frame, false);
        go.transform.localScale = Vector3.One;
        go.rectTransform!.StretchToParent();
        return panel;
    }

    /// <summary>A player fighter for the page with two lasting buffs (one stacked twice) and a timed one.</summary>
    static void Fighter()
    {
        var go = new GameObject("Player");
        var anchor = new GameObject("BeAtkPos");
        anchor.transform.SetParent(go.transform, false);
        var p = go.AddComponent<PlayerControl>();
        p.BeAtkPos = anchor.transform;
        if (BattleScene.Current is BattleField field)
            field.playercontrol = p;
        p.InitInfo();
        foreach (var id in new[] { 300401, 301402, 301402 })
            if (GameSheetMgr.dc_buff.ContainsKey(id))
                p.AddBuff(id, 0, p, p, false);
        foreach (var (id, ms) in new[] { (200502, 8000f), (801101, 42000f) })
        {
            if (!GameSheetMgr.dc_buff.ContainsKey(id))
                continue;
            p.buffids.Add(id);
            p.NewTimer(BuffParams.BuffTimerName(id), ms);
        }
    }
}
