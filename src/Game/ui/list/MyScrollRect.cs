using Engine.UI;

namespace Game.ui;

/// <summary>The game's scroll view: the engine's scroll view under the name the screens use.</summary>
public sealed class MyScrollRect : ScrollRect
{
}
