using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The permanent overlay that plays the dialogue chains of the `Dialogue` table: the new-game
/// tutorial, map stories, hints and the function openings of the main dungeon. A chain runs from
/// its first id while the next id has a row; each step shows its speakers or a tip frame, may act
/// on the battle or the screens, and goes on when the player taps or by itself after its delay.
/// </summary>
public sealed partial class DialoguePanel : BasePanel
{
    public const string PanelNameConst = "DialoguePanel";
    public const string StepCountTime = "stepcounttime";
    public const string DelayTime = "delaytime";
    public const string GuildFirstFb = "guild_first_fb";

    public const string Mask = "DialogueMask";
    public const string NextStep = "TextNextStep";
    public const string Left = "DialogueLeft";
    public const string Right = "DialogueRight";
    public const string Center = "DialogueCenter";
    public const string Tips = "TipsFrameCommon";
    public const string TipsUp = "TipsFrameCommonUp";

    public SheetShow? sheetShow;
    public Dialogue? leftDialogue;
    public Dialogue? rightDialogue;
    public Dialogue? nowDialogue;
    public int nowDialogueId;
    public DoubleInt DialogueIds = new();
    public Dictionary<int, DoubleInt> dc_DunGeonLevelToDialogue = new();

    /// <summary>The step delays, on real time.</summary>
    public DialogueClock Clock { get; } = new();

    Action<int>? onShow;
    Action? onSpeedHint;
    Action? onFunctionOpen;
    bool started;
    int chainId;
    int? pausedFrom;

    /// <summary>A step whose tab a boss fight refused: (chain, step), shown again once the fight is over.</summary>
    (int chain, int step)? held;

    public override IEnumerable<string> RequiredControls => [Mask, "TipsFrameCommonText", "TipsFrameCommonUpText"];

    static Player Player => PlayerInfoMgr.GetInstance().playerInfo;

    static Dictionary<int, Dialogue> Rows => GameSheetMgr.dc_Dialogue;

    public override void ShowMe()
    {
        base.ShowMe();
        UIMgr.GetInstance().foreverpanelDic[PanelNameConst] = this;
        if (started)
            return;
        started = true;
        if (GetControl<Image>(Mask) is { } mask)
            UIMgr.AddCustomEventListener(mask, PointerEventKind.PointerClick, _ => OnMaskClick());
        foreach (var node in HighlightNodes())
            if (node.GetComponent<Button>() is { } b)
                b.onClick.AddListener(OnMaskClick);
        dc_DunGeonLevelToDialogue = DialogueRules.LevelDialogues();
        sheetShow?.HideAll();
        var events = EventCenter.GetInstance();
        onShow = ExecDialogues;
        events.AddEventListener(EventDefine.ShowDialogues, onShow);
        if (PlayerMapMgr.GetInstance().ReturnMainMapLevel() <= DialogueRules.SpeedHintMaxLevel)
        {
            onSpeedHint = SpeedHint;
            events.AddEventListener(EventDefine.LoadDungeonOver, onSpeedHint);
        }
        onFunctionOpen = CheckFunctionOpen;
        events.AddEventListener(EventDefine.LoadDungeonOver, onFunctionOpen);
        events.AddEventListener(EventDefine.GetLiXianReward, onFunctionOpen);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var events = EventCenter.GetInstance();
        if (onShow != null)
            events.RemoveEventListener(EventDefine.ShowDialogues, onShow);
        if (onSpeedHint != null)
            events.RemoveEventListener(EventDefine.LoadDungeonOver, onSpeedHint);
        if (onFunctionOpen != null)
        {
            events.RemoveEventListener(EventDefine.LoadDungeonOver, onFunctionOpen);
            events.RemoveEventListener(EventDefine.GetLiXianReward, onFunctionOpen);
        }
    }

    protected override void Update()
    {
        Clock.Advance(GameWorld.Current.Time.unscaledDeltaTime * 1000f);
        ResumeHeld();
        FollowTargets();
    }

    /// <summary>The step held back by a boss fight, when that fight is over and nothing else plays.</summary>
    public (int chain, int step)? HeldStep => held;

    void ResumeHeld()
    {
        if (held is not { } h || nowDialogue != null || !DialogueRules.CanResume(MainSeams.Director.e_Scene_State))
            return;
        held = null;
        if (!Rows.TryGetValue(h.step, out var row))
            return;
        // As when a chain starts, the guide comes back over the main screen alone.
        UIMgr.GetInstance().HideOtherPanel();
        chainId = h.chain;
        nowDialogueId = h.step;
        nowDialogue = row;
        ExecDialoguesLogic();
    }

    /// <summary>Starts the chain of that id (`ShowDialogues`); a played chain or an id without a row starts nothing.</summary>
    public void ExecDialogues(int id)
    {
        if (Player.GuildStepHasExec.Contains(id) || !Rows.TryGetValue(id, out var row))
            return;
        if (DialogueRules.RecordsOnStart(id, row))
        {
            Player.GuildStepHasExec.Add(id);
            PlayerInfoMgr.GetInstance().SavePlayerInfo();
        }
        UIMgr.GetInstance().HideOtherPanel();
        Clock.Delete(StepCountTime);
        Clock.Delete(DelayTime);
        nowDialogueId = id;
        chainId = id;
        nowDialogue = row;
        ExecDialoguesLogic();
    }

