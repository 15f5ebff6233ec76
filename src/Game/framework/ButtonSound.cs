using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>Plays the click sound when the button of its object is pressed.</summary>
public sealed class ButtonSound : Behaviour
{
    public const string ClickSound = "sound_buttonclick";

    sealed class Player(Action<string>? play)
    {
        public readonly Action<string>? play = play;
    }

    /// <summary>
    /// Plays an "other" sound by name in the current world (the audio manager's PlayOtherSound).
    /// Until the audio manager sets it, buttons are silent.
    /// </summary>
    public static Action<string>? Play
    {
        get => GameWorld.Current.GetSingleton<Player>()?.play;
        set => GameWorld.Current.SetSingleton(new Player(value));
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.onClick.AddListener(() => Play?.Invoke(ClickSound));
    }
}
