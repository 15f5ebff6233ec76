using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>The health bar over a fighter or a skill slot: the fill image's amount is the bar.</summary>
public sealed class HpBar : Behaviour
{
    public Image? blood;

    /// <summary>Sets the bar to blood (0 empty to 1 full).</summary>
    public void SetNowBlood(float blood)
    {
        if (this.blood != null)
            this.blood.fillAmount = blood;
    }
}