    /// <summary>Runs the current step: its display and its action, its speech, then its self-tap timer.</summary>
    public void ExecDialoguesLogic()
    {
        var row = nowDialogue;
        if (row == null)
            return;
        var prama = row.TypePrama ?? "";
        switch ((E_NextStepType)row.NextStepType)
        {
            case E_NextStepType.ClickBlank:
                ShowAlone(Mask);
                sheetShow?.Show(NextStep);
                break;
            case E_NextStepType.ClickButton:
                ShowAlone(Mask);
                ShowHighlight(prama);
                break;
            case E_NextStepType.PlayerHpLessThan:
                break;
            case E_NextStepType.AddHurt:
                AddHurt(prama);
                break;
            case E_NextStepType.AddMonster:
                DialogueSeams.Director.AddMonsters(ParseInt(prama));
                break;
            case E_NextStepType.FreshMonster:
                DialogueSeams.Director.e_Scene_State = (int)battle.E_Scene_State.isMonstor;
                break;
            case E_NextStepType.AddFunctionButton:
                ShowAlone(Mask);
                MainScreens.Side?.ChangeButtonState(prama, true);
                ShowHighlight(prama);
                GameWorld.Current.Time.timeScale = 1;
                break;
            case E_NextStepType.GoDownPet:
                DialogueSeams.Director.GoDownFriend();
                break;
            case E_NextStepType.GameMethod:
                ShowAlone(Mask);
                Player.GameMethod = true;
                PlayerInfoMgr.GetInstance().SavePlayerInfo();
                MainScreens.Side?.ChangeMethodState(true);
                ShowHighlight(prama);
                GameWorld.Current.Time.timeScale = 1;
                break;
        }
        ShowDialogueDesc();
        if (row != nowDialogue)
            return;
        if (row.AutoExecDelayTime < 1)
            AutoClick();
        else
            Clock.Start(StepCountTime, row.AutoExecDelayTime, AutoClick);
    }

    /// <summary>
    /// `AddHurt`: the first boss fighter's damage attribute rises by the step's number and its
    /// skill casters take the new attributes. Without a boss on the field nothing changes.
    /// </summary>
    public static bool AddHurt(string prama)
    {
        var bosses = DialogueSeams.Director.BossList;
        if (bosses.Count == 0)
            return false;
        var boss = bosses[0];
        boss.nowAttrInfo.Hurt += ParseInt(prama);
        if (boss is battle.BossControl b)
            foreach (var caster in b.monsterSkillControls)
                if (EngineObject.Exists(caster))
                    caster.InitAttr();
        return true;
    }

    /// <summary>Shows the current row's speakers or its tip frame.</summary>
    public void ShowDialogueDesc()
    {
        var row = nowDialogue;
        if (row == null || sheetShow == null)
            return;
        switch (row.Pos)
        {
            case 2:
                sheetShow.Show(Center, go => go.GetComponent<DialogueDetail>()?.InitInfo(row, false));
                return;
            case 10:
                sheetShow.Show(Tips);
                SetText("TipsFrameCommonText", row.DialogueDesc);
                return;
            case 11:
                sheetShow.Show(TipsUp);
                SetText("TipsFrameCommonUpText", row.DialogueDesc);
                return;
            case 0 or 1:
                DialogueIds = DialogueRules.Speakers(DialogueIds, nowDialogueId, row.Pos, Rows);
                if (DialogueIds.x != 0 && Rows.TryGetValue(DialogueIds.x, out var left))
                {
                    leftDialogue = left;
                    sheetShow.Show(Left, go => go.GetComponent<DialogueDetail>()?.InitInfo(left, row.Pos != 0));
                }
                if (DialogueIds.y != 0 && Rows.TryGetValue(DialogueIds.y, out var right))
                {
                    rightDialogue = right;
                    sheetShow.Show(Right, go => go.GetComponent<DialogueDetail>()?.InitInfo(right, row.Pos != 1));
                }
                return;
        }
    }

    /// <summary>The player's tap on the overlay (or on the highlighted button): the self-tap is cancelled, the step acts, the next one follows after its delay.</summary>
    public void OnMaskClick()
    {
        if (nowDialogue == null)
            return;
        Clock.Delete(StepCountTime);
        var wait = nowDialogue.NextStepTime;
        ExecDialoguesClick();
        Advance(wait);
    }

    /// <summary>The step taps itself: the next one follows after what is left of its delay.</summary>
    public void AutoClick()
    {
        if (nowDialogue == null)
            return;
        var wait = nowDialogue.NextStepTime - nowDialogue.AutoExecDelayTime;
        ExecDialoguesClick();
        Advance(wait);
    }

    void Advance(int wait)
    {
        if (held is { } h && h.chain == chainId && h.step == nowDialogueId)
        {
            // The chain waits at this step for the end of the boss fight.
            nowDialogue = null;
            DialogueIds = new DoubleInt();
            return;
        }
        nowDialogueId += 1;
        if (!Rows.TryGetValue(nowDialogueId, out var next))
        {
            EndChain();
            return;
        }
        nowDialogue = next;
        if (wait < 1)
            ExecDialoguesLogic();
        else
            Clock.Start(DelayTime, wait, ExecDialoguesLogic);
    }

    void EndChain()
    {
        var ended = chainId;
        nowDialogue = null;
        // The scene paused for the first guide fights on once the guide is over.
        if (ended == DialogueRules.FirstGuide && pausedFrom is { } state)
        {
            pausedFrom = null;
            if (DialogueSeams.Director.e_Scene_State == (int)battle.E_Scene_State.Pause)
                DialogueSeams.Director.e_Scene_State = state == (int)battle.E_Scene_State.Pause ? (int)battle.E_Scene_State.isMonstor : state;
        }
        DialogueIds = new DoubleInt();
    }

    /// <summary>Hides every node; true while a chain runs or waits for its next step.</summary>
    public bool IsPlaying => nowDialogue != null;

    void ShowAlone(string name) => sheetShow?.ShowAndHideOther(name);

    void SetText(string name, string? text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text ?? "";
    }

    static int ParseInt(string s) => int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}
