/*
 * Boots the game in a fresh headless world, builds each registered template in ordinal path order
 * and collects every mismatch in one list, so that a single run reports them all; the list and the
 * logged errors are asserted only at the end.
 */
using Engine;
using Game.framework;

namespace Game.Tests;

/// <summary>Every registered template builds headless and carries the controls its panels look up.</summary>
public class TemplateTests
{
    [Fact]
    public void EveryTemplateBuildsWithTheControlsItsPanelsLookUp()
    {
        using var w = new TestWorld();
        GameBoot.Boot(w.World);
        var problems = new List<string>();
        var paths = w.World.Resources.TemplatePaths.OrderBy(p => p, StringComparer.Ordinal).ToList();
        // Guards against an empty pass: with no templates registered the loop would run zero times
        // and the problem list would stay empty.
        Assert.Contains(ResMgr.Panel_Url + "CommonLoading", paths);
        foreach (var path in paths)
        {
            var template = w.World.Resources.GetTemplate(path)!;
            GameObject root;
            try
            {
                root = template.Instantiate();
            }
            catch (Exception e)
            {
                problems.Add($"{path}: {e.Message}");
                // A template that threw has no root to check or destroy.
                continue;
            }
            if (root.name != template.name + "(Clone)")
                problems.Add($"{path}: root is named {root.name}");
            foreach (var panel in root.GetComponentsInChildren<BasePanel>())
                foreach (var missing in panel.MissingControls())
                    problems.Add($"{path}: {panel.GetType().Name} looks up \"{missing}\", which is not there");
            GameObject.DestroyImmediate(root);
        }
        Assert.Empty(problems);
        Assert.Empty(w.Errors);
    }
}
