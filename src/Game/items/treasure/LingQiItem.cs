/*
 * Draws one treasure of a suit, or an empty place when there is none. The suit's group fills the
 * cell through InitInfo or InitInfoNull, and the level text is read afresh from the player's
 * attribute manager each time UpDateInfo runs. That happens on filling, on the ResetLingQiAttr
 * event while the cell is enabled, and when LingBingPanel redraws the cell after a level step.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// One spirit-treasure cell: the quality frame (or, from quality 7, the frame animation), the
/// picture and "Lv." + level. While shown it redraws the level when an item activates a treasure.
/// </summary>
public sealed class LingQiItem : GroupSubSelectAdd, CommonListGoodsBase<int>
{
    public Image? icon;
    public Text? iconchar;
    public Image? quality;
    public Text? level;
    public UIFlick? flick;
    public int id;
    public int _index;
    public LingBao? row;

    Action? onReset;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Made once and kept, so OnDisable removes the same delegate that was added here.
        onReset ??= UpDateInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.ResetLingQiAttr, onReset);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onReset != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.ResetLingQiAttr, onReset);
    }

    public void InitInfo(int data, int index)
    {
        id = data;
        _index = index;
        row = LingBaoRules.Row(data);
        // An id without a table row is drawn as an empty place, which also sets id back to 0.
        if (row == null)
        {
            InitInfoNull(index);
            return;
        }
        var res = ResMgr.GetInstance();
        // Quality 6 loads the sprite "q6" and switches the animation off; quality 7 leaves the
        // frame sprite as it is and starts the animation.
        var animated = row.Quality >= 7;
        if (!animated && quality != null)
            quality.sprite = res.Load<Sprite>(ResMgr.Item_Url + "q" + row.Quality);
        if (flick != null)
        {
            flick.gameObject.SetActive(animated);
            if (animated)
                flick.InitInfo();
        }
        if (icon != null)
        {
            icon.gameObject.SetActive(true);
            icon.sprite = string.IsNullOrEmpty(row.Icon) ? null : res.Load<Sprite>(ResMgr.Item_Url + row.Icon);
            // White shows the picture in its own colours; without one the plain image is tinted as
            // a ground for the name's first character.
            icon.color = icon.sprite != null ? Color.white : GamePalette.InkLight;
        }
        if (iconchar != null)
            iconchar.text = string.IsNullOrEmpty(row.Name) ? "" : row.Name[..1];
        // Called for its side effect: a treasure the player lacks gets its level 0 record before
        // the level is read.
        LingBaoRules.Record(data);
        UpDateInfo();
    }

    /// <summary>An empty place of a suit with fewer treasures: the empty frame, nothing else.</summary>
    public void InitInfoNull(int index)
    {
        id = 0;
        // With no row UpDateInfo returns early, so a later event cannot write a level into an
        // empty place.
        row = null;
        _index = index;
        if (quality != null)
            quality.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q0");
        icon?.gameObject.SetActive(false);
        flick?.gameObject.SetActive(false);
        if (iconchar != null)
            iconchar.text = "";
        if (level != null)
            level.text = "";
    }

    /// <summary>Redraws the level text from the record.</summary>
    public void UpDateInfo()
    {
        if (row == null || level == null)
            return;
        level.text = "Lv." + PlayerAttrMgr.GetInstance().GetLingQiLevel(id);
    }
}
