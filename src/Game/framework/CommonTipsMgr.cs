using Engine;
using Game.player;

namespace Game.framework;

/// <summary>
/// The one way the game tells the player something in passing: floating texts, rising gains,
/// the combat-power count-up, damage numbers, condition and item-not-enough notices and the
/// yes/no dialog. Floating tips are pooled objects placed at anchors of the battle panel
/// "FightPanel" and shown only while it is open. Gains are queued and released one at a time,
/// each more than 0.3 s of game time after the one before, so a large drop rises as a stream.
/// </summary>
public sealed partial class CommonTipsMgr : BaseManager<CommonTipsMgr>
{
    public const string FightPanelName = "FightPanel";

    /// <summary>
    /// The children of the battle panel whose positions the tips use: texts, currency gains,
    /// item and attribute gains, combat power, and the holders of the damage numbers.
    /// </summary>
    public static readonly string[] FightPanelAnchors =
        ["CommonTips", "moneytips", "reward_tips", "power_tips", "hurt_common", "hurt_crit", "hurt_skill", "hurt_qiege"];

    /// <summary>Game seconds that must be strictly exceeded between two released gains.</summary>
    public const float ReleaseInterval = 0.3f;

    /// <summary>A currency gain arriving while more than this many wait empties the queue first.</summary>
    public const int QueueLimit = 100;

    /// <summary>The gains waiting to be shown, oldest first.</summary>
    public List<ItemInfo> RewardItem { get; } = new();

    /// <summary>Seconds gathered towards the next release; it stands still while the queue is empty.</summary>
    public float timer;

    /// <summary>Starts the per-frame release of gains; the start-up bootstrap calls it once.</summary>
    public void Init()
    {
        timer = 0;
        var pump = MonoMgr.GetInstance();
        // A second call keeps one subscription, so gains never speed up.
        pump.RemoveUpdateListener(Fresh);
        pump.AddUpdateListener(Fresh);
    }

    /// <summary>Queues a currency gain; a queue grown past the limit is dropped first.</summary>
    public void CreateRewardTip(E_BagSubType type, long num)
    {
        if (RewardItem.Count > QueueLimit)
            RewardItem.Clear();
        RewardItem.Add(MyMethod.GetInstance().GetMoneyItemInfo(type, num));
    }

    public void CreateRewardTip(ItemInfo itemInfo) => RewardItem.Add(itemInfo);

    public void CreateRewardTip(List<ItemInfo> itemInfos) => RewardItem.AddRange(itemInfos);

    /// <summary>Every frame: once more than the interval has passed, the oldest gain is shown.</summary>
    void Fresh()
    {
        if (RewardItem.Count == 0)
            return;
        timer += GameWorld.Current.Time.deltaTime;
        if (timer > ReleaseInterval)
        {
            timer = 0;
            var gain = RewardItem[0];
            RewardItem.RemoveAt(0);
            ShowReward(gain);
        }
    }

    /// <summary>Shows one gain by its kind; kinds without a tip, and money of 0 or less, show nothing.</summary>
    static void ShowReward(ItemInfo gain)
    {
        switch ((E_BagType)gain.BagType)
        {
            case E_BagType.Money:
                if (gain.Num > 0)
                    Place("TipsMoney", "moneytips", E_UI_Layer.System, o => o.GetComponent<TipsMoney>()!.InitInfo(gain));
                break;
            case E_BagType.Item:
            case E_BagType.LingYao:
            case E_BagType.Equip:
                Place("TipsReward", "reward_tips", E_UI_Layer.System, o => o.GetComponent<TipsReward>()!.InitInfo(gain));
                break;
            case E_BagType.Attr:
                var attr = new config.AttrAddStruct(gain.ID, Saturate.ToInt(gain.Num));
                Place("TipsAttrDesc", "reward_tips", E_UI_Layer.System, o => o.GetComponent<TipsAttrDesc>()!.InitInfo(attr));
                break;
        }
    }
}
