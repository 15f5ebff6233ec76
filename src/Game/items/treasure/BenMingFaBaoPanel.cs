using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The natal-treasure sheet. Unbound it shows the choose page: three kind tabs, the kind's
/// picture and skills and the name field with the bind button. Bound it shows the treasure:
/// name and level, the realm's cap, experience, combat power, skills, the five material cells,
/// the fourteen attribute rows with what the chosen materials would add, and the refine, reset,
/// field and rules buttons.
/// </summary>
public sealed class BenMingFaBaoPanel : Behaviour
{
    public static readonly string SkillPath = ResMgr.Panel_Url + SkillTemplates.SkillItemName;
    static string RowPath => ResMgr.Panel_Url + AttrTemplates.AttrDescShowAddName;

    /// <summary>The kind shown on the choose page and its row.</summary>
    public int fabaoid;
    public BenMingFaBao? faBao;

    /// <summary>The skill ids the cells show.</summary>
    public int[] skills = new int[FaBaoRules.SkillSlots];

    public BaseAttrInfo attrInfo = new();
    public int level;

    /// <summary>The pages "choose" and "fabao".</summary>
    public SheetShow? sheetShow;
    public SelectGroup? kindGroup;
    public SelectGroup? skillGroup;
    public RectTransform? skillContent;
    public Image? picture;
    public Text? itemname;
    public Text? maxlevel;
    public Power? power;
    public Image? expbar;
    public Text? exp;
    public InputField? input;
    public FaBaoConsume[] materials = [];
    public RectTransform? attrContent;
    public Text? fightname;
    public Button? choose, levelUp, reset, fight, setting;

    public readonly CommonList<AttrDescShowAdd, AttrAddStructAddShow> attrList = new();

    bool kindsWired;
    bool started;

    /// <summary>The fighter may have left the battle while the sheet was hidden: the field button follows it.</summary>
    protected override void OnEnable()
    {
        if (started && FaBaoRules.IsBound && fightname != null)
            fightname.text = TreasureBattle.Current.IsOut ? FaBaoRules.WithdrawText : FaBaoRules.FightText;
    }

    protected override void Start()
    {
        started = true;
        choose?.onClick.AddListener(Bind);
        levelUp?.onClick.AddListener(Refine);
        reset?.onClick.AddListener(Reset);
        fight?.onClick.AddListener(Fight);
        setting?.onClick.AddListener(Rules);
        InitInfo();
    }

    /// <summary>Shows the bound treasure, or the choose page on kind 1.</summary>
    public void InitInfo()
    {
        if (FaBaoRules.IsBound)
        {
            sheetShow?.ShowAndHideOther("fabao");
            UpdateFaBaoInfo();
            UpdateExp();
            return;
        }
        sheetShow?.ShowAndHideOther("choose");
        if (!kindsWired && kindGroup != null)
        {
            kindsWired = true;
            for (var i = 0; i < kindGroup.objs.Count; i++)
            {
                var kind = i + 1;
                kindGroup.objs[i].GetComponent<SelectGroupSub>()?.InitInfo(i, kindGroup, () => UpdateFaBaoInfoInit(kind), null, null);
            }
        }
        UpdateFaBaoInfoInit(1);
        UpdateExp();
        ChangeSheet(0);
    }

    /// <summary>Selects kind tab 0..2 of the choose page.</summary>
    public void ChangeSheet(int sheetnum) => kindGroup?.SelectSub(sheetnum);

    /// <summary>Shows a kind on the choose page: its picture, "待赐名！" and its skills.</summary>
    public void UpdateFaBaoInfoInit(int id)
    {
        fabaoid = id;
        faBao = FaBaoRules.Kind(id);
        SetPicture(faBao);
        if (itemname != null)
            itemname.text = FaBaoRules.Unnamed;
        skills = FaBaoRules.Padded(faBao?.Skills);
        DrawSkills();
    }

