using System.Globalization;
using Game.config;
using Game.player;

namespace Game.items;

/// <summary>
/// The auto-sale settings: the stage brackets the screen offers with their labels, the working
/// copies of the marks, and storing them followed by the sale of the bag's matching pieces.
/// </summary>
public static class AutoSaleRules
{
    public const int Qualities = 6;

    /// <summary>Upper stage bound of each bracket; a stage above the last bound belongs to the last bracket.</summary>
    public static readonly int[] BracketBounds = [50, 100, 150, 200, 250, 300, 350, 400, 410, 420, 430, 440, 450, 460, 470, 480, 490, 500];

    /// <summary>The bracket of a stage, as the drop rule reads it.</summary>
    public static int Bracket(int stage) => PlayerInfoMgr.StageBand(stage);

    /// <summary>A bracket's label: its stage span; the last one is open upward.</summary>
    public static string BracketLabel(int b)
    {
        var low = b == 0 ? 1 : BracketBounds[b - 1] + 1;
        return b == BracketBounds.Length - 1
            ? string.Create(CultureInfo.InvariantCulture, $"{low}阶以上")
            : string.Create(CultureInfo.InvariantCulture, $"{low}-{BracketBounds[b]}阶");
    }

    /// <summary>A quality's label: its name in the quality table.</summary>
    public static string QualityLabel(int q) =>
        GameSheetMgr.dc_qualitysetinfo.TryGetValue(q, out var row) && !string.IsNullOrEmpty(row.Name) ? row.Name! : q.ToString(CultureInfo.InvariantCulture);

    /// <summary>Copies of the stored marks, sized to the rule's lengths whatever the record holds.</summary>
    public static (bool[] quality, bool[] stage) WorkingCopies(Player p)
    {
        var quality = new bool[Qualities];
        var stage = new bool[20];
        Array.Copy(p.SaleSetInfo ?? [], quality, Math.Min(quality.Length, p.SaleSetInfo?.Length ?? 0));
        Array.Copy(p.StageSetInfo ?? [], stage, Math.Min(stage.Length, p.StageSetInfo?.Length ?? 0));
        return (quality, stage);
    }

    /// <summary>
    /// The marks become the player's rule, then every matching equipment piece listed in the bag
    /// is sold (which also saves the player record).
    /// </summary>
    public static void Apply(bool[] quality, bool[] stage)
    {
        var info = PlayerInfoMgr.GetInstance();
        info.playerInfo.SaleSetInfo = (bool[])quality.Clone();
        info.playerInfo.StageSetInfo = (bool[])stage.Clone();
        info.AutoSaleBagItem();
    }
}
