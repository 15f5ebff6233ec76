using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;

namespace Game.framework;

/// <summary>A gained attribute point rising in the reward corner: the attribute's icon, name and amount.</summary>
public class TipsAttrDesc : Behaviour
{
    public Image attricon = null!;
    public Text attrdesc = null!;
    public float MoveTime = 1f;
    public float MoveSpeed = 0.035f;
    public float time;
    public CanvasGroup? group;

    /// <summary>The strip behind the tip; set by the template.</summary>
    public RectTransform? backing;

    /// <summary>Shows the line: the name and "：" in the row's text colour, the amount in its value colour.</summary>
    public virtual void InitInfo(AttrAddStruct attr)
    {
        time = 0;
        var row = GameSheetMgr.dc_attrInfo.GetValueOrDefault(attr.Type);
        attricon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.AttrIcon_Url + row?.Icon);
        var my = MyMethod.GetInstance();
        attrdesc.text = my.GetRichText(row?.Name + "：", row?.TextColor) + my.GetRichText(attr.Num.ToString(CultureInfo.InvariantCulture), row?.AttrColor);
        TipsLayout.Row(backing, 0, attrdesc);
        if (group != null)
            group.alpha = 1;
    }

    protected override void Update()
    {
        time += world.Time.deltaTime;
        if (time < MoveTime)
        {
            transform.position += new Vector3(0, MoveSpeed, 0);
            if (group != null)
                group.alpha = TipsMotion.FadeOut(time, MoveTime);
        }
        else
            PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
    }
}
