/*
 * Announces one fortune: InitInfo fills the texts and starts the timer, then Update counts it
 * down, rewrites the remaining seconds and hides the panel at 0.
 */
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>The short pop-up announcing a drawn fortune; it counts down three seconds and hides itself.</summary>
public class DivinationBuffShwoPanel : BasePanel
{
    public const string PanelNameConst = "DivinationBuffShwoPanel";

    public int timer;
    public Text? buffname;
    public Text? buffdesc;
    public Text? text_time;

    public override IEnumerable<string> RequiredControls => ["buffname", "buffdesc", "text_time"];

    protected override void Awake()
    {
        base.Awake();
        buffname = GetControl<Text>("buffname");
        buffdesc = GetControl<Text>("buffdesc");
        text_time = GetControl<Text>("text_time");
    }

    public static string TimeText(int seconds) => "*" + seconds + "秒后自动退出*";

    public void InitInfo(DivinationBuff row)
    {
        // Counts Update calls, not time: at 2 a call, 300 lasts 150 calls, which is three seconds
        // at 50 calls a second.
        timer = 300;
        if (buffname != null)
            buffname.text = row.Name ?? "";
        if (buffdesc != null)
            buffdesc.text = row.Desc ?? "";
        if (text_time != null)
            text_time.text = TimeText(3);
    }

    protected override void Update()
    {
        // Idle before InitInfo and after the countdown ends, so HidePanel is not called again on
        // later frames.
        if (timer <= 0)
            return;
        timer -= 2;
        // The exact comparison relies on the step landing on 200 and 100, as it does after 50 and
        // 100 calls. A step of 3 would go from 201 to 198 and leave the old text standing.
        if (timer == 200 && text_time != null)
            text_time.text = TimeText(2);
        else if (timer == 100 && text_time != null)
            text_time.text = TimeText(1);
        if (timer <= 0)
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
