using Game.player;

namespace Game.world;

/// <summary>
/// An NPC screen opened by name with the NPC it shows ("NpcDetails", "NpcYanWu",
/// "NpcDiYuDungeon"): the opener calls <see cref="InitInfo"/> in its open callback.
/// </summary>
public interface INpcPanel
{
    void InitInfo(int npcid);
}

/// <summary>The wandering spirit's pop-up ("NpcSimple"), opened by name with the spirit's record.</summary>
public interface INpcSpiritPanel
{
    void InitInfo(HuangQuanMonstorInfo record);
}

/// <summary>The names of the NPC screens the map figures and the events open.</summary>
public static class NpcScreens
{
    public const string NpcDetails = "NpcDetails";
    public const string NpcYanWu = "NpcYanWu";
    public const string NpcSimple = "NpcSimple";
    public const string NpcDiYuDungeon = "NpcDiYuDungeon";

    /// <summary>The underworld NPC whose screen the `OpenUI` event opens.</summary>
    public const int DiYuNpc = 10700201;
}
