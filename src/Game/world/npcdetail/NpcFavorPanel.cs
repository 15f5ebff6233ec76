using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The favour screen of an NPC: the favour level and its bar, and the favour reward tasks.</summary>
public sealed class NpcFavorPanel : BasePanel
{
    public const string PanelNameConst = "NpcFavorPanel";

    public NpcInfo? npcInfo;
    public RectTransform? content;
    public CommonList<HuanJingTask, int> commonList = new();

    public override IEnumerable<string> RequiredControls => ["close", "quality", "npc_head", "expbar", "exp", "level", "npc_name", "npc_reaml", "npc_desc"];

    /// <summary>Shows the NPC's favour (its record made by the opener).</summary>
    public void InitInfo(int npcid)
    {
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(npcid, out var npc))
        {
            world.Log.Error($"NPC{npcid}找不到配置");
            return;
        }
        npcInfo = npc;
        NpcHeader.Fill(this, npc, frameName: "quality");
        var (fill, text, level) = NpcEventViews.FavorBar(npcid);
        if (GetControl<Image>("expbar") is { } bar)
            bar.fillAmount = fill;
        if (GetControl<Text>("exp") is { } exp)
            exp.text = text;
        if (GetControl<Text>("level") is { } lv)
            lv.text = "好感度：Lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rewards = GameSheetMgr.dc_FavorInfo.TryGetValue(npcid, out var favor) ? favor.TaskRewardList ?? [] : [];
        if (content != null)
            commonList.InitInfo(rewards, ResMgr.Panel_Url + HuanJingTask.ResName, content, 0, 1);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }

    /// <summary>Opens the favour screen of an NPC, making its favour record first; an NPC without favour levels only tips.</summary>
    public static void Open(int npcid)
    {
        if (!GameSheetMgr.dc_FavorInfo.ContainsKey(npcid))
        {
            Game.player.PlayerSeams.Tips.CreateTips(NpcEventViews.TipNoFavor);
            return;
        }
        UIMgr.GetInstance().ShowPanel<NpcFavorPanel>(PanelNameConst, p =>
        {
            NpcEventViews.AddNewFavorInfo(npcid);
            p.InitInfo(npcid);
        }, E_UI_Layer.Top);
    }
}
