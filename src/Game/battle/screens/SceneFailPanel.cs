using Engine.UI;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The defeat countdown: 150 frames (a count of 300 taken down by 2 each frame), its wording by
/// the map's kind, then it closes itself; closing fires "SceneFailPanelOver", on which the
/// director goes on.
/// </summary>
public sealed class SceneFailPanel : BasePanel
{
    public const string PanelNameConst = "SceneFailPanel";

    public const int StartCount = 300;

    public const string ReviveText = "*3秒后自动复活*";
    public const string DungeonText = "*挑战失败3秒后自动退出*";

    /// <summary>The template's wording, kept by other map kinds.</summary>
    public const string DefaultText = "*挑战失败3秒后自动复活*";

    public int timer;
    public Text? text_time;
    public int maptype;

    public override IEnumerable<string> RequiredControls => ["text_time"];

    protected override void Awake()
    {
        base.Awake();
        text_time = GetControl<Text>("text_time");
    }

    public void InitInfo(int mapType)
    {
        maptype = mapType;
        timer = StartCount;
        if (text_time == null)
            return;
        if (mapType is (int)E_MapType.Tower or (int)E_MapType.Secret)
            text_time.text = ReviveText;
        else if (mapType == (int)E_MapType.Dungeon)
            text_time.text = DungeonText;
    }

    /// <summary>The wording once the count passes 202 or 102: the seconds left, for every map kind.</summary>
    public static string CountdownText(int seconds) => "*挑战失败" + seconds + "秒后自动复活*";

    protected override void Update()
    {
        var before = timer;
        timer -= 2;
        if ((before == 202 || before == 102) && text_time != null)
            text_time.text = CountdownText(timer / 100);
        if (timer <= 0)
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }

    public override void HideMe()
    {
        base.HideMe();
        EventCenter.GetInstance().EventTrigger(SceneDataMgr.FailPanelOver);
    }
}
