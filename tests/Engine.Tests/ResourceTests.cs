/*
 * Covers how World.Resources finds content: text files under the content root, templates
 * registered by path, sprites made by providers, and loads that finish on a later frame.
 * WithContent writes real files, one of them outside the content root, and hands the world to the
 * test, which has to dispose it. In these tests a lookup that finds nothing returns null and does
 * not throw.
 */
namespace Engine.Tests;

public class ResourceTests
{
    static TestWorld WithContent()
    {
        var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.ContentRoot, "Json"));
        File.WriteAllText(Path.Combine(t.ContentRoot, "Json", "ItemData.json"), "[{\"ID\":1}]");
        File.WriteAllText(Path.Combine(t.ContentRoot, "readme.txt"), "说明");
        File.WriteAllText(Path.Combine(t.Folder, "secret.txt"), "outside");
        return t;
    }

    /// <summary>
    /// The extension may be left out, and a backslash works as a separator. Empty, rooted, climbing
    /// and malformed paths give null just like a missing file, and so does "Json/..", which leads
    /// back to the root folder and names no file.
    /// </summary>
    [Theory]
    [InlineData("Json/ItemData", "[{\"ID\":1}]")]
    [InlineData("Json/ItemData.json", "[{\"ID\":1}]")]
    [InlineData("Json\\ItemData", "[{\"ID\":1}]")]
    [InlineData("readme", "说明")]
    [InlineData("Json/Missing", null)]
    [InlineData("", null)]
    [InlineData("../secret", null)]
    [InlineData("../secret.txt", null)]
    [InlineData("Json/../../secret", null)]
    [InlineData("Json/..", null)]
    [InlineData(".", null)]
    [InlineData("/etc/hostname", null)]
    [InlineData("\0", null)]
    public void TextsResolveInsideTheContentRootOnly(string path, string? expected)
    {
        using var t = WithContent();
        Assert.Equal(expected, t.World.Resources.GetText(path)?.text);
        Assert.Equal(expected, t.World.Resources.Find(path, typeof(string)));
    }

    [Fact]
    public void AbsolutePathIntoTheRootIsRefusedToo()
    {
        using var t = WithContent();
        Assert.Null(t.World.Resources.GetText(Path.Combine(t.ContentRoot, "readme.txt")));
        Assert.Null(t.World.Resources.ResolveContentPath(Path.Combine(t.ContentRoot, "readme.txt")));
    }

    [Fact]
    public void AsyncLoadsCompleteOnALaterFrame()
    {
        using var t = WithContent();
        var res = t.World.Resources;
        res.RegisterTemplate("Prefab/UI/Tip", () => new GameObject("Tip"));
        var text = res.LoadAsync("readme", typeof(TextAsset));
        var template = res.LoadAsync("Prefab/UI/Tip", typeof(GameObject));
        var missing = res.LoadAsync("Prefab/UI/Nothing", typeof(GameObject));
        // Nothing completes inside LoadAsync, so asset must not be read before a frame has passed.
        Assert.False(text.isDone || template.isDone || missing.isDone);
        Assert.Null(text.asset);

        // A task can wait for it.
        var seenAt = -1;
        t.World.Tasks.Start(WaitFor(text, () => seenAt = t.World.Time.frameCount));
        t.Step();
        Assert.True(text.isDone && template.isDone && missing.isDone);
        Assert.Equal("说明", ((TextAsset)text.asset!).text);
        // A missing path still completes, with a null asset, so a task waiting for it is not left
        // hanging.
        Assert.Null(missing.asset);
        // The waiting task resumes in frame 1, the same frame in which the load completes.
        Assert.Equal(1, seenAt);
        var clone = ((Template)template.asset!).Instantiate();
        Assert.Equal("Tip(Clone)", clone.name);
    }

    static System.Collections.IEnumerator WaitFor(IWaitable w, Action then)
    {
        yield return w;
        then();
    }

    /// <summary>
    /// "UI/Icon/sword" matches both prefixes and goes to the longer one, which receives the name
    /// with the prefix removed. The made list shows one provider call per name: the repeated
    /// lookup, the repeated null and the request for the sprite's picture cause no further call.
    /// </summary>
    [Fact]
    public void SpritesComeFromProvidersOnceAndByTheLongestPrefix()
    {
        using var t = new TestWorld();
        var res = t.World.Resources;
        var made = new List<string>();
        var picture = new Picture(4, 4);
        res.RegisterSpriteProvider("UI/", n =>
        {
            made.Add("ui:" + n);
            return n == "none" ? null : new Sprite(n, picture);
        });
        res.RegisterSpriteProvider("UI/Icon/", n =>
        {
            made.Add("icon:" + n);
            return new Sprite(n, picture);
        });

        var a = res.GetSprite("UI/frame");
        Assert.Same(a, res.GetSprite("UI/frame"));
        Assert.Equal("sword", res.GetSprite("UI/Icon/sword")!.name);
        Assert.Null(res.GetSprite("UI/none"));
        Assert.Null(res.GetSprite("UI/none"));
        Assert.Null(res.GetSprite("Other/x"));
        Assert.Same(picture, res.Find("UI/frame", typeof(Picture)));
        Assert.Equal(["ui:frame", "icon:sword", "ui:none"], made);
        Assert.True(res.Exists("UI/frame"));
        Assert.False(res.Exists("UI/none"));
    }
}
