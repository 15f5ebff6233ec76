/*
 * Checks ResMgr loading, both direct and asynchronous, against a world with one sprite provider
 * and one object template. Sprites are shared between loads while templates are cloned, and a
 * missing path gives null plus a log line that names it.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class ResMgrTests
{
    static TestWorld NewWorld()
    {
        var w = new TestWorld();
        // The provider serves any name under this prefix, so the sprite tests need no separate
        // registration.
        w.World.Resources.RegisterSpriteProvider("Texture/test/", n => new Sprite(n, new Picture(2, 2)));
        w.World.Resources.RegisterTemplate("Prefab/Test/Cube", () => new GameObject("Cube"));
        return w;
    }

    [Fact]
    public void APictureComesBackItselfAndATemplateAsANewObjectEachTime()
    {
        using var w = NewWorld();
        var res = ResMgr.GetInstance();
        Assert.Same(res.Load<Sprite>("Texture/test/a"), res.Load<Sprite>("Texture/test/a"));
        var a = res.Load<GameObject>("Prefab/Test/Cube")!;
        var b = res.Load<GameObject>("Prefab/Test/Cube")!;
        Assert.NotSame(a, b);
        // The "(Clone)" suffix shows that the caller received a copy and not the template's own
        // object.
        Assert.Equal("Cube(Clone)", a.name);
        Assert.Null(a.transform.parent);
    }

    [Fact]
    public void AMissingPathGivesNullAndNamesThePath()
    {
        using var w = NewWorld();
        Assert.Null(ResMgr.GetInstance().Load<GameObject>("Prefab/Test/Nothing"));
        Assert.Contains(w.Lines, l => l.text == "Prefab/Test/Nothing找不到");
    }

    [Theory]
    [InlineData("Prefab/Test/Cube", true)]
    [InlineData("Prefab/Test/Nothing", false)]
    public void AnAsyncLoadAnswersOnALaterFrame(string path, bool exists)
    {
        using var w = NewWorld();
        var answers = new List<GameObject?>();
        ResMgr.GetInstance().LoadAsync<GameObject>(path, answers.Add);
        // Even a path that exists must not answer inside the call, so callers can rely on the
        // callback running later.
        Assert.Empty(answers);
        w.Step();
        // A missing path also answers exactly once, with null, so a waiting caller is not left
        // hanging.
        Assert.Single(answers);
        Assert.Equal(exists, answers[0] != null);
        Assert.Equal(!exists, w.Lines.Any(l => l.text == path + "找不到"));
    }

    [Fact]
    public void TheRootsNameTheirFolders()
    {
        // The trailing slash matters because callers append a bare name: "Prefab/UI/" + "Probe"
        // gives "Prefab/UI/Probe".
        Assert.Equal("Prefab/UI/", ResMgr.Panel_Url);
        Assert.Equal("Texture/common/", ResMgr.Common_Url);
        Assert.Equal("Prefab/Creature/HeroBoss/", ResMgr.CreatureRes_HeroBoss_Url);
        Assert.Equal("Texture/UIEffect/", ResMgr.UIEffect_Url);
    }
}
