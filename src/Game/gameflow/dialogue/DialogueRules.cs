using Game.config;
using Game.framework;

namespace Game.gameflow;

/// <summary>The dialogue's rules that do not need the overlay.</summary>
public static class DialogueRules
{
    public const int Tutorial = 1;
    public const int SpeedHint = 201;
    public const int FirstGuide = 101;
    public const int SpeedHintMaxLevel = 15;

    /// <summary>Chains other than the tutorial, the hint and replayable rows are recorded as played when they start.</summary>
    public static bool RecordsOnStart(int id, Dialogue row) => id != Tutorial && id != SpeedHint && row.Type != 1;

    /// <summary>Whether a chain would start now: it has a row and has not been played.</summary>
    public static bool WillRun(int id, IReadOnlyCollection<int> played) =>
        GameSheetMgr.dc_Dialogue.ContainsKey(id) && !played.Contains(id);

    /// <summary>
    /// Who is on the stage after a left (0) or right (1) speaker row: (x, y) are the row ids of
    /// the left and right speakers, 0 for none. A speaker stays while the previous row was the
    /// other side's, so a conversation keeps both faces.
    /// </summary>
    public static DoubleInt Speakers(DoubleInt now, int id, int pos, IReadOnlyDictionary<int, Dialogue> rows)
    {
        var previous = rows.GetValueOrDefault(id - 1);
        var result = new DoubleInt(now.x, now.y);
        if (pos == 0)
        {
            result.x = id;
            if (previous == null || previous.Pos != 1)
                result.y = 0;
        }
        else if (pos == 1)
        {
            result.y = id;
            if (previous == null || previous.Pos != 0)
                result.x = 0;
        }
        return result;
    }

    /// <summary>
    /// Whether a step held back by a boss fight may show again in that scene state: not during
    /// a boss fight, nor while the scene is paused, counting down a death or loading a map.
    /// </summary>
    public static bool CanResume(int sceneState) =>
        sceneState is not ((int)battle.E_Scene_State.isBoss or (int)battle.E_Scene_State.BossContinue
            or (int)battle.E_Scene_State.Pause or (int)battle.E_Scene_State.DieContinue or (int)battle.E_Scene_State.Timeout);

    /// <summary>Level → chain of the function openings (`FunctionOpen` rows with a dungeon level).</summary>
    public static Dictionary<int, DoubleInt> LevelDialogues()
    {
        var map = new Dictionary<int, DoubleInt>();
        foreach (var row in GameSheetMgr.dc_functionOpen.Values)
            if (row.DunGeonLevel != 0)
                map.TryAdd(row.DunGeonLevel, new DoubleInt(row.DunGeonLevel, row.DialogueId));
        return map;
    }
}
