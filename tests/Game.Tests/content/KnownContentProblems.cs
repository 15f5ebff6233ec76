namespace Game.Tests.content;

/// <summary>
/// ===== CONTENT PROBLEMS KNOWN WHEN THE CONTENT TEST ARRIVED =====
/// Each entry (table, row, field) is a problem of the committed content that is still to be
/// fixed in the content (tools/ContentGen). The content test lists every problem, but fails
/// only on problems not listed here, so the build stays green while these are fixed; it also
/// fails when a listed problem no longer occurs, so an entry is deleted as soon as its fix
/// lands. Do not add entries: fix the content instead.
/// </summary>
internal static class KnownContentProblems
{
    public static readonly IReadOnlySet<(string table, string row, string field)> Entries = new HashSet<(string, string, string)>
    {
        // The old skill IDs of earlier records are replaced by 21005, 21007 and 21008.
        ("(fixed IDs)", "", "Skill"),
        // The tutorial map spawns nothing without a FreshNum; an illusion-challenge map only reads its first band.
        ("Map", "#1", "LevelMonsterInfos[0].FreshNum"),
        ("Map", "#10100002", "LevelMonsterInfos"),
        // The hell-tower reset checks its daily bound: it needs a Count row with a positive Day.
        ("NpcEvent", "#13", "Limit"),
        // NPC realms above the highest realm row (130) have no name to show.
        ("NpcInfo", "#41", "Reaml"),
        ("NpcInfo", "#42", "Reaml"),
        ("NpcInfo", "#53", "Reaml"),
        ("NpcInfo", "#54", "Reaml"),
        ("NpcInfo", "#55", "Reaml"),
        ("NpcInfo", "#64", "Reaml"),
        // Leaving rebirth row 0 pays its Consume row, which does not exist.
        ("Reincarnation", "#0", "Consume"),
        // Level costs (skill × 100 + level + 1) missing: active skills beyond level 30 (the rebirth cap rises to 45),
        // natal-treasure skills 5004-5012 and artifact skills 6001-6009.
        ("Skill", "#2001", "LvMax"),
        ("Skill", "#2002", "LvMax"),
        ("Skill", "#2003", "LvMax"),
        ("Skill", "#2004", "LvMax"),
        ("Skill", "#2005", "LvMax"),
        ("Skill", "#2006", "LvMax"),
        ("Skill", "#2007", "LvMax"),
        ("Skill", "#2008", "LvMax"),
        ("Skill", "#2009", "LvMax"),
        ("Skill", "#2010", "LvMax"),
        ("Skill", "#2011", "LvMax"),
        ("Skill", "#2012", "LvMax"),
        ("Skill", "#5004", "LvMax"),
        ("Skill", "#5005", "LvMax"),
        ("Skill", "#5006", "LvMax"),
        ("Skill", "#5007", "LvMax"),
        ("Skill", "#5008", "LvMax"),
        ("Skill", "#5009", "LvMax"),
        ("Skill", "#5010", "LvMax"),
        ("Skill", "#5011", "LvMax"),
        ("Skill", "#5012", "LvMax"),
        ("Skill", "#6001", "LvMax"),
        ("Skill", "#6002", "LvMax"),
        ("Skill", "#6003", "LvMax"),
        ("Skill", "#6004", "LvMax"),
        ("Skill", "#6005", "LvMax"),
        ("Skill", "#6006", "LvMax"),
        ("Skill", "#6007", "LvMax"),
        ("Skill", "#6008", "LvMax"),
        ("Skill", "#6009", "LvMax"),
        // Primordial-spirit skills pay talent points by level from ReamlSkillConsume, which they lack.
        ("Skill", "#7004", "ReamlSkillConsume"),
        ("Skill", "#7005", "ReamlSkillConsume"),
        ("Skill", "#7006", "ReamlSkillConsume"),
        ("Skill", "#7007", "ReamlSkillConsume"),
        ("Skill", "#7008", "ReamlSkillConsume"),
        ("Skill", "#7009", "ReamlSkillConsume"),
        ("Skill", "#7010", "ReamlSkillConsume"),
    };
}
