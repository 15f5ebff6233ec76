using Game.config;

namespace Game.player;

/// <summary>What the player-state managers ask of the main screen and its side panel.</summary>
public interface IMainScreen
{
    /// <summary>Travels to the home garden (`MainPanel.GoToHomePanel`).</summary>
    void GoToHomePanel();

    /// <summary>The pill quick-use cell shows this item (`OtherButtonPanel.UpdateDanYaoinfo`).</summary>
    void UpdateDanYaoinfo(int id);

    /// <summary>The treasure quick-use cell shows this item (`OtherButtonPanel.UpdateFaBaoinfo`).</summary>
    void UpdateFaBaoinfo(int id);

    /// <summary>The side panel shows the player's name again (`OtherButtonPanel.ChangeName`).</summary>
    void ChangeName();
}

/// <summary>
/// The screens the player-state managers open and fill. Each opens its panel by name on the
/// `Top` layer and fills it in the opener's callback.
/// </summary>
public interface IPlayerScreens
{
    /// <summary>"CommonRewardPanel" showing the list (`InitInfo` with the list and no callback).</summary>
    void ShowRewardPanel(List<ItemInfo> items);

    /// <summary>
    /// Hides every other panel and opens "OutLineRewardPanle" with `InitInfo` (lerp, "outline")
    /// and the title "离线挂机".
    /// </summary>
    void ShowOutLineRewardPanle(int lerp);

    /// <summary>The rename screen "ChangeNamePanel", without a callback.</summary>
    void ShowChangeNamePanel();
}

/// <summary>
/// What the player-state managers ask of the tips service (`CommonTipsMgr`); the names are
/// the service's own.
/// </summary>
public interface IPlayerTips
{
    /// <summary>A plain floating text (`OnlyText`, common channel).</summary>
    void CreateTips(string text);

    /// <summary>The combat-power count-up (`TipsPower`) with a number text.</summary>
    void CreatePowerTips(string text);

    /// <summary>Queues a currency gain.</summary>
    void CreateRewardTip(E_BagSubType type, long num);

    void CreateRewardTip(ItemInfo itemInfo);

    void CreateRewardTip(List<ItemInfo> items);

    /// <summary>The where-to-get screen or "道具-...，数量不足！".</summary>
    void CreateItemNotEnough(int itemId);

    /// <summary>The chain of attribute-gain lines, in the map's order.</summary>
    void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains);
}

/// <summary>The optional message client, for the server payment mode.</summary>
public interface IMessageClient
{
    /// <summary>Logged in (a login record exists) and connected.</summary>
    bool IsLoggedInAndConnected { get; }

    /// <summary>The login record's `rid`; null before a login.</summary>
    string? rid { get; }

    /// <summary>The login record's `token`; null before a login.</summary>
    string? token { get; }

    /// <summary>Sends a message (`SocketMgr.SendMessage`), e.g. code 1152 with a <see cref="SocketSendConsumeId"/>.</summary>
    void SendMessage(int code, object body);
}

sealed class NoMainScreen : IMainScreen
{
    public static readonly NoMainScreen Instance = new();

    public void GoToHomePanel() { }
    public void UpdateDanYaoinfo(int id) { }
    public void UpdateFaBaoinfo(int id) { }
    public void ChangeName() { }
}

sealed class NoPlayerScreens : IPlayerScreens
{
    public static readonly NoPlayerScreens Instance = new();

    public void ShowRewardPanel(List<ItemInfo> items) { }
    public void ShowOutLineRewardPanle(int lerp) { }
    public void ShowChangeNamePanel() { }
}

sealed class NoPlayerTips : IPlayerTips
{
    public static readonly NoPlayerTips Instance = new();

    public void CreateTips(string text) { }
    public void CreatePowerTips(string text) { }
    public void CreateRewardTip(E_BagSubType type, long num) { }
    public void CreateRewardTip(ItemInfo itemInfo) { }
    public void CreateRewardTip(List<ItemInfo> items) { }
    public void CreateItemNotEnough(int itemId) { }
    public void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains) { }
}

sealed class NoMessageClient : IMessageClient
{
    public static readonly NoMessageClient Instance = new();

    public bool IsLoggedInAndConnected => false;
    public string? rid => null;
    public string? token => null;
    public void SendMessage(int code, object body) { }
}
