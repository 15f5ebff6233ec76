using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.main;
using Game.Tests.player;

namespace Game.Tests.gameflow.dialogue;

/// <summary>A director that records what the dialogue steps ask of it.</summary>
internal sealed class FakeDialogueDirector : IDialogueDirector
{
    public int e_Scene_State { get; set; }
    public List<CreatureControl> Bosses { get; } = [];
    public IReadOnlyList<CreatureControl> BossList => Bosses;
    public int Added { get; private set; }
    public int FriendsDown { get; private set; }
    public List<int> Loads { get; } = [];

    public void AddMonsters(int n)
    {
        e_Scene_State = (int)E_Scene_State.isMonstor;
        Added += n;
    }

    public void GoDownFriend() => FriendsDown++;
    public void LoadNewScene(int mapid) => Loads.Add(mapid);
}

/// <summary>The main screens of <see cref="MainBoot"/> with the dialogue overlay opened over them, as the start-up opens it.</summary>
internal sealed class DialogueBoot : IDisposable
{
    public DialogueBoot(Action<PlayerBoot>? before = null)
    {
        Main = new MainBoot(before);
        DialogueSeams.Register(World, Director);
        DialogueTemplates.Register(World);
        UIMgr.GetInstance().ShowPanel<DialoguePanel>(DialoguePanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UIMgr.GetInstance().foreverpanelDic.ContainsKey(DialoguePanel.PanelNameConst), 30));
        W.Step(2);
        Panel = UIMgr.GetInstance().GetPanel<DialoguePanel>(DialoguePanel.PanelNameConst)!;
    }

    public MainBoot Main { get; }
    public DialoguePanel Panel { get; }
    public FakeDialogueDirector Director { get; } = new();
    public TestWorld W => Main.W;
    public GameWorld World => Main.World;
    public Player P => Main.P;

    public GameObject Node(string name) => Panel.sheetShow!.objs.First(o => o.name == name);

    public bool Shown(string name) => Node(name).activeInHierarchy;

    public void Show(int id)
    {
        EventCenter.GetInstance().EventTrigger(EventDefine.ShowDialogues, id);
        W.Step();
    }

    /// <summary>Taps the veil as a player does.</summary>
    public void Tap()
    {
        Assert.True(W.Host.Click(Node(DialoguePanel.Mask)), "the veil is covered");
        W.Step();
    }

    /// <summary>Taps and waits for the next step to show.</summary>
    public void Next()
    {
        var wait = Panel.nowDialogue!.NextStepTime;
        Tap();
        StepMs(wait);
    }

    /// <summary>Steps real time (the headless frame is 25 ms).</summary>
    public void StepMs(int ms) => W.Step((int)Math.Ceiling(ms / 25.0) + 1);

    /// <summary>Puts a chain of fixture rows into the table from id on.</summary>
    public static void Chain(int id, params Dialogue[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].ID = id + i;
            GameSheetMgr.dc_Dialogue[id + i] = rows[i];
        }
    }

    public static Dialogue Row(E_NextStepType kind, string prama = "Blank", int pos = 10, int auto = 600000, int next = 0, int type = 0) =>
        new() { NextStepType = (int)kind, TypePrama = prama, Pos = pos, AutoExecDelayTime = auto, NextStepTime = next, Type = type, DialogueDesc = "第" + kind + "步", NpcName = "旁白" };

    public void Dispose() => Main.Dispose();
}
