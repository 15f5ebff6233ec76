using Engine;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The idle run's result: the kept yield beside the run's new one (refreshed while the run's
/// tally changes); "ok" keeps the new yield, "no" the old; both end the run.
/// </summary>
public sealed class YuanShenHangUpResPanle : BasePanel
{
    public const string PanelNameConst = "YuanShenHangUpResPanle";

    /// <summary>The short lines in the middle of the kept and of the new yield list while each is empty.</summary>
    public const string EmptyControl = "rewardList_empty", EmptyControl2 = "rewardList2_empty";

    public RectTransform? content;
    public RectTransform? content2;
    public Engine.UI.Text? empty, empty2;
    public readonly CommonList<BaseItem, ItemInfo> rewardList = new();
    public readonly CommonList<BaseItem, ItemInfo> rewardList2 = new();

    readonly EventSubscription onTally;
    bool ended;

    public YuanShenHangUpResPanle() => onTally = EventSubscription.Of(EventDefine.UpdateYuanShenHangUpResPanle, FillNew);

    public override IEnumerable<string> RequiredControls => ["ok", "no"];

    public override void ShowMe()
    {
        base.ShowMe();
        var kept = PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars;
        if (content != null)
            rewardList.InitInfo(kept, ResMgr.Panel_Url + CellTemplates.BaseItem, content, 0, 1);
        empty?.gameObject.SetActive(kept.Count == 0);
        FillNew();
        onTally.Listen();
    }

    public override void HideMe()
    {
        StopListening();
        base.HideMe();
    }

    void StopListening() => onTally.Stop();

    void FillNew()
    {
        var yield = CultivationSeams.IdleRun.RunYield.ToList();
        if (content2 != null)
            rewardList2.InitInfo(yield, ResMgr.Panel_Url + CellTemplates.BaseItem, content2, 0, 1);
        empty2?.gameObject.SetActive(yield.Count == 0);
    }

    /// <summary>Keeps the new yield (saved), then ends the run.</summary>
    public void Keep()
    {
        if (ended)
            return;
        SpiritRules.KeepNewYield(CultivationSeams.IdleRun.RunYield);
        End();
    }

    /// <summary>Keeps the old yield and ends the run; the player record is not touched.</summary>
    public void Discard()
    {
        if (ended)
            return;
        End();
    }

    void End()
    {
        ended = true;
        StopListening();
        UIMgr.GetInstance().HidePanel(PanelName);
        CultivationSeams.IdleRun.End();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "ok":
                Keep();
                break;
            case "no":
                Discard();
                break;
        }
    }
}

/// <summary>Puts the result screen behind the director's end of an idle run.</summary>
sealed class SpiritRunResultScreen : Game.battle.IIdleRunResultScreen
{
    public void Show() => UIMgr.GetInstance().ShowPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst, null, E_UI_Layer.Top);
}
