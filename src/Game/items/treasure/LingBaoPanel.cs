using Engine;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>
/// The treasure screen: three tabs over the spirit-treasure sheet "lingbing", the natal-treasure
/// sheet "benmingfabao" and the artifact sheet "shenqi". Each show starts on the spirit treasures.
/// The artifact sheet is the template "ShenQiPanel", put in its place the first time the screen
/// shows once that template exists.
/// </summary>
public sealed class LingBaoPanel : BasePanel
{
    public const string PanelNameConst = "LingBaoPanel";
    public const string Title = "灵宝";
    public const string ArtifactPanel = "ShenQiPanel";
    public static readonly string[] Sheets = ["lingbing", "benmingfabao", "shenqi"];
    public static readonly (string button, string caption)[] Tabs = [("btn_lingbing", "灵宝"), ("btn_bmfb", "本命法宝"), ("btn_xtfb", "神器")];

    public int sheetnum;
    public SelectGroup? selectGroup;
    public SheetShow? sheetShow;
    public LingBingPanel? lingBingPanel;
    public BenMingFaBaoPanel? benMingFaBaoPanel;

    /// <summary>The artifact sheet once its template has been put in place.</summary>
    public GameObject? shenQiPanel;

    bool captioned;

    public override IEnumerable<string> RequiredControls => ["close", "btn_lingbing", "btn_bmfb", "btn_xtfb"];

    public override void ShowMe()
    {
        base.ShowMe();
        HostArtifacts();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var sub = selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>();
            if (sub == null)
                continue;
            var n = i;
            sub.InitInfo(i, selectGroup, () => ShowSheet(n), null, null);
            if (!captioned && sub is GroupSubSelectHide { buttonname: { } caption })
                caption.text = Tabs[i].caption;
        }
        captioned = true;
        ChangeSheet(0);
    }

    /// <summary>Selects tab 0 (spirit treasures), 1 (natal treasure) or 2 (artifacts).</summary>
    public void ChangeSheet(int sheetnum)
    {
        this.sheetnum = sheetnum;
        selectGroup?.SelectSub(sheetnum);
    }

    void ShowSheet(int n)
    {
        sheetnum = n;
        sheetShow?.ShowAndHideOther(Sheets[n]);
    }

    /// <summary>Puts the artifact sheet's template in the "shenqi" page once; without the template the page stays empty.</summary>
    void HostArtifacts()
    {
        if (shenQiPanel != null || sheetShow?.GetNodeObj(Sheets[2]) is not { } page)
            return;
        var path = ResMgr.Panel_Url + ArtifactPanel;
        if (GameWorld.Current.Resources.GetTemplate(path) == null)
            return;
        var sheet = ResMgr.GetInstance().Load<GameObject>(path);
        if (sheet == null)
            return;
        sheet.transform.SetParent(page.transform, false);
        var rt = sheet.rectTransform;
        if (rt != null)
        {
            rt.anchorMin = System.Numerics.Vector2.Zero;
            rt.anchorMax = System.Numerics.Vector2.One;
            rt.offsetMin = rt.offsetMax = System.Numerics.Vector2.Zero;
        }
        shenQiPanel = sheet;
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
