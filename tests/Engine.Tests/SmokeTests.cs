/*
 * Builds a minimal clickable UI, a sized Button with an Image under a Canvas that also carries the
 * EventSystem, runs one frame, then clicks it by its hierarchy path and expects the listener to
 * run once.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void ButtonUnderCanvasTakesAClick()
    {
        using var world = new TestWorld();
        var host = world.Host;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<EventSystem>();
        var b = GameObject.CreateUI("ok", canvas.transform);
        b.rectTransform!.sizeDelta = new Vector2(200, 80);
        b.AddComponent<Image>();
        var button = b.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();
        Assert.True(host.Click("Canvas/ok"));
        Assert.Equal(1, clicks);
    }
}
