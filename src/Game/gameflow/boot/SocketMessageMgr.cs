using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The manager bootstrap: once scene "main" has loaded, every manager starts in one fixed order
/// (later ones read the records of earlier ones), then the permanent panels open when the player
/// fighter exists. A start never goes on past a failure: a table that does not load, a record
/// that cannot be read, a record that cannot be written each stop it with a panel that names
/// the problem, and nothing is written after it.
/// </summary>
public sealed partial class SocketMessageMgr : BaseManager<SocketMessageMgr>
{
    /// <summary>Fired once by the director when the player fighter has been spawned.</summary>
    public const string CreatePlayerOver = "createplayerover";

    public const string MainPanel = "MainPanel";
    public const string MapObjPanel = "MapObjPanel";
    public const string OtherButtonPanel = "OtherButtonPanel";
    public const string DialoguePanel = "DialoguePanel";

    /// <summary>The permanent panels opened when the player fighter exists, in this order, then "DialoguePanel".</summary>
    public static readonly string[] PermanentPanels = [StartUpKeys.FightPanel, MainPanel, MapObjPanel, OtherButtonPanel];

    /// <summary>Seconds from the dialogue panel's creation to the tutorial's first dialogue on a new game.</summary>
    public const float TutorialDelay = 2f;

    /// <summary>True once every manager has started (the records are written).</summary>
    public bool Started { get; private set; }

    /// <summary>Brings the game up; runs once per run, from the scene load of the start-up flow.</summary>
    public void LoadPlayerInfos()
    {
        BootStop.WatchSaves();
        var sheets = GameSheetMgr.GetInstance();
        if (!sheets.Init())
        {
            BootStop.Show(BootTexts.TableFailedTitle, BootTexts.TableFailed(sheets.LoadErrors));
            return;
        }
        StartPlayerState(agreed: null);
    }

    /// <summary>
    /// Steps 2 to 11 (the player state, with every save held until all started), then the rest.
    /// Records that cannot be read are offered to the player; only those the player agreed to
    /// begin again (<paramref name="agreed"/>, by file name) start as new records.
    /// </summary>
    public void StartPlayerState(IReadOnlyCollection<string>? agreed)
    {
        IReadOnlyList<RecordLoad>? damaged = null;
        PlayerStartOutcome outcome;
        try
        {
            outcome = PlayerStart.Run(
                loads =>
                {
                    if (agreed != null && loads.All(l => agreed.Contains(l.FileName)))
                        return true;
                    damaged = loads;
                    return false;
                },
                afterPlayerInfo: static () => PoolMgr.GetInstance().Clear(),
                afterPlayerAttr: static () => BootSeams.NpcEvents.Init());
        }
        catch (Exception e)
        {
            GameWorld.Current.Log.Error($"The start stopped: {e}");
            // A save that failed has its own panel already.
            if (!BootStop.Showing)
                BootStop.Show(BootTexts.StartFailedTitle, BootTexts.StartFailed(e.GetBaseException().Message));
            return;
        }
        if (outcome == PlayerStartOutcome.Declined)
        {
            RecordDamagedPanel.Show(damaged!);
            return;
        }
        StartTheRest();
    }

    /// <summary>Steps 12 to 17: the tips, the advertisements, the director, the one-shot handler, the minute tick.</summary>
    void StartTheRest()
    {
        Started = true;
        CommonTipsMgr.GetInstance().Init();
        var adverts = BootSeams.Adverts;
        adverts.Init();
        BootSeams.Director.Init();
        EventCenter.GetInstance().AddEventListener(CreatePlayerOver, OnCreatePlayerOver);
        adverts.LoadExpressRewardAd();
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        // The optional online mode: only when a message server is set.
        SocketMgr.StartIfSet();
    }

    /// <summary>The player fighter exists: the badges, then the permanent panels.</summary>
    public static void OnCreatePlayerOver()
    {
        RedPointMgr.GetInstance().Init();
        foreach (var name in PermanentPanels)
            Open(name, null);
        Open(DialoguePanel, static _ =>
        {
            if (PlayerInfoMgr.GetInstance().playerInfo.GuildStep == 1)
                MyMethod.GetInstance().DelayCallBack(TutorialDelay, static () => EventCenter.GetInstance().EventTrigger(EventDefine.ShowDialogues, 1));
        });
    }

    /// <summary>Opens a panel on the top layer; a panel this build does not have yet opens nothing.</summary>
    static void Open(string name, Action<BasePanel>? callback)
    {
        if (GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + name) == null)
            return;
        UIMgr.GetInstance().ShowPanel(name, callback, E_UI_Layer.Top);
    }
}
