using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>The one action button of a task view: accept, claim or hand in.</summary>
public class TaskButton : Behaviour
{
    public Button? btn;
    public Text? btn_name;
    public TaskInfo? task;
    public int eventid;
    public int tasklistid;

    Action<int>? completeListener;

    protected override void Awake()
    {
        btn?.onClick.AddListener(Click);
        completeListener = UpdateInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.TaskComplete, completeListener);
    }

    protected override void OnDestroy()
    {
        if (completeListener != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.TaskComplete, completeListener);
    }

    /// <summary>Binds the button to a task (0 hides it); list and event ids are those of a task-list offer, else 0.</summary>
    public void InitInfo(int taskid, int tasklistid, int eventid)
    {
        if (taskid == 0 || !GameSheetMgr.dc_task.TryGetValue(taskid, out var row))
        {
            task = null;
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        task = row;
        this.eventid = eventid;
        this.tasklistid = tasklistid;
        Apply(TaskRules.ButtonLook(row));
    }

    public void Click()
    {
        if (task == null)
            return;
        Apply(TaskRules.Click(task, tasklistid, eventid));
    }

    /// <summary>A task became complete: the button of that task offers its claim (a hand-in task keeps "提交").</summary>
    public void UpdateInfo(int taskid)
    {
        if (task == null || task.ID != taskid || !Game.player.PlayerTaskMgr.GetInstance().dc_playerTaskInfo.ContainsKey(taskid))
            return;
        Apply(TaskRules.ButtonLook(task));
    }

    void Apply(TaskRules.Look? look)
    {
        if (look is not { } l)
            return;
        QuestLook.Paint(btn?.gameObject.GetComponent<Image>(), btn_name, l);
    }
}

/// <summary>How the task buttons show their look.</summary>
public static class QuestLook
{
    public static void Paint(Image? image, Text? caption, TaskRules.Look look)
    {
        var grey = look.Sprite == TaskRules.SpriteGrey;
        if (image != null)
        {
            image.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.Common_Url + look.Sprite);
            image.color = image.sprite == null ? (grey ? GamePalette.InkLight : GamePalette.Gold) : Color.white;
        }
        if (caption != null)
        {
            caption.text = look.Caption;
            caption.color = grey ? GamePalette.TextMuted : GamePalette.TextInk;
        }
    }
}
