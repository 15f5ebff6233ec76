using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// An NPC standing on a map: its name under its feet, a speech bubble now and then (counted in
/// frames: the first after 501 frames, each shown 100 to 299 frames, then 201 silent), and its
/// click by its `NpcType`: the detail or practice screen, its first event, the spirit's pop-up.
/// </summary>
public class NpcItem : Behaviour
{
    /// <summary>The bubble's counter at creation.</summary>
    public const int FirstTimer = 500;

    /// <summary>The counter value at which the bubble goes.</summary>
    public const int HideAt = 200;

    public int npcid;
    public int timer = FirstTimer;
    public NpcInfo? npcInfo;
    public Image? qipao;
    public Image? icon;
    public Text? talk;
    public Text? hero_name;
    public int eventid;
    public HuangQuanMonstorInfo? huangQuanMonstorInfo;

    bool wired;

    protected override void Awake() => Wire();

    void Wire()
    {
        if (wired || icon == null)
            return;
        if (icon.gameObject.GetComponent<Button>() is { } b)
        {
            wired = true;
            b.onClick.AddListener(ClickNpc);
        }
    }

    /// <summary>Sets the figure up from its own NPC: the row, the bubble hidden, the name.</summary>
    public virtual void InitInfo()
    {
        Wire();
        npcInfo = GameSheetMgr.dc_npcInfo.GetValueOrDefault(npcid);
        qipao?.gameObject.SetActive(false);
        if (hero_name != null)
            hero_name.text = npcInfo?.Name ?? "";
    }

    /// <summary>A wandering spirit: its record, its NPC and event, the bubble hidden, the name.</summary>
    public virtual void InitInfo(HuangQuanMonstorInfo record)
    {
        Wire();
        huangQuanMonstorInfo = record;
        npcid = record.NpcId;
        npcInfo = GameSheetMgr.dc_npcInfo.GetValueOrDefault(record.NpcId);
        eventid = record.EventId;
        qipao?.gameObject.SetActive(false);
        if (hero_name != null)
            hero_name.text = npcInfo?.Name ?? "";
    }

    protected override void Update() => BubbleStep();

    /// <summary>One frame of the bubble's counter; an NPC without lines stays silent.</summary>
    public void BubbleStep()
    {
        if (npcInfo?.Talks is not { Length: > 0 } talks)
            return;
        timer--;
        if (timer == HideAt)
            qipao?.gameObject.SetActive(false);
        if (timer >= 0)
            return;
        if (talk != null)
            talk.text = talks[world.Random.Range(0, talks.Length)];
        qipao?.gameObject.SetActive(true);
        KeepBubbleInView();
        timer = world.Random.Range(300, 500);
    }

    /// <summary>Room kept between a bubble and the screen's left edge or the column of screen buttons.</summary>
    const float BubbleMargin = 6;

    /// <summary>
    /// Slides the bubble sideways, when the figure stands near an edge, so that it lies inside
    /// the screen and clear of the column of screen buttons on the right.
    /// </summary>
    public void KeepBubbleInView()
    {
        if (qipao?.rectTransform is not { } bubble)
            return;
        bubble.anchoredPosition = bubble.anchoredPosition with { X = 0 };
        var at = ScreenSpace.WorldToScreen(world, new System.Numerics.Vector2(transform.position.X, transform.position.Y)).X;
        var half = bubble.sizeDelta.X / 2;
        var lo = half + BubbleMargin;
        var hi = Screen.Width - gameflow.MainTemplates.SideColumnReach - half - BubbleMargin;
        var centre = lo > hi ? Screen.Width / 2f : Math.Clamp(at, lo, hi);
        bubble.anchoredPosition = bubble.anchoredPosition with { X = centre - at };
    }

    /// <summary>The figure's click, by its NPC's type; panels open on the top layer and get the NPC in their open callback.</summary>
    public void ClickNpc()
    {
        if (npcInfo == null)
            return;
        var ui = UIMgr.GetInstance();
        switch ((E_EventType)npcInfo.NpcType)
        {
            case E_EventType.Common:
                ui.ShowPanel<BasePanel>(NpcScreens.NpcDetails, p => (p as INpcPanel)?.InitInfo(npcid), E_UI_Layer.Top);
                break;
            case E_EventType.YanWuNpc:
                ui.ShowPanel<BasePanel>(NpcScreens.NpcYanWu, p => (p as INpcPanel)?.InitInfo(npcid), E_UI_Layer.Top);
                break;
            case E_EventType.ChuanSong:
                if (npcInfo.EventList is { Length: > 0 } events)
                    EventMrg.GetInstance().ExecEvent(events[0]);
                break;
            case E_EventType.HuangQuanNpc:
                if (huangQuanMonstorInfo is { } record)
                    ui.ShowPanel<BasePanel>(NpcScreens.NpcSimple, p => (p as INpcSpiritPanel)?.InitInfo(record), E_UI_Layer.Top);
                break;
            default:
                // The underworld tower's NPC and unknown types do nothing when clicked.
                break;
        }
    }
}
