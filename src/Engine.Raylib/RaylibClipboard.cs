using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>The desktop's clipboard, through the window (raylib needs its window open).</summary>
sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
