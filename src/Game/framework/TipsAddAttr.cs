using Engine;
using Game.config;

namespace Game.framework;

/// <summary>
/// One line of an attribute-gain chain. The chain's gains share one list: each line shows the
/// first gain, and once <see cref="next_time"/> has passed it takes that gain off the list and
/// sends up a new line for the next, so the gains rise one after another.
/// </summary>
public class TipsAddAttr : Behaviour
{
    /// <summary>The attribute line (name, plus sign and value); made by the template.</summary>
    public ITipsAttrLine attrDesc = null!;
    public float MoveSpeed = 0.035f;
    public float speed_time = 1f;
    public float next_time = 0.3f;
    public float time;
    public bool isnext;
    public List<AttrAddStruct> attrAddStructs = new();
    public Engine.UI.CanvasGroup? group;

    /// <summary>The strip behind the line and the line's text it is fitted to; set by the template.</summary>
    public Engine.RectTransform? backing;
    public Engine.UI.Text? fitText;

    public void InitInfo(List<AttrAddStruct> list)
    {
        attrAddStructs = list;
        attrDesc.InitInfo(list[0]);
        if (fitText != null)
            TipsLayout.Row(backing, 0, fitText);
        time = 0;
        isnext = true;
        if (group != null)
            group.alpha = 1;
    }

    protected override void Update()
    {
        TipsMotion.Rise(this, ref time, MoveSpeed, speed_time, group);
        if (isnext && time > next_time)
        {
            isnext = false;
            if (attrAddStructs.Count > 0)
                attrAddStructs.RemoveAt(0);
            if (attrAddStructs.Count > 0)
                CommonTipsMgr.PlaceAddAttr(attrAddStructs);
        }
        TipsMotion.PoolWhenDone(this, time, speed_time);
    }
}
