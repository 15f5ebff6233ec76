using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>A message from the server: its code and its body text.</summary>
public sealed class SocketMessage
{
    public int code;
    public string data = "";
}

/// <summary>
/// The inbox of the message client: the receiving thread appends, the main thread takes the
/// oldest message every 0.3 s and acts on it. Rewards and costs the server sends are taken only
/// after a login reply with a token, and only when every item is one of the game's items with a
/// positive count; the token is never logged.
/// </summary>
public sealed partial class SocketMessageMgr
{
    /// <summary>The time between two dispatched messages.</summary>
    public const float DispatchInterval = 0.3f;

    readonly object inboxLock = new();
    bool dispatching;

    public List<SocketMessage> SocketMessages { get; } = [];
    public float timer;

    /// <summary>The last login reply; empty until one came.</summary>
    public SocketPlayerInfo playerInfo = new();

    /// <summary>True once a login reply with a token arrived.</summary>
    public bool LoggedIn => !string.IsNullOrEmpty(playerInfo.token);

    /// <summary>Subscribes the dispatch to the frame pump (once).</summary>
    public void Init()
    {
        if (dispatching)
            return;
        dispatching = true;
        MonoMgr.GetInstance().AddUpdateListener(MessageDispatch);
    }

    /// <summary>Appends a message; safe from any thread.</summary>
    public void NewMessage(int code, string data)
    {
        lock (inboxLock)
            SocketMessages.Add(new SocketMessage { code = code, data = data });
    }

    /// <summary>Each frame: once 0.3 s have passed with messages waiting, the oldest is dispatched.</summary>
    public void MessageDispatch()
    {
        SocketMessage next;
        lock (inboxLock)
        {
            if (SocketMessages.Count == 0)
                return;
            timer += GameWorld.Current.Time.unscaledDeltaTime;
            if (timer <= DispatchInterval)
                return;
            timer = 0;
            next = SocketMessages[0];
            SocketMessages.RemoveAt(0);
        }
        MessageDispatchByCode(next);
    }

    public static T? GetSocketJson<T>(string text) where T : class => SocketFrame.Read<T>(text);

    public void MessageDispatchByCode(SocketMessage message)
    {
        var log = GameWorld.Current.Log;
        switch ((E_SocketMessageCode)message.code)
        {
            case E_SocketMessageCode.Login:
                log.Info($"Message {message.code}: {message.data.Length} characters.");
                if (GetSocketJson<SocketPlayerInfo>(message.data) is { token.Length: > 0 } login)
                    playerInfo = login;
                break;
            case E_SocketMessageCode.EquipUpOn:
            case E_SocketMessageCode.EquipTearDown:
            case E_SocketMessageCode.HangUpReward:
            case E_SocketMessageCode.CommonConsumeItem:
            case E_SocketMessageCode.NewScene:
                log.Info($"Message {message.code}: {message.data}");
                break;
            case E_SocketMessageCode.CommonReward:
                if (Accepted(message, log) is { } rewards)
                    PlayerInfoMgr.GetInstance().AddItemsSocket(rewards.rewards, rewards.func);
                break;
            case E_SocketMessageCode.CommonConsume:
                if (Accepted(message, log) is { } costs)
                    PlayerInfoMgr.GetInstance().ReduceBagItem(costs.rewards);
                break;
        }
    }

    /// <summary>A reward or cost list the game may act on, or null (logged) when it is refused.</summary>
    SocketIteminfos? Accepted(SocketMessage message, Logger log)
    {
        if (!LoggedIn)
        {
            log.Warn($"Message {message.code} before a login is ignored.");
            return null;
        }
        var items = GetSocketJson<SocketIteminfos>(message.data);
        if (items?.rewards == null || items.rewards.Count == 0 || !items.rewards.All(Known))
        {
            log.Warn($"Message {message.code} with an unreadable or unknown item list is ignored.");
            return null;
        }
        return items;
    }

    static bool Known(SocketIteminfo? item) =>
        item != null && item.num > 0 && GameSheetMgr.dc_itemInfo.ContainsKey(item.id);
}
