using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The permanent battle overlay over the fight: it draws nothing of its own and holds the places
/// where floating tips, damage numbers by kind, power and gain tips are put, and the holder of
/// the loot icons. It makes itself permanent on its first frame, so closing other screens never
/// removes it; the tips service finds it by name and shows tips only while it is open.
/// </summary>
public sealed class FightPanel : BasePanel
{
    public const string PanelNameConst = CommonTipsMgr.FightPanelName;

    /// <summary>The holder of the loot icons, below the damage numbers.</summary>
    public const string LootHolder = "drop_items";

    /// <summary>The holder of the banners (boss warning), over the loot and below the numbers.</summary>
    public const string BannerHolder = "banners";

    public Transform? CommonTips;
    public Transform? hurt_common;
    public Transform? hurt_crit;
    public Transform? hurt_skill;
    public Transform? hurt_qiege;
    public Transform? power_tips;
    public Transform? reward_tips;
    public Transform? moneytips;
    public Transform? drop_items;
    public Transform? banners;

    protected override void Awake()
    {
        base.Awake();
        CommonTips = transform.FindDeep("CommonTips");
        hurt_common = transform.FindDeep("hurt_common");
        hurt_crit = transform.FindDeep("hurt_crit");
        hurt_skill = transform.FindDeep("hurt_skill");
        hurt_qiege = transform.FindDeep("hurt_qiege");
        power_tips = transform.FindDeep("power_tips");
        reward_tips = transform.FindDeep("reward_tips");
        moneytips = transform.FindDeep("moneytips");
        drop_items = transform.FindDeep(LootHolder);
        banners = transform.FindDeep(BannerHolder);
    }

    protected override void Start() => UIMgr.GetInstance().foreverpanelDic[PanelNameConst] = this;

    /// <summary>Where loot icons go on an open battle panel (the panel itself without the holder).</summary>
    public static Transform LootParent(BasePanel fight) => (fight as FightPanel)?.drop_items ?? fight.transform;

    /// <summary>Where banners go on an open battle panel (the panel itself without the holder).</summary>
    public static Transform BannerParent(BasePanel fight) => (fight as FightPanel)?.banners ?? fight.transform;
}
