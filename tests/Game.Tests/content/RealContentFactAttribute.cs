namespace Game.Tests.content;

/// <summary>
/// A test of the game's real content. It is skipped only while the tables have not arrived
/// (content/Json has no Item.json), so the build stays green before the content lands; once the
/// tables exist it always runs.
/// </summary>
public sealed class RealContentFactAttribute : FactAttribute
{
    public RealContentFactAttribute()
    {
        if (!ContentRoot.HasTables)
            Skip = $"content/Json holds no tables yet (no Item.json in {ContentRoot.JsonFolder}).";
    }
}
