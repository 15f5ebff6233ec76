/*
 * Registers a template of its own under the artifact panel's name and follows the built sheet
 * through the treasure screen. Sheet counts its Start calls, which shows when the tab first
 * becomes active and that it starts once.
 */
using Engine;
using Game.framework;
using Game.items;

namespace Game.Tests.items.treasure;

/// <summary>The artifact tab hosts whatever the "ShenQiPanel" template builds, by name only.</summary>
public class ArtifactSheetTests
{
    sealed class Sheet : Behaviour
    {
        public int starts;

        protected override void Start() => starts++;
    }

    [Fact]
    public void TheArtifactTemplateBecomesTheShenqiSheetAndStartsWhenItsTabIsChosen()
    {
        using var bed = new TreasureBed();
        // Registered before the screen opens, because the screen looks the template up by name
        // while it is built.
        bed.World.Resources.RegisterTemplate(ResMgr.Panel_Url + LingBaoPanel.ArtifactPanel, () =>
        {
            var root = UIBuild.Stretched(LingBaoPanel.ArtifactPanel);
            root.AddComponent<Sheet>();
            return root;
        });
        var panel = bed.Open();
        var sheet = panel.shenQiPanel!.GetComponent<Sheet>()!;
        Assert.Equal("shenqi", panel.shenQiPanel.transform.parent!.gameObject.name);
        Assert.False(panel.shenQiPanel.activeInHierarchy);
        bed.Step();
        // Start waits for an active object, so a step with the tab hidden leaves the count at 0.
        Assert.Equal(0, sheet.starts);

        bed.Press(panel, "btn_xtfb");
        bed.W.Step(2);
        Assert.True(panel.shenQiPanel.activeInHierarchy);
        Assert.Equal(1, sheet.starts);

        // Showing the screen again keeps the one sheet.
        panel.ShowMe();
        // Passing true includes inactive objects, so a hidden second sheet would be found too.
        Assert.Single(panel.transform.FindDeep("shenqi")!.gameObject.GetComponentsInChildren<Sheet>(true));
    }
}
