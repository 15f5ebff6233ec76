using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The spirit-hero view: until a hero is chosen the choices with the cost of choosing; then the
/// hero's portrait and skills, the selected skill shown in the embedded skill detail.
/// </summary>
public sealed class YuanShenHeroPanel : BasePanel
{
    public const string ChooseNode = "choose", HeroNode = "yuanshen";

    public SheetShow? sheetShow;
    public SelectGroup? selectGroup;
    public ConsumeList? consume;
    public Text? yuanshendesc;
    public Image? image;
    public Text? heroname;
    public SelectGroup? selectGroupSkills;
    public int[] skills = [];
    public SkillDescPanel? descPanel;
    bool wired, pendingSkill, started;

    /// <summary>The first draw waits for the first frame: the embedded skill detail finds its controls while its node is still shown.</summary>
    protected override void Start()
    {
        started = true;
        Wire();
        Draw();
    }

    protected override void OnEnable()
    {
        if (!started)
            return;
        Wire();
        Draw();
    }

    void Wire()
    {
        if (wired)
            return;
        wired = true;
        selectGroup?.SetSubFunction(ShowChoice, null);
        selectGroupSkills?.SetSubFunction(ShowSkill, null);
    }

    public void Draw()
    {
        var id = PlayerInfoMgr.GetInstance().playerInfo.YuanShenId;
        var hero = id == 0 ? null : SpiritRules.Hero(id);
        if (hero == null)
        {
            sheetShow?.ShowAndHideOther(ChooseNode);
            NascentRules.ShowCost(consume, SpiritRules.HeroCost);
            selectGroup?.SelectSub(selectGroup.index);
            ShowChoice();
            return;
        }
        sheetShow?.ShowAndHideOther(HeroNode);
        if (image != null)
        {
            image.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.Head_Url + hero.Icon);
            image.color = image.sprite != null ? Color.white : Game.art.GamePalette.InkLight;
        }
        if (heroname != null)
            heroname.text = hero.Name ?? "";
        skills = hero.Skills ?? [];
        if (selectGroupSkills != null)
        {
            for (var i = 0; i < selectGroupSkills.objs.Count; i++)
            {
                var cell = selectGroupSkills.objs[i].GetComponent<SkillItem>();
                if (i < skills.Length)
                    cell?.InitInfo(skills[i], i);
                else
                    cell?.InitInfoNull(i);
            }
            // The embedded detail wakes with its node: the first skill is shown on the next frame.
            pendingSkill = true;
        }
    }

    protected override void Update()
    {
        if (!pendingSkill || selectGroupSkills == null)
            return;
        pendingSkill = false;
        selectGroupSkills.index = -1;
        selectGroupSkills.SelectSub(0);
    }

    void ShowChoice()
    {
        if (yuanshendesc != null && selectGroup != null)
            yuanshendesc.text = SpiritRules.ChoiceText(selectGroup.index);
    }

    void ShowSkill()
    {
        var i = selectGroupSkills?.index ?? -1;
        if (i >= 0 && i < skills.Length)
            descPanel?.InitInfo(i, skills[i]);
    }

    /// <summary>The choose button: the selected hero for the cost, for good.</summary>
    public bool Choose()
    {
        if (!SpiritRules.Choose(selectGroup?.index ?? -1))
            return false;
        Draw();
        return true;
    }
}
