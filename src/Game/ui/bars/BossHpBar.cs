using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>The parts of a boss health bar: its fill, its ground and its text; the battle panel drives them.</summary>
public sealed class BossHpBar : Behaviour
{
    public Image? fillimage;
    public Image? bgimage;
    public Text? blood;
}
