/*
 * Checks that DoubleInt and ThreeInt go through JSON with RecordJson.Options without losing their
 * values.
 */
using System.Text.Json;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodTupleTests
{
    [Fact]
    public void TuplesKeepTheirValuesInRecords()
    {
        var json = JsonSerializer.Serialize(new List<DoubleInt> { new(1001, 3) }, RecordJson.Options);
        // The exact text is compared because a round trip alone would still pass if the property
        // names changed on both sides.
        Assert.Equal("""[{"x":1001,"y":3}]""", json);
        var back = JsonSerializer.Deserialize<List<DoubleInt>>(json, RecordJson.Options)!;
        Assert.Equal((1001, 3), (back[0].x, back[0].y));

        var three = JsonSerializer.Deserialize<ThreeInt>("""{"x":1,"y":2,"z":3}""", RecordJson.Options)!;
        Assert.Equal((1, 2, 3), (three.x, three.y, three.z));
    }
}
