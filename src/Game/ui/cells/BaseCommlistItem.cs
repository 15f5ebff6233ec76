using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>A pressable list cell that reports its position on the bus (<see cref="EventDefine.CommonListItemBeClick"/>).</summary>
public class BaseCommlistItem : Behaviour, CommonListGoodsBase<int>
{
    public int index;

    Button? button;

    protected override void OnEnable()
    {
        base.OnEnable();
        button ??= gameObject.GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    protected override void OnDisable()
    {
        button?.onClick.RemoveListener(Click);
        base.OnDisable();
    }

    public virtual void Click() => EventCenter.GetInstance().EventTrigger(EventDefine.CommonListItemBeClick, index);

    /// <summary>Stores the position; the datum is not shown.</summary>
    public virtual void InitInfo(int data, int index) => this.index = index;

    public virtual void InitInfoNull(int index)
    {
    }
}
