using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The help topics: one button per row of the introduction table; the chosen topic's text is
/// shown with its marked words ("{…}") in the highlight colour.
/// </summary>
public sealed class GameIntroductionPanel : BasePanel
{
    public const string PanelNameConst = "GameIntroductionPanel";
    public const string ContentName = "content";
    public const string TextName = "text";
    public const string CloseName = "close";
    public const string Highlight = "#AB2222";

    /// <summary>The topic button, a pooled cell.</summary>
    public static readonly string TopicCell = ResMgr.Panel_Url + TabTemplates.GroupSelectButtonName;

    public RectTransform? content;
    public Text? text;
    public SelectGroup? IntroductionGroup;
    public Dictionary<int, Introduction> datas = new();
    public List<int> datas_index = new();

    readonly List<GameObject> cells = new();
    int generation;

    public override IEnumerable<string> RequiredControls => [TextName, CloseName];

    protected override void Awake()
    {
        base.Awake();
        text = GetControl<Text>(TextName);
        content ??= transform.FindDeep(ContentName)?.rectTransform;
        IntroductionGroup ??= content?.GetComponent<SelectGroup>();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        datas = GameSheetMgr.dc_Introduction;
        datas_index = [.. datas.Keys];
        IntroductionGroup?.ClearGroupSub();
        ReturnCells();
        var gen = ++generation;
        for (var i = 0; i < datas_index.Count; i++)
        {
            var n = i;
            PoolMgr.GetInstance().GetObj(TopicCell, obj => Arrive(obj, n, gen));
        }
    }

    /// <summary>The text of a topic: its marked words in the highlight colour.</summary>
    public static string TopicText(Introduction? row) => MyMethod.GetInstance().RichTextAutoColor(row?.Desc ?? "", Highlight);

    /// <summary>Shows the topic at position i.</summary>
    public void ShowTopic(int i)
    {
        if (text != null && i >= 0 && i < datas_index.Count)
            text.text = TopicText(datas.GetValueOrDefault(datas_index[i]));
    }

    void Arrive(GameObject obj, int i, int gen)
    {
        if (gen != generation || this.IsNullOrDestroyed() || content.IsNullOrDestroyed() || IntroductionGroup == null)
        {
            // The screen was closed or filled again before this cell came.
            PoolMgr.GetInstance().PushObj(TopicCell, obj);
            return;
        }
        cells.Add(obj);
        var sub = obj.GetComponent<GroupSelectButton>();
        sub?.SetFuction(i, IntroductionGroup, () => ShowTopic(i), null);
        sub?.SetButtonText(datas.GetValueOrDefault(datas_index[i])?.Title ?? "");
        obj.transform.SetParent(content, false);
        obj.transform.localScale = Vector3.One;
        obj.name += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        obj.SetActive(true);
        IntroductionGroup.AddGroupSub(obj);
        if (i == 0)
            IntroductionGroup.SelectSub(0);
        else
            sub?.NoSelectFun();
    }

    /// <summary>A screen filled again gives its earlier topic buttons back first.</summary>
    void ReturnCells()
    {
        foreach (var cell in cells)
            if (!cell.IsNullOrDestroyed())
            {
                cell.name = TopicCell;
                PoolMgr.GetInstance().PushObj(TopicCell, cell);
            }
        cells.Clear();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == CloseName)
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
