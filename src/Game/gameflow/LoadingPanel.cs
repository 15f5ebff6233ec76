using Engine.UI;
using Game.framework;
using Game.scenes;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The loading screen: the enter button "logon", the agreement tick box "selectAdd" with its
/// line of links "_text", and the account and cloud-save buttons "register", "up" and "down".
/// Enter needs the compliance flag and the accepted agreement; it loads scene "main" once, and
/// the screen stays up until the first map is ready. The cloud buttons stop working once the
/// load has started, so nothing restores or uploads records while the start reads them
/// (their handlers: LoadingPanel.Cloud.cs).
/// </summary>
public sealed partial class LoadingPanel : BasePanel
{
    public static readonly string[] CloudButtons = ["register", "up", "down"];

    public Button? logon;
    public GroupSubSelectAdd? selectAdd;
    public LinkSpriteText? _text;
    public bool isloadscene;

    public override IEnumerable<string> RequiredControls => ["logon", "selectAdd", "_text", .. CloudButtons];

    protected override void Awake()
    {
        base.Awake();
        logon = GetControl<Button>("logon");
        selectAdd = GetControl<Button>("selectAdd")?.GetComponent<GroupSubSelectAdd>();
        _text = GetControl<LinkSpriteText>("_text");
        // The battle panel carries the anchors of the tips; it stays up across the scene change.
        if (world.Resources.GetTemplate(ResMgr.Panel_Url + StartUpKeys.FightPanel) != null)
            UIMgr.GetInstance().ShowPanel<BasePanel>(StartUpKeys.FightPanel, null, E_UI_Layer.Top);
    }

    protected override void Start()
    {
        _text?.onLinkClick.AddListener(GotoUrl);
        selectAdd?.SelectFun();
        var settings = world.Settings;
        if (settings.HasKey(StartUpKeys.IsAgree) && !settings.HasKey(StartUpKeys.IsAnti))
            AntiAddiction(AntiAddictionFlow.DeviceUniqueIdentifier());
        if (!settings.HasKey(StartUpKeys.VersionSign))
            settings.SetString(StartUpKeys.VersionSign, StartUpKeys.VersionSignValue);
        isloadscene = false;
        Credentials.MoveOldPassword(world);
        ShowBringBack();
    }

    public static void GotoUrl(string url) => LinkUrl.Open(url);

    /// <summary>Starts the compliance service for the user; this screen's handler tips "实名认证成功".</summary>
    public static void AntiAddiction(string userIdentifier) => AntiAddictionFlow.AntiAddiction(userIdentifier, withTip: true);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "logon":
                LoadMainScene();
                break;
            case "selectAdd":
                ToggleAgree();
                break;
            case "register":
            case "up":
            case "down":
            case BringBackButton:
                CloudButton(btnName);
                break;
        }
    }

    /// <summary>The tick box: flips the stored acceptance and the tick mark, and saves.</summary>
    public void ToggleAgree()
    {
        var settings = world.Settings;
        if (settings.GetInt(StartUpKeys.IsAgree) != 0)
        {
            settings.SetInt(StartUpKeys.IsAgree, 0);
            selectAdd?.NoSelectFun();
        }
        else
        {
            settings.SetInt(StartUpKeys.IsAgree, 1);
            selectAdd?.SelectFun();
        }
        settings.Save();
    }

    /// <summary>The enter button.</summary>
    public void LoadMainScene()
    {
        var settings = world.Settings;
        if (!settings.HasKey(StartUpKeys.IsAnti))
        {
            CommonTipsMgr.CreateTips(StartUpTexts.AntiFailed);
            return;
        }
        if (settings.GetInt(StartUpKeys.IsAgree) == 0)
        {
            CommonTipsMgr.CreateTips(StartUpTexts.NotAgreed);
            return;
        }
        if (isloadscene)
            return;
        isloadscene = true;
        foreach (var name in (string[])[.. CloudButtons, BringBackButton])
            if (GetControl<Button>(name) is { } b)
                b.interactable = false;
        // The screen stays up until the first map of "main" is ready.
        EventCenter.GetInstance().AddEventListener(StartUpKeys.SceneInitOver, () => UIMgr.GetInstance().HidePanel(StartUpKeys.LoadingPanel));
        var next = StartUpFlow.OnMainLoaded;
        ScenesMgr.GetInstance().LoadSceneAsyn(GameScenes.Main, () =>
        {
            new Engine.GameObject("Main").AddComponent<Main>();
            next?.Invoke();
        });
    }
}
