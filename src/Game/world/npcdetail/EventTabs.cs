using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>
/// The event tabs of an NPC screen: one pooled "NpcEventItem" per event under the content, the
/// selected one in the light colour. The first tab is selected as it arrives; a press selects
/// its tab. Cells of an earlier fill go back to the pool.
/// </summary>
public sealed class EventTabs
{
    public static readonly Color Selected = new(255 / 255f, 252 / 255f, 206 / 255f, 1f);
    public static readonly Color Unselected = new(255 / 255f, 239 / 255f, 215 / 255f, 1f);

    static string Path => ResMgr.Panel_Url + NpcEventItem.TemplateName;

    readonly SelectGroup? group;
    readonly List<NpcEventItem?> cells = [];
    int generation;

    public EventTabs(SelectGroup? group) => this.group = group;

    /// <summary>The tab cells by position (null until a cell arrives).</summary>
    public IReadOnlyList<NpcEventItem?> Cells => cells;

    public int Index { get; private set; }

    /// <summary>Fills one tab per event; onSelect runs with the event id of each selection.</summary>
    public void Fill(IReadOnlyList<int> events, RectTransform content, Action<int> onSelect)
    {
        var gen = Clear();
        Index = 0;
        group?.SetIndex(0);
        for (var i = 0; i < events.Count; i++)
        {
            cells.Add(null);
            var index = i;
            var eventid = events[i];
            PoolMgr.GetInstance().GetObj(Path, obj =>
            {
                if (gen != generation || content.IsNullOrDestroyed())
                {
                    PoolMgr.GetInstance().PushObj(Path, obj);
                    return;
                }
                obj.transform.SetParent(content, false);
                obj.transform.localScale = Vector3.One;
                obj.name = NpcEventItem.TemplateName + index.ToString(CultureInfo.InvariantCulture);
                var cell = obj.GetComponent<NpcEventItem>()!;
                cell.InitInfo(eventid);
                cells[index] = cell;
                group?.AddGroupSub(obj);
                Paint(cell, false);
                if (cell.bgpic?.gameObject.GetComponent<Button>() is { } press)
                {
                    press.onClick.RemoveAllListeners();
                    press.onClick.AddListener(() => Select(index, onSelect));
                }
                if (index == 0)
                    Select(0, onSelect);
            });
        }
    }

    /// <summary>Selects a tab: the old one returns to the plain colour, the new one lights up and its event is shown.</summary>
    public void Select(int index, Action<int> onSelect)
    {
        if (index < 0 || index >= cells.Count || cells[index] is not { } cell)
            return;
        if (Index != index && Index < cells.Count && cells[Index] is { } old)
            Paint(old, false);
        Index = index;
        group?.SetIndex(index);
        Paint(cell, true);
        onSelect(cell.eventid);
    }

    static void Paint(NpcEventItem cell, bool on)
    {
        if (cell.bgpic != null)
        {
            // The chosen tab takes the bright tab picture, so its ink caption reads on it.
            if (GameWorld.Current.Resources.GetSprite(ResMgr.Common_Url + (on ? "tab_on" : "tab_off")) is { } sprite)
                cell.bgpic.sprite = sprite;
            cell.bgpic.color = on ? Selected : Unselected;
        }
        if (cell.GetControl<Text>("eventname") is { } name)
            name.color = on ? GamePalette.TextInk : GamePalette.TextLight;
    }

    /// <summary>Gives every tab back to the pool and starts a new fill.</summary>
    public int Clear()
    {
        foreach (var cell in cells)
        {
            if (cell != null && !cell.gameObject.IsNullOrDestroyed())
                PoolMgr.GetInstance().PushObj(Path, cell.gameObject);
        }
        cells.Clear();
        group?.ClearGroupSub();
        return ++generation;
    }
}
