using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

public sealed partial class DialoguePanel
{
    /// <summary>
    /// The buttons a step can point at, by `TypePrama`, and the object of the main screens each
    /// highlight lies over; "BtnDuJie" is the overlay's own button (no screen has one).
    /// </summary>
    public static readonly (string prama, string target)[] Highlights =
    [
        (MainPanel.HomePanel, MainPanel.HomePanel), (MainPanel.MapPanel, MainPanel.MapPanel),
        (MainPanel.SkillPanel, MainPanel.SkillPanel), (MainPanel.ActivityPanel, MainPanel.ActivityPanel),
        (MainPanel.AttrPanel, MainPanel.AttrPanel), (MainPanel.BagPanel, MainPanel.BagPanel),
        ("btn_speed", "btn_speed"), ("btn_attr", "btn_attr"), ("btn_hangup", "btn_hangup"), ("btn_method", "btn_method"),
        ("btn_huanjingtask", "btn_huanjingtask"), ("btn_reamlskill", "btn_reamlskill"),
        ("BtnDanYao", "danyao"), ("BtnFaBao", "fabao"), ("btn_reaml", "btn_reaml"), ("BtnDuJie", ""),
    ];

    /// <summary>The screens a function-button step opens when tapped.</summary>
    public static readonly (string prama, string panel)[] FunctionScreens =
    [
        ("btn_speed", "AttrPanelSpeed"), ("btn_attr", "AttrDetailsPanel"), ("btn_hangup", OtherButtonPanel.HangUpPanel),
        ("btn_method", GameIntroductionPanel.PanelNameConst), ("btn_huanjingtask", "TaskYCHJ"),
    ];

    /// <summary>The map the tutorial's tribulation button loads.</summary>
    public const int TribulationMap = 2;

    IEnumerable<GameObject> HighlightNodes() =>
        sheetShow == null ? [] : Highlights.Select(h => sheetShow.GetNodeObj(h.prama) ?? sheetShow.objs.FirstOrDefault(o => o.name == h.prama)).OfType<GameObject>();

    void ShowHighlight(string prama)
    {
        // A quick-use slot hidden for the guide comes back as the step points at it.
        if (prama is "BtnDanYao" or "BtnFaBao" && HighlightTarget(prama) is { } slot)
            slot.SetActive(true);
        sheetShow?.Show(prama);
        FollowTargets();
    }

