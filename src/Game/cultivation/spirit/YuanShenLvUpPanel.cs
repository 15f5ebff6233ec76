using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The level view of the primordial spirit: level, experience bar, talent points, the spirit's
/// attributes, the next feeding's cost, the spirit skills (each opens the skill detail pop-up,
/// where talent points buy its levels), the feeding and the talent reset.
/// </summary>
public sealed class YuanShenLvUpPanel : BasePanel
{
    public const string SkillCell = "SkillYuanShenItem";
    public const int Columns = 4, Cells = 12;

    public int yuanshenlv;
    public int[] YuanShenSkills = [];
    public SelectGroup? selectskillgroups;
    public RectTransform? skillContent;
    public RectTransform? attrContent;
    public readonly CommonList<AttrDesc, AttrAddStruct> attrList = new();
    public List<AttrAddStruct> attrAddStructs = [];
    public ConsumeList? consumeList;
    public Button? buttonup;
    public Button? buttonreset;
    public Text? yuanshenlevel;
    public Text? exp;
    public Text? talent;
    public Image? expbar;

    readonly EventSubscription onSkill;
    bool cellsMade;

    public YuanShenLvUpPanel() => onSkill = EventSubscription.Of(EventDefine.SkillInfoChange, UpDatePanel);

    protected override void OnEnable()
    {
        UpDatePanel();
        onSkill.Listen();
    }

    protected override void OnDisable() => onSkill.Stop();

    public void UpDatePanel()
    {
        var info = Game.player.PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo;
        yuanshenlv = info.Level;
        if (yuanshenlevel != null)
            yuanshenlevel.text = SpiritRules.LevelText();
        var (line, fill) = SpiritRules.ExpLine();
        if (exp != null)
            exp.text = line;
        if (expbar != null)
            expbar.fillAmount = fill;
        var cost = SpiritRules.FeedCostId();
        NascentRules.ShowCost(consumeList, cost);
        YuanShenSkills = SpiritRules.Skills;
        if (selectskillgroups != null && skillContent != null)
        {
            if (!cellsMade)
            {
                cellsMade = true;
                selectskillgroups.InitInfo<int, SkillItem>(YuanShenSkills, ResMgr.Panel_Url + SkillCell, skillContent, Columns, Cells, ChooseSkill, null, null, -1);
            }
            else
                selectskillgroups.UpDateData<int, SkillItem>(YuanShenSkills);
        }
        if (talent != null)
            talent.text = SpiritRules.TalentText();
        attrAddStructs = SpiritRules.Rows();
        if (attrContent != null)
            attrList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescName, attrContent, attrAddStructs.Count, 2);
    }

    /// <summary>A skill cell was chosen: its skill in the detail pop-up.</summary>
    public void ChooseSkill()
    {
        var index = selectskillgroups?.index ?? -1;
        if (index < 0 || index >= YuanShenSkills.Length)
            return;
        var id = YuanShenSkills[index];
        UIMgr.GetInstance().ShowPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel, p => p.InitInfo(index, id), E_UI_Layer.Top);
    }

    /// <summary>The feeding button.</summary>
    public SpiritFeed Feed()
    {
        var outcome = SpiritRules.Feed();
        if (outcome is SpiritFeed.Fed or SpiritFeed.LevelUp)
            UpDatePanel();
        return outcome;
    }

    /// <summary>The talent reset, after a rewarded advertisement (at once when today's are used up).</summary>
    public void ResetTalents() => ButtonAdvert.ShowRewardAdAndGetReward(() =>
    {
        SpiritRules.ResetTalents();
        if (!this.IsNullOrDestroyed())
            UpDatePanel();
    });
}
