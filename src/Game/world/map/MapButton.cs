using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// One region button of the world map: the position marker shows while the player stands in the
/// region of <see cref="mapid"/>; the lock plate hides once the region's map is open and shows the
/// short lock text otherwise ("敬请期待" for a region the tables do not have yet). Redrawn when
/// made and on every map change while enabled.
/// </summary>
public sealed class MapButton : Behaviour
{
    public int mapid;
    public Image? playerpos;
    public GameObject? condition;
    public Text? conditiondesc;

    Action? onChange;

    protected override void Start() => InitInfo();

    protected override void OnEnable()
    {
        onChange ??= InitInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.MapInfoChange, onChange);
        InitInfo();
    }

    protected override void OnDisable()
    {
        if (onChange != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MapInfoChange, onChange);
    }

    public void InitInfo()
    {
        if (playerpos != null)
            playerpos.gameObject.SetActive(MapRules.InRegion(PlayerMapMgr.GetInstance().playerMap.MapID, mapid));
        var text = MapRules.LockText(mapid);
        if (text == null)
            condition?.SetActive(false);
        else if (conditiondesc != null)
            conditiondesc.text = text;
    }
}