    /// <summary>The object of the main screens that a highlight lies over, when it is shown.</summary>
    public static GameObject? HighlightTarget(string prama)
    {
        var name = Highlights.FirstOrDefault(h => h.prama == prama).target;
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var panel in new BasePanel?[] { MainScreens.Main, MainScreens.Side })
            if (panel != null && panel.transform.FindDeep(name) is { } t)
                return t.gameObject;
        return null;
    }

    /// <summary>Keeps each shown highlight over its button, which may move as the screens lay out.</summary>
    void FollowTargets()
    {
        foreach (var node in HighlightNodes())
        {
            if (!node.activeSelf || HighlightTarget(node.name) is not { activeInHierarchy: true } target)
                continue;
            node.transform.position = target.transform.position;
        }
    }

    /// <summary>What a tap does at the current step: every node hides, then the step's button acts.</summary>
    public void ExecDialoguesClick()
    {
        sheetShow?.HideAll();
        var row = nowDialogue;
        if (row == null)
            return;
        var prama = row.TypePrama ?? "";
        var ui = UIMgr.GetInstance();
        var main = MainScreens.Main;
        var time = GameWorld.Current.Time;
        switch ((E_NextStepType)row.NextStepType)
        {
            case E_NextStepType.ClickBlank or E_NextStepType.ClickButton:
                switch (prama)
                {
                    case MainPanel.ActivityPanel or MainPanel.MapPanel or MainPanel.BagPanel or MainPanel.HomePanel:
                        ui.HideOtherPanel();
                        // The world map and the garden stay shut during a boss fight (their tab
                        // tips why): the step comes back once the fight is over.
                        if (prama is MainPanel.MapPanel or MainPanel.HomePanel && MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
                            held = (chainId, nowDialogueId);
                        if (prama == MainPanel.ActivityPanel)
                            main?.GoToActivityPanel();
                        else if (prama == MainPanel.MapPanel)
                            main?.GoToMapPanel();
                        else if (prama == MainPanel.BagPanel)
                            main?.GoToBagPanel();
                        else
                            main?.GoToHomePanel();
                        time.timeScale = 1;
                        break;
                    case MainPanel.AttrPanel:
                        ui.HideOtherPanel();
                        MainScreens.Side?.ChangeButtonState("btn_reamlskill", true);
                        main?.GoToAttrPanel();
                        time.timeScale = 1;
                        break;
                    case MainPanel.SkillPanel:
                        ui.HideOtherPanel();
                        EventCenter.GetInstance().EventTrigger(EventDefine.GoToSkillPanel, 1);
                        time.timeScale = 1;
                        break;
                    case "Blank":
                        time.timeScale = 1;
                        break;
                    case "btn_reaml":
                        if (ui.GetPanel<BasePanel>(MainPanel.AttrPanel) is IAttrPanelReaml sheet)
                            sheet.ReamlUp();
                        break;
                    case "BtnDanYao" or "BtnFaBao":
                        var slot = prama == "BtnDanYao" ? MainScreens.Side?.danyao : MainScreens.Side?.fabao;
                        if (slot != null)
                        {
                            slot.gameObject.SetActive(true);
                            slot.Click();
                        }
                        break;
                    case "BtnDuJie":
                        DialogueSeams.Director.LoadNewScene(TribulationMap);
                        break;
                }
                break;
            case E_NextStepType.AddFunctionButton:
                var screen = FunctionScreens.FirstOrDefault(s => s.prama == prama).panel;
                if (screen == null)
                    break;
                ui.HideOtherPanel();
                ui.ShowPanel<BasePanel>(screen, p =>
                {
                    if (screen != OtherButtonPanel.HangUpPanel)
                        return;
                    (p as IOutLineRewardPanle)?.InitInfo(60, "hangup");
                    if (p.GetControl<Engine.UI.Text>("TitleCode") is { } title)
                        title.text = "快速挂机";
                }, E_UI_Layer.Top);
                break;
        }
    }

    /// <summary>The speed-up hint on a dungeon load: the tapping hint while the main dungeon is low and nothing else is open.</summary>
    public void SpeedHint()
    {
        var level = PlayerMapMgr.GetInstance().ReturnMainMapLevel();
        if (level > DialogueRules.SpeedHintMaxLevel)
        {
            if (onSpeedHint != null)
                EventCenter.GetInstance().RemoveEventListener(EventDefine.LoadDungeonOver, onSpeedHint);
            onSpeedHint = null;
            return;
        }
        if (Player.GuildStep != 1 && !UIMgr.GetInstance().IsHasOtherPanel() && !dc_DunGeonLevelToDialogue.ContainsKey(level))
            ExecDialogues(DialogueRules.SpeedHint);
    }

    /// <summary>
    /// The function-opening check after a dungeon load or the offline reward: on the main dungeon
    /// the opening chain of the level reached, and at level 1 after the tutorial the first
    /// guide, with the scene paused and the quick-use slots hidden only when that guide will
    /// really play.
    /// </summary>
    public void CheckFunctionOpen()
    {
        var offlineDone = DailyInfoMgr.GetInstance().islixian;
        var level = PlayerMapMgr.GetInstance().ReturnMainMapLevel();
        if (MainSeams.Director.NowMapId == GameSheetMgr.dc_globalInfo.HuanJingMapId && offlineDone
            && dc_DunGeonLevelToDialogue.TryGetValue(level, out var open) && !Player.GuildStepHasExec.Contains(open.y))
        {
            GameWorld.Current.Time.timeScale = 0;
            ExecDialogues(open.y);
        }
        if (level == 1 && Player.GuildStep != 1 && offlineDone
            && DialogueRules.WillRun(DialogueRules.FirstGuide, Player.GuildStepHasExec) && !Clock.IsRunning(GuildFirstFb))
        {
            if (MainScreens.Side is { } side)
            {
                side.danyao?.gameObject.SetActive(false);
                side.fabao?.gameObject.SetActive(false);
            }
            pausedFrom = DialogueSeams.Director.e_Scene_State;
            DialogueSeams.Director.e_Scene_State = (int)battle.E_Scene_State.Pause;
            Clock.Start(GuildFirstFb, 2, () => EventCenter.GetInstance().EventTrigger(EventDefine.ShowDialogues, DialogueRules.FirstGuide));
        }
    }
}
