using Engine;
using Engine.UI;
using Game.config;
using Game.player;

namespace Game.framework;

/// <summary>A gained currency rising from the money corner: its icon and "+" amount.</summary>
public class TipsMoney : Behaviour
{
    public Text num = null!;
    public Image icon = null!;
    public float MoveSpeed = 0.035f;
    public float speed_time = 1f;
    public float time;
    public CanvasGroup? group;

    /// <summary>The strip behind the tip and the character on the icon; set by the template.</summary>
    public RectTransform? backing;
    public Text? iconChar;

    public void InitInfo(ItemInfo itemInfo)
    {
        time = 0;
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemInfo.ID);
        icon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + row?.Icon);
        num.text = "+" + itemInfo.Num;
        if (iconChar != null)
            iconChar.text = TipsLayout.FirstChar(row?.Name);
        TipsLayout.Row(backing, 0, num);
        if (group != null)
            group.alpha = 1;
    }

    protected override void Update()
    {
        TipsMotion.Rise(this, ref time, MoveSpeed, speed_time, group);
        TipsMotion.PoolWhenDone(this, time, speed_time);
    }
}
