using Engine;
using Engine.UI;
using Game.audio;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.gameflow.settings;

/// <summary>
/// A game on the real content with recording seams, the kit's switches and the settings
/// screens registered; the debug tools on or off as asked. Opens the screens through the panel
/// manager and drives them with presses and typing.
/// </summary>
internal sealed class SettingsBed : IDisposable
{
    public SettingsBed(bool debugTools = false, IReadOnlyDictionary<string, byte[]>? files = null)
    {
        Boot = new PlayerBoot(files, fakes: true);
        if (debugTools)
            World.Settings.SetInt(SettingsKeys.DebugTools, 1);
        GameAudio.Register(World);
        TabTemplates.Register(World);
        ListTemplates.Register(World);
        SettingsTemplates.Register(World);
        // Sounds may play: no power saver.
        MusicMgr.GetInstance().IsHeiPingSource = static () => false;
    }

    public PlayerBoot Boot { get; }
    public GameWorld World => Boot.World;
    public Player P => Boot.P;
    public List<string> Tips => Boot.F!.Tips.Texts;

    public T? Open<T>(string name) where T : BasePanel
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<T>(name, null, E_UI_Layer.Top);
        Boot.W.Host.StepUntil(() => ui.GetPanel<T>(name) != null, 10);
        Boot.W.Step(2);
        return ui.GetPanel<T>(name);
    }

    public void Press(GameObject go) => Assert.True(Boot.W.Host.Click(go), go.name + " is covered");

    public void Press(BasePanel panel, string button) => Press(panel.GetControl<Button>(button)!.gameObject);

    /// <summary>Types into a field as a player does: focus, clear, type, Return.</summary>
    public void TypeInto(InputField field, string text)
    {
        Press(field.gameObject);
        while (field.text.Length > 0)
            Boot.W.Host.PressKey(KeyCode.Backspace);
        Boot.W.Host.Type(text);
        Boot.W.Host.PressKey(KeyCode.Return);
    }

    /// <summary>The game started again on the record files as they are now.</summary>
    public PlayerBoot Restart() => new(Boot.Files());

    public void Dispose() => Boot.Dispose();
}
