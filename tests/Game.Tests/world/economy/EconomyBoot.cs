using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.economy;

/// <summary>
/// A game on the real content with the kit's and these screens' templates, the recording fakes
/// for tips and the reward pop-up, and helpers to open panels by name and press their buttons.
/// </summary>
internal static class EconomyBoot
{
    public static PlayerBoot Boot(IReadOnlyDictionary<string, byte[]>? files = null, DateTime? clock = null)
    {
        var boot = new PlayerBoot(files, fakes: true);
        UITemplates.Register(boot.World);
        EconomyTemplates.Register(boot.World);
        // The reward pop-up is recorded, not shown.
        PlayerSeams.Register<IPlayerScreens>(boot.World, boot.F!.Screens);
        if (clock is { } at)
            SetClock(at);
        return boot;
    }

    /// <summary>Sets the device clock (UTC is the local zone in these tests).</summary>
    public static void SetClock(DateTime at) =>
        TimerMgr.GetInstance().utcNow = () => DateTime.SpecifyKind(at, DateTimeKind.Utc);

    public static T Open<T>(PlayerBoot boot, string name, Action<T>? init = null) where T : BasePanel
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel(name, init, E_UI_Layer.Top);
        Until(boot, () => ui.GetPanel<T>(name) != null);
        boot.W.Step(2);
        return ui.GetPanel<T>(name)!;
    }

    public static T? Panel<T>(string name) where T : BasePanel => UIMgr.GetInstance().GetPanel<T>(name);

    public static void Until(PlayerBoot boot, Func<bool> condition) => Assert.True(boot.W.Host.StepUntil(condition, 30));

    /// <summary>Presses a button of a panel (or cell) by its object name, as a player does.</summary>
    public static void Press(PlayerBoot boot, BasePanel panel, string button)
    {
        var b = panel.GetControl<Button>(button);
        Assert.NotNull(b);
        Assert.True(boot.W.Host.Click(b!.gameObject), button + " is covered");
        boot.W.Step();
    }

    /// <summary>Types into a field as a player does: focus, clear, type, Return.</summary>
    public static void Type(PlayerBoot boot, InputField field, string text)
    {
        Assert.True(boot.W.Host.Click(field.gameObject));
        while (field.text.Length > 0)
            boot.W.Host.PressKey(KeyCode.Backspace);
        boot.W.Host.Type(text);
        boot.W.Host.PressKey(KeyCode.Return);
    }

    public static long Money(E_BagSubType type = E_BagSubType.Money) => PlayerInfoMgr.GetInstance().GetMoneyNum((int)type);

    public static void SetMoney(long money, E_BagSubType type = E_BagSubType.Money) =>
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)type, money - Money(type));

    public static string Text(BasePanel panel, string name) => panel.GetControl<Text>(name)!.text;
}
