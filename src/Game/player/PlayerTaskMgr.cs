using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The condition and task engine, "PlayerTask.txt". `IsConditionEnough` is the game-wide gate:
/// conditions are registered when first needed, re-checked on the events that can change them,
/// and remembered as met in one of three lists by their update type.
/// </summary>
public sealed partial class PlayerTaskMgr : BaseManager<PlayerTaskMgr>
{
    /// <summary>Most all-time kills kept.</summary>
    public const int AllKillMonsterMax = 1_000_000;

    public static string PlayerTask_Url => EncryptMgr.persistentDataPath + "/PlayerTask.txt";

    public PlayTaskInfo playTaskInfo = new();

    /// <summary>Condition type → (condition id → registered state); one inner map per type.</summary>
    public Dictionary<int, Dictionary<int, ConditionState>> dc_taskConditionState = new();

    /// <summary>Task id → held state (the objects of `taskStates`).</summary>
    public Dictionary<int, TaskState> dc_playerTaskInfo = new();

    /// <summary>Condition id → ids of the tasks that need it; never shrinks.</summary>
    public Dictionary<int, List<int>> dc_condition_to_task = new();

    /// <summary>NPC id → favour entry (the objects of `npcFavorInfos`).</summary>
    public Dictionary<int, NpcFavorInfo> dc_npcFavorInfos = new();

    /// <summary>The `Condition` table.</summary>
    public Dictionary<int, Condition> dc_condition = new();

    /// <summary>The `Task` table.</summary>
    public Dictionary<int, TaskInfo> dc_task = new();

    /// <summary>Unused.</summary>
    public BaseAttrInfo playAttr = new();

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SaveTaskInfo() => EncryptMgr.Save(playTaskInfo, savePath ??= PlayerTask_Url);

}
