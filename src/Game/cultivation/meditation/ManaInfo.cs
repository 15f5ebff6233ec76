using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>An aura source of the meditation tab: a mental skill at its level, or the current realm.</summary>
public sealed class ManaInfo : Behaviour, CommonListGoodsBase<int>
{
    public const string TemplateName = "ManaInfo";
    public const string RealmIcon = "Texture/main/btn_open_common";

    public Skill? skill;
    public int index;
    public Image? ItemQuality;
    public Image? ItemPic;
    public Text? effecname;
    public Text? effectnum;
    public Text? effectmax;

    /// <summary>The skill's entry: its frame and icon, name and level in its quality's colour, and its two aura lines at that level.</summary>
    public void InitInfo(int skillid, int index)
    {
        this.index = index;
        skill = GameSheetMgr.dc_skillInfo.GetValueOrDefault(skillid);
        if (skill == null)
        {
            Show(null, null, "", "", "");
            return;
        }
        var level = PlayerAttrMgr.GetInstance().GetSkillLevel(skillid);
        var f = MyMethod.GetInstance();
        Show(ResMgr.Item_Url + "q" + skill.Quality, ResMgr.SkillIcon_url + skill.Icon,
            GameSheetMgr.GetQualityText(skill.Name + "Lv" + level, skill.Quality),
            f.SkillDescTranslate(skill.LingLiRecovery, level), f.SkillDescTranslate(skill.LingLiMaxAdd, level));
    }

    public void InitInfoNull(int index) => this.index = index;

    /// <summary>The current realm's entry.</summary>
    public void InitInfoReamlEffect()
    {
        var realm = MeditationRules.Realm;
        var q = MeditationRules.RealmQuality(realm.StageID);
        Show(ResMgr.Item_Url + "q" + q, RealmIcon, GameSheetMgr.GetQualityText(realm.Name ?? "", q),
            "灵力恢复+" + realm.LingLiRecovery, "灵力上限+" + realm.LingLiMaxAdd);
    }

    void Show(string? frame, string? icon, string name, string num, string max)
    {
        var res = GameWorld.Current.Resources;
        if (ItemQuality != null)
            ItemQuality.sprite = frame != null ? res.GetSprite(frame) : null;
        if (ItemPic != null)
        {
            ItemPic.sprite = icon != null ? res.GetSprite(icon) ?? res.GetSprite(SkillRules.DefaultIcon) : null;
            // The template's dark stand-in colour would tint the picture black.
            ItemPic.color = ItemPic.sprite != null ? Color.white : Game.art.GamePalette.InkDeep;
        }
        if (effecname != null)
            effecname.text = name;
        if (effectnum != null)
            effectnum.text = num;
        if (effectmax != null)
            effectmax.text = max;
    }
}
