/*
 * Fills the meditation sheet whenever it is enabled: OnEnable shows the stage marks for the
 * player's realm, then Redraw takes the texts and the skill list from MeditationRules.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The meditation tab: the aura per minute, the aura against its cap, and where the regeneration comes from.</summary>
public sealed class AttrDaZuo : BasePanel
{
    public NotFightAttrInfo? attrInfo;
    public StageMarks? marks;
    public Text? manaRecovery;
    public Text? manaLimit;
    public RectTransform? content;
    public readonly CommonList<ManaInfo, int> commonList = new();
    public ManaInfo? raemlManaInfo;
    public List<int> skillIds = [];

    protected override void OnEnable()
    {
        attrInfo = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        RealmLook.ShowMarks(marks, attrInfo.Reaml);
        Redraw();
    }

    /// <summary>
    /// Can run on its own after aura or skills change, but leaves attrInfo and the stage marks as
    /// OnEnable last set them. Widgets that are null are skipped.
    /// </summary>
    public void Redraw()
    {
        if (manaRecovery != null)
            manaRecovery.text = MeditationRules.RecoveryText(MeditationRules.PlayerRecovery());
        if (manaLimit != null)
            manaLimit.text = MeditationRules.LimitText(PlayerInfoMgr.GetInstance().playerInfo.Aura, MeditationRules.PlayerCap());
        // Read afresh so that newly learned or forgotten skills change the number of cells.
        skillIds = MeditationRules.MentalSkills();
        if (content != null)
            commonList.InitInfo(skillIds, ResMgr.Panel_Url + ManaInfo.TemplateName, content, skillIds.Count, 2);
        raemlManaInfo?.InitInfoReamlEffect();
    }
}
