/*
 * Checks that player records holding artifact skill ids 6001 to 6009 come out of a load under the
 * present ids. The theory pins the id arithmetic alone, the start test sends an edited save
 * through a whole boot, and the last test calls RecordMend.Mend directly on a record in memory.
 * The latter two depend on which ids have rows in the skill table.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>Records written when the artifact skills were numbered 6001-6009 keep those skills at a load.</summary>
public class ArtifactSkillRecordTests
{
    /// <summary>
    /// The old ids run through three artifacts before the slot rises: 6008 is 7 past 6001, so 7 % 3
    /// gives the second artifact and 7 / 3 the third slot, hence 26003. Ids outside 6001-6009 come
    /// back as they are.
    /// </summary>
    [Theory]
    [InlineData(6001, 16001)]
    [InlineData(6002, 26001)]
    [InlineData(6003, 36001)]
    [InlineData(6004, 16002)]
    [InlineData(6008, 26003)]
    [InlineData(6009, 36003)]
    [InlineData(6000, 6000)]
    [InlineData(6010, 6010)]
    [InlineData(16001, 16001)]
    public void AnOldArtifactSkillIdNamesTheSameArtifactAndSlotNow(int old, int now) =>
        Assert.Equal(now, RecordMend.ArtifactSkillNow(old));

    [Fact]
    public void AStartOnARecordWithOldArtifactSkillIdsKeepsThemAtTheirLevels()
    {
        var files = RecordReliabilityTests.PlayedGame();
        using (new TestWorld())
        {
            var root = JsonNode.Parse(PlayerBoot.Plain(files["PlayerAttr.txt"]))!.AsObject();
            var skills = root["HasSkillAttrInfo"]!.AsArray();
            foreach (var (id, lv, use) in new[] { (6001, 7, true), (6005, 3, false), (6009, 10, false), (987654, 2, false) })
                skills.Add(new JsonObject { ["SkillID"] = id, ["SkillLv"] = lv, ["IsUse"] = use });
            files["PlayerAttr.txt"] = Encoding.UTF8.GetBytes(EncryptMgr.EncryptDES(root.ToJsonString(), EncryptMgr.RecordKey));
        }

        using var boot = new PlayerBoot(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        Assert.Equal(PlayerStartOutcome.Started, boot.Outcome);
        var held = PlayerAttrMgr.GetInstance().dc_SkillAttrInfo;
        Assert.Equal((7, true), (held[16001].SkillLv, held[16001].IsUse));
        Assert.Equal((3, false), (held[26002].SkillLv, held[26002].IsUse));
        Assert.Equal(10, held[36003].SkillLv);
        // 987654 is gone after the load too, and the count of 3 in the log leaves it out.
        Assert.DoesNotContain(held.Keys, k => k is (>= 6001 and <= 6009) or 987654);
        Assert.Single(boot.W.Lines, l => l.text.Contains("artifact skill moved to its new id (×3)", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOldIdMovesOnlyWhenItHasNoRowAndTheNewIdHasOne()
    {
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        Assert.True(GameSheetMgr.GetInstance().Init());
        var table = GameSheetMgr.dc_skillInfo;
        // 6001 has a row of its own; 6004's new id 16002 has none.
        table[6001] = table[16001];
        table.Remove(16002);
        var record = new PlayerAttrInfo
        {
            HasSkillAttrInfo = [new SkillAttrInfo { SkillID = 6001, SkillLv = 4 }, new SkillAttrInfo { SkillID = 6002, SkillLv = 5 }, new SkillAttrInfo { SkillID = 6004, SkillLv = 6 }],
        };

        RecordMend.Mend(record);

        // 6002 moves to 26001. 6001 stays because it has a row, and 6004 is dropped because
        // neither id has one.
        Assert.Equal([(6001, 4), (26001, 5)], record.HasSkillAttrInfo.Select(e => (e.SkillID, e.SkillLv)));
    }
}
