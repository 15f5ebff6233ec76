using System.Numerics;

namespace Game.framework;

/// <summary>Further text variants; nothing in the game calls them today.</summary>
public sealed partial class CommonTipsMgr
{
    /// <summary>A floating text shown at full size at once.</summary>
    public static void CreateOnceTips(string text_tips) => CreateTips(text_tips, E_Tips_Type.FiexdScale, E_Channel_Type.Common);

    /// <summary>A buff's name over a fighter, as a plain number is shown (hidden with the plain numbers).</summary>
    public void CreateBuffTips(string text_tips, Vector3 position) => CreateHurtTips(text_tips, position, E_Hurt_Type.AddBuff, 0, 0);

    /// <summary>A shield's gain over a fighter: "+" and the amount.</summary>
    public void CreateShieldValueAddTips(string text_tips, Vector3 position) => CreateHurtTips("+" + text_tips, position, E_Hurt_Type.AddBuff, 0, 0);
}
