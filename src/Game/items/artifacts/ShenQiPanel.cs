using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The artifact sheet of the treasure screen: the artifacts as selectable cells, the shown
/// artifact's picture, name and level, its power, its skills (locked until the artifact's level
/// opens them), its attributes with the next press's gain, the experience bar and the feed
/// button with its cost. It also stands alone (the gallery builds it on a page). The sheet may be
/// made inactive inside its host, so the template hands it its controls and it wires its own
/// button on its first activation. The rules are <see cref="ShenQiRules"/>.
/// </summary>
public sealed class ShenQiPanel : BasePanel
{
    public const string PanelNameConst = "ShenQiPanel";
    public static string CellPath => ResMgr.Panel_Url + ShenQiItem.TemplateName;
    public static string AttrRowPath => ResMgr.Panel_Url + AttrTemplates.AttrDescShowAddName;

    public int shenqiid;
    public ShenQi? shenQi;
    public int[] skills = [];
    public int level;

    /// <summary>The gain of the next press.</summary>
    public BaseAttrInfo attrInfo = new();

    public SelectGroup? selectGroup;
    public RectTransform? content;
    public SelectGroup? skillGroup;
    public SkillItem?[] skillCells = [];
    public ConsumeList? consumeList;
    public Power? power;
    public RectTransform? attrContent;
    public Image? fabao;
    public Text? itemname;
    public Image? expbar;
    public Text? exp;
    public Button? btnLevelUp;

    public CommonList<AttrDescShowAdd, AttrAddStructAddShow> attrList { get; } = new();

    /// <summary>The artifact ids the cells show, in table order.</summary>
    public List<int> ids = [];

    bool laidOut;

    public override IEnumerable<string> RequiredControls => ["BtnLevelUp", "fabao", "itemname", "expbar", "exp"];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (laidOut)
        {
            // Back on the sheet: what changed elsewhere meanwhile (items, levels) is drawn again.
            if (shenqiid != 0)
                UpdateShenQiInfo(shenqiid);
            return;
        }
        laidOut = true;
        btnLevelUp?.onClick.AddListener(Feed);
        ids = ShenQiRules.Ids();
        if (content != null)
            selectGroup?.InitInfo<int, ShenQiItem>(ids, CellPath, content, ids.Count, ids.Count, () => UpdateShenQiInfo(Highlighted), null, null, 0);
    }

    /// <summary>The artifact of the highlighted cell (0 before any).</summary>
    public int Highlighted => selectGroup != null && selectGroup.index >= 0 && selectGroup.index < ids.Count ? ids[selectGroup.index] : 0;

    /// <summary>Shows an artifact: picture, name, power, skills, preview rows and the experience line.</summary>
    public void UpdateShenQiInfo(int id)
    {
        if (ShenQiRules.Row(id) is not { } row)
            return;
        shenqiid = id;
        shenQi = row;
        skills = row.Skills ?? [];
        if (fabao != null)
        {
            // Until its picture exists the place stays clear.
            fabao.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.LingBao_Url + row.Res);
            fabao.color = fabao.sprite != null ? Color.white : Color.clear;
        }
        if (itemname != null)
            itemname.text = row.Name ?? "";
        var record = ShenQiRules.Record(id);
        power?.InitInfo(ShenQiRules.Power(record));
        for (var i = 0; i < skills.Length && i < skillCells.Length; i++)
        {
            if (skills[i] > 0 && skillCells[i] is { } cell)
            {
                cell.InitInfo(skills[i], i);
                var slot = i;
                var skillid = skills[i];
                cell.SetFuction(i, skillGroup, () => OpenSkill(slot, skillid), null);
            }
        }
        attrInfo = ShenQiRules.Preview(row, record.Level);
        if (attrContent != null)
            attrList.InitInfo(ShenQiRules.Rows(record.baseAttrInfo, attrInfo), AttrRowPath, attrContent, 0, 2);
        UpdateExp();
    }

    /// <summary>Redraws the level in the name, the cost of the next press and the experience; at the top the cost stays as drawn.</summary>
    public void UpdateExp()
    {
        if (shenQi == null)
            return;
        var record = ShenQiRules.Record(shenqiid);
        level = record.Level;
        if (itemname != null)
            itemname.text = shenQi.Name + "Lv." + level;
        var (text, fill) = ShenQiRules.ExpLine(shenQi, record);
        if (level < ShenQiRules.Cap(shenQi))
            consumeList?.InitInfo(ShenQiRules.Cost(shenQi, level));
        if (expbar != null)
            expbar.fillAmount = fill;
        if (exp != null)
            exp.text = text;
    }

    /// <summary>The feed button: one press on the highlighted artifact, then the sheet is drawn again whatever came of it.</summary>
    public void Feed()
    {
        var id = Highlighted != 0 ? Highlighted : shenqiid;
        if (ShenQiRules.Feed(id) == FeedResult.LevelUp && selectGroup != null
            && selectGroup.index >= 0 && selectGroup.index < selectGroup.objs.Count
            && selectGroup.objs[selectGroup.index].GetComponent<ShenQiItem>() is { } cell)
            cell.UpDateInfo();
        if (this.IsNullOrDestroyed())
            return;
        UpdateShenQiInfo(id);
        UpdateExp();
    }

    static void OpenSkill(int slot, int skillid) =>
        UIMgr.GetInstance().ShowPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel, p => p.InitInfo(slot, skillid), E_UI_Layer.Top);
}
