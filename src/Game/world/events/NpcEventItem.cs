using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>
/// The tab of one NPC event on the NPC screens and the bounty board: its caption is the event's
/// name. Its owner colours <see cref="bgpic"/> and follows its selection.
/// </summary>
public class NpcEventItem : BasePanel
{
    public const string TemplateName = "NpcEventItem";

    public int eventid;

    /// <summary>The tab's background.</summary>
    public Image? bgpic;

    public override IEnumerable<string> RequiredControls => ["eventname", "bgpic"];

    protected override void Awake()
    {
        base.Awake();
        bgpic = GetControl<Image>("bgpic");
    }

    /// <summary>Keeps the event and shows its name.</summary>
    public virtual void InitInfo(int eventid)
    {
        this.eventid = eventid;
        if (GetControl<Text>("eventname") is { } name)
            name.text = GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var ev) ? ev.Name ?? "" : "";
    }
}
