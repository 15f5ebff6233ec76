/*
 * Shows the player's spiritual root and lets the player raise its level or open the reset pop-up.
 * Redraw does all the drawing: it reads the root id, level and attribute block from PlayerAttrMgr
 * and fills the picture, texts, skills, cost and attribute rows. It runs at Start, after a raised
 * level, and on the UpDateLingGenAttr event while the panel is enabled. Each skill line is an
 * AttrLingGenSkill, which looks up the root again for its unlock level.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The spiritual-root screen: the root's picture, name and level, its attributes, the skills its
/// levels unlock, the scaled cost of the next level; "修炼" raises the level, "重置" opens the reset.
/// </summary>
public sealed class AttrLingGen : BasePanel
{
    public const string PanelNameConst = "AttrLingGen";

    static readonly E_Player_Attr_type[] Main = [E_Player_Attr_type.Hp, E_Player_Attr_type.Def, E_Player_Attr_type.Atk];

    /// <summary>
    /// Row order on screen: each element is followed by its defence.
    /// </summary>
    static readonly E_Player_Attr_type[] Elements =
    [
        E_Player_Attr_type.Jin, E_Player_Attr_type.JinDef, E_Player_Attr_type.Mu, E_Player_Attr_type.MuDef,
        E_Player_Attr_type.Shui, E_Player_Attr_type.ShuiDef, E_Player_Attr_type.Huo, E_Player_Attr_type.HuoDef,
        E_Player_Attr_type.Tu, E_Player_Attr_type.TuDef,
    ];

    public LingGen? linggen;
    public BaseAttrInfo? playerattr;
    public List<ItemConsume> itemConsumes = [];
    public ConsumeList? consumeList;
    public RectTransform? attr_content;
    public RectTransform? content;
    public readonly CommonList<AttrDesc, AttrAddStruct> attr_commonList = new();
    public readonly CommonList<AttrLingGenSkill, int> commonList = new();
    public List<AttrAddStruct> attrAddStructs = [];
    /// <summary>
    /// Holds the one delegate that is both added to and removed from the event centre.
    /// </summary>
    readonly Action onRoot;
    /// <summary>
    /// Pairs each add with one remove, so a repeated OnEnable can't make one event redraw twice.
    /// </summary>
    bool listening;

    public AttrLingGen() => onRoot = Redraw;

    public override IEnumerable<string> RequiredControls =>
        ["btn_xiulian", "reset", "linggen_icon", "linggen_frame", "linggen_name", "linggen_level", CultivationLook.CloseName];

    /// <summary>
    /// The first draw happens here, as OnEnable only attaches the listener.
    /// </summary>
    protected override void Start() => Redraw();

    protected override void OnEnable()
    {
        if (listening)
            return;
        listening = true;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpDateLingGenAttr, onRoot);
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpDateLingGenAttr, onRoot);
    }

    /// <summary>The attribute rows of the root block: hp, defence, attack above 0, a spacer, the element values above 0.</summary>
    public static List<AttrAddStruct> Rows(BaseAttrInfo block)
    {
        var attr = PlayerAttrMgr.GetInstance();
        var rows = new List<AttrAddStruct>();
        // With hp 120, defence 0, attack 30 and Jin 5 the rows are hp, attack, spacer, Jin.
        foreach (var t in Main)
            if (attr.GetAttrByType(block, t) > 0)
                rows.Add(attr.CreateAttrStruct(block, t));
        // Added unconditionally, so a block of zeros still yields one row.
        rows.Add(new AttrAddStruct(0, 0));
        foreach (var t in Elements)
            if (attr.GetAttrByType(block, t) > 0)
                rows.Add(attr.CreateAttrStruct(block, t));
        return rows;
    }

    public void Redraw()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        // Null when the id has no row; the screen then shows the not-active name, frame "q0", a
        // maximum level of 0 and no skills.
        linggen = GameSheetMgr.dc_lingGen.GetValueOrDefault(n.LingGen);
        playerattr = attr.LingGenAttr;
        var res = ResMgr.GetInstance();
        if (GetControl<Image>("linggen_icon") is { } icon)
        {
            icon.sprite = linggen?.Icon is { Length: > 0 } path ? res.Load<Sprite>(ResMgr.AttrIcon_Url + path) : null;
            // The tint is chosen after the load, so a missing picture shows as a plain coloured
            // box instead of a white one.
            icon.color = icon.sprite != null ? Color.white : GamePalette.InkLight;
        }
        if (GetControl<Image>("linggen_frame") is { } frame)
        {
            frame.sprite = res.Load<Sprite>(ResMgr.Item_Url + "q" + (linggen?.Quality ?? 0));
            frame.color = frame.sprite != null ? Color.white : GamePalette.Gold;
        }
        if (GetControl<Text>("linggen_name") is { } name)
            name.text = linggen == null ? AttrText.NotActive : GameSheetMgr.GetQualityText(linggen.Name ?? "", linggen.Quality);
        if (GetControl<Text>("linggen_level") is { } level)
            level.text = "等级：" + n.LingGenLv + "/" + (linggen?.MaxLevel ?? 0);
        if (content != null)
            commonList.InitInfo(linggen?.Skills ?? [], ResMgr.Panel_Url + AttrLingGenSkill.TemplateName, content, 0, 1);
        // An empty cost clears the list, so that the previous level's cost doesn't remain.
        itemConsumes = LingGenRules.LevelCost(linggen, n.LingGenLv);
        if (itemConsumes.Count > 0)
            consumeList?.InitInfo(itemConsumes);
        else
            consumeList?.Clear();
        attrAddStructs = Rows(playerattr);
        if (attr_content != null)
            attr_commonList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescName, attr_content, 0, 1);
    }

    /// <summary>The "修炼" button: one paid level, then the redraw.</summary>
    public RootOutcome LevelUp()
    {
        // Any outcome but Raised leaves the screen as drawn and is passed back to the caller.
        var outcome = LingGenRules.LevelUp();
        if (outcome == RootOutcome.Raised)
            Redraw();
        return outcome;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_xiulian":
                LevelUp();
                break;
            case "reset":
                UIMgr.GetInstance().ShowPanel<BasePanel>(LingGenReset.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case CultivationLook.CloseName:
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}

/// <summary>A skill line of the root screen: name and description, with the level that unlocks it while still locked.</summary>
public sealed class AttrLingGenSkill : Behaviour, CommonListGoodsBase<int>
{
    public const string TemplateName = "AttrLingGenSkill";
    public const string LockColour = "#DB1A1A";

    public Image? bgpic;
    public Text? desc;
    public LingGen? lingGen;
    public int lingGenId, lingGenLv, index;

    public void InitInfo(int skillid, int index)
    {
        // The parameter hides the field of the same name, hence the explicit this.
        this.index = index;
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        lingGenId = n.LingGen;
        lingGenLv = n.LingGenLv;
        lingGen = GameSheetMgr.dc_lingGen.GetValueOrDefault(lingGenId);
        // The background is skipped too, because its height is taken from this text.
        if (desc == null)
            return;
        // The index does double duty: it is the line's place in the root's Skills and the place of
        // its unlock level in Conditions, so the two arrays must keep the same order.
        desc.text = Text(GameSheetMgr.dc_skillInfo.GetValueOrDefault(skillid), lingGen?.Conditions, index, lingGenLv);
        if (bgpic != null)
        {
            var rt = bgpic.rectTransform!;
            // Must follow the text assignment, as the preferred height depends on it; a text 44
            // high gives a background of 54, with the width unchanged.
            rt.sizeDelta = new System.Numerics.Vector2(rt.sizeDelta.X, desc.preferredHeight + 10);
        }
    }

    /// <summary>"name:desc", then "(n级解锁）" in red while the root is below the skill's level.</summary>
    public static string Text(Skill? skill, int[]? conditions, int index, int level)
    {
        // A missing skill gives just ":" rather than an error.
        var text = skill?.Name + ":" + skill?.Desc;
        // With conditions 1, 10, 20 and index 1, level 5 adds "(10级解锁）" and level 10 adds nothing.
        // A skill beyond the end of the conditions counts as having no lock.
        if (conditions != null && index < conditions.Length && level < conditions[index])
            text += MyMethod.GetInstance().GetRichText("(" + conditions[index].ToString(CultureInfo.InvariantCulture) + "级解锁）", LockColour);
        return text;
    }

    /// <summary>
    /// Records only the position; the text and background keep what they last showed.
    /// </summary>
    public void InitInfoNull(int index) => this.index = index;
}
