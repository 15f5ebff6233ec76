using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The bag's smelting page: the six smelting slots, the result cell, the effect and the three
/// buttons. While the page is shown the bag's cells put pieces into its slots
/// (<see cref="IBagSmelt"/>). The rules are <see cref="SmeltRules"/>.
/// </summary>
public class EquipRongLian : Behaviour, IBagSmelt
{
    /// <summary>How long the smelting effect stays up, in seconds.</summary>
    public const float EffectTime = 1.2f;

    public GameObject? smelt_effect;
    public BagItemRongLian[] bagItems = new BagItemRongLian[SmeltRules.Slots];
    public BagItemRongLian? bg_reward;
    public Dictionary<int, ItemInfo?> dc_ronglian = [];
    public Button? btn_additem, btn_ronglian, btn_ronglian_setting;
    float effectLeft;
    bool wired, listening;

    public List<ItemInfo> dc_rl => PlayerInfoMgr.GetInstance().dc_ronglian_item;

    protected override void OnEnable()
    {
        base.OnEnable();
        IBagSmelt.Register(world, this);
        if (!wired)
        {
            wired = true;
            btn_additem?.onClick.AddListener(AddItems);
            btn_ronglian?.onClick.AddListener(() => GetRongLianReward());
            btn_ronglian_setting?.onClick.AddListener(AskAll);
        }
        if (!listening)
        {
            listening = true;
            EventCenter.GetInstance().AddEventListener(EventDefine.UpdateRongLianPanel, UpdateRongLianPanel);
            EventCenter.GetInstance().AddEventListener(EventDefine.UpdateBagPanel, OnBagChanged);
        }
        SmeltRules.DropGone(dc_ronglian);
        UpdateRongLianPanel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Leave();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
        if (IBagSmelt.Current == this)
            IBagSmelt.Register(world, null);
    }

    void Leave()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateRongLianPanel, UpdateRongLianPanel);
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateBagPanel, OnBagChanged);
    }

    protected override void Update()
    {
        if (effectLeft <= 0)
            return;
        effectLeft -= world.Time.deltaTime;
        if (effectLeft <= 0)
            smelt_effect?.SetActive(false);
    }

    /// <summary>Pieces that left the bag leave the slots.</summary>
    void OnBagChanged()
    {
        if (SmeltRules.DropGone(dc_ronglian))
            DrawSlots();
    }

    /// <summary>Draws the six slots and hides the result cell.</summary>
    public void UpdateRongLianPanel()
    {
        DrawSlots();
        bg_reward?.gameObject.SetActive(false);
    }

    void DrawSlots()
    {
        for (var k = 0; k < bagItems.Length; k++)
            bagItems[k]?.InitInfo(dc_ronglian.GetValueOrDefault(k));
    }

    public int DcNullPos() => SmeltRules.NullPos(dc_ronglian);

    public int DcHasItemInfo(ItemInfo piece) => SmeltRules.HasItem(dc_ronglian, piece);

    public bool InSmeltSlot(ItemInfo piece) => DcHasItemInfo(piece) != -1;

    public void ToggleSmelt(ItemInfo piece)
    {
        if (!SmeltRules.Toggle(dc_ronglian, piece))
            return;
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdateBagPanel);
        events.EventTrigger(EventDefine.UpdateRongLianPanel);
    }

    /// <summary>"btn_additem": the slots from the automatic pre-selection.</summary>
    public void AddItems()
    {
        SmeltRules.AutoFill(dc_ronglian);
        UpdateRongLianPanel();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
    }

    /// <summary>"btn_ronglian": the single smelt with its effect and the result cell.</summary>
    public ItemInfo? GetRongLianReward(int? basisSlot = null)
    {
        var made = SmeltRules.SmeltOne(dc_ronglian, basisSlot);
        DrawSlots();
        if (made == null)
            return null;
        smelt_effect?.SetActive(true);
        effectLeft = EffectTime;
        if (bg_reward != null)
        {
            bg_reward.gameObject.SetActive(true);
            bg_reward.InitInfo(made);
        }
        return made;
    }

    /// <summary>"btn_ronglian_setting": the batch smelt behind its level gate and a confirmation.</summary>
    void AskAll()
    {
        if (SmeltRules.BatchOpen())
            CommonTipsMgr.CreateTipsPanel(() => AllRongLian(), null, SmeltRules.BatchAsk, "");
    }

    public int AllRongLian()
    {
        var groups = SmeltRules.SmeltAll(dc_ronglian);
        UpdateRongLianPanel();
        return groups;
    }
}
