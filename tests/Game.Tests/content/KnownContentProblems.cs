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
        // The hell-tower reset checks its daily bound: it needs a Count row with a positive Day.
        ("NpcEvent", "#13", "Limit"),
        // NPC realms above the highest realm row (130) have no name to show.
        ("NpcInfo", "#41", "Reaml"),
        ("NpcInfo", "#42", "Reaml"),
        ("NpcInfo", "#53", "Reaml"),
        ("NpcInfo", "#54", "Reaml"),
        ("NpcInfo", "#55", "Reaml"),
        ("NpcInfo", "#64", "Reaml"),
    };
}
