using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>The combat-power label.</summary>
public sealed class Power : Behaviour
{
    public Text? text;

    /// <summary>Shows power in full decimal digits, never shortened.</summary>
    public void InitInfo(int power)
    {
        if (text != null)
            text.text = power.ToString(CultureInfo.InvariantCulture);
    }
}