    /// <summary>Redraws the bound page.</summary>
    public void UpdateFaBaoInfo()
    {
        var r = FaBaoRules.Record;
        if (fightname != null)
            fightname.text = TreasureBattle.Current.IsOut ? FaBaoRules.WithdrawText : FaBaoRules.FightText;
        skills = FaBaoRules.Padded(r.SkillId);
        SetPicture(FaBaoRules.Kind(r.ID));
        if (itemname != null)
            itemname.text = RichTextSafe.Escape(r.Name);
        if (maxlevel != null)
            maxlevel.text = "等级上限：" + FaBaoRules.Cap();
        power?.InitInfo(FaBaoRules.Power());
        DrawSkills();
        for (var k = 0; k < materials.Length; k++)
            DrawMaterial(k);
        DrawRows();
    }

    /// <summary>Name with level, and the experience bar.</summary>
    public void UpdateExp()
    {
        var r = FaBaoRules.Record;
        level = r.Level;
        if (itemname != null && FaBaoRules.IsBound)
            itemname.text = RichTextSafe.Escape(r.Name) + "Lv." + level;
        var (fill, text) = FaBaoRules.ExpBar();
        if (expbar != null)
            expbar.fillAmount = fill;
        if (exp != null)
            exp.text = text;
    }

    /// <summary>Redraws one material cell, the preview and the rows (the picker calls it after storing a choice).</summary>
    public void UpdateFaBaoConsume(int index)
    {
        DrawMaterial(index);
        DrawRows();
    }

    /// <summary>The preview: what the chosen materials the bag covers now would add.</summary>
    public BaseAttrInfo CalculateAttrInfo() => attrInfo = FaBaoRules.Preview();

    void DrawMaterial(int k)
    {
        if (k < 0 || k >= materials.Length || materials[k] == null)
            return;
        materials[k].index = k;
        materials[k].InitInfo(FaBaoRules.MainLine(FaBaoRules.Choice(k)));
    }

    void DrawRows()
    {
        CalculateAttrInfo();
        if (attrContent != null)
            attrList.InitInfo(FaBaoRules.Rows(attrInfo), RowPath, attrContent, 0, 2);
    }

    void SetPicture(BenMingFaBao? row)
    {
        if (picture == null)
            return;
        picture.sprite = string.IsNullOrEmpty(row?.Icon) ? null : ResMgr.GetInstance().Load<Sprite>(ResMgr.LingBao_Url + row.Icon);
        picture.color = picture.sprite != null ? Color.white : Game.art.GamePalette.InkLight;
    }

    void DrawSkills()
    {
        if (skillGroup == null || skillContent == null)
            return;
        skillGroup.InitInfo<int, SkillItem>(skills, SkillPath, skillContent, 3, FaBaoRules.SkillSlots, ClickSkill, null, null, -1);
    }

    /// <summary>A skill cell: the skill's detail pop-up, or the tip of an empty slot.</summary>
    void ClickSkill()
    {
        var i = skillGroup?.index ?? -1;
        var id = i >= 0 && i < skills.Length ? skills[i] : 0;
        if (id <= 0)
        {
            PlayerSeams.Tips.CreateTips(FaBaoRules.EmptySkillTip);
            return;
        }
        UIMgr.GetInstance().ShowPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel, p => p.InitInfo(i, id), E_UI_Layer.Top);
    }

    void Bind()
    {
        if (!FaBaoRules.Bind(fabaoid, input?.text))
            return;
        sheetShow?.ShowAndHideOther("fabao");
        UpdateFaBaoInfo();
        UpdateExp();
    }

    void Refine()
    {
        if (FaBaoRules.Refine() != E_FaBaoRefine.Refined)
            return;
        UpdateFaBaoInfo();
        UpdateExp();
    }

    void Reset()
    {
        FaBaoRules.Reset();
        InitInfo();
    }

    void Fight()
    {
        var battle = TreasureBattle.Current;
        if (battle.IsOut)
        {
            battle.Dismiss();
            if (fightname != null)
                fightname.text = FaBaoRules.FightText;
        }
        else
        {
            battle.Summon();
            if (fightname != null)
                fightname.text = FaBaoRules.WithdrawText;
        }
    }

    static void Rules() =>
        UIMgr.GetInstance().ShowPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst, p => p.InitInfo(2, ""), E_UI_Layer.Top);
}
