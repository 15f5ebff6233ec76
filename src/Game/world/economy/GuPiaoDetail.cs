/*
 * Shows a share's picture, name and description above its recent prices. InitInfo fills everything
 * once from SharesMarket, so the lines stay as they were until it is called again.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The price history of a share: one line per 5-minute slot of the last two hours.</summary>
public class GuPiaoDetail : BasePanel
{
    public const string PanelNameConst = "GuPiaoDetail";
    public const string LineName = "GuPiaoLine";
    public static string LinePath => ResMgr.Panel_Url + LineName;

    public readonly CommonList<OnlyDesc, string> descList = new();
    public RectTransform? content;
    public PlayerSharesInfo? playerSharesInfo;

    public override IEnumerable<string> RequiredControls => ["desc", "itemname", "quality", "icon"];

    public void InitInfo(SharesInfo sharesInfo)
    {
        SharesLook.Picture(this, sharesInfo);
        if (GetControl<Text>("desc") is { } d)
            d.text = sharesInfo.Desc ?? "";
        if (GetControl<Text>("itemname") is { } n)
            n.text = sharesInfo.Name ?? "";
        playerSharesInfo = SharesMarket.GetInstance().Holding(sharesInfo);
        // The current slot is left out: at 12:00 the slot is 36, giving slots 12 to 35 (10:00 to
        // 11:55); at 10:30 it is 18, giving 0 to 17. Before 9:00 the slot is negative and the list
        // is empty.
        var lines = SharesMarket.GetInstance().History(playerSharesInfo, SharesMarket.Slot(SharesMarket.Now()));
        if (content != null)
            descList.InitInfo(lines, LinePath, content, 0, 1);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
