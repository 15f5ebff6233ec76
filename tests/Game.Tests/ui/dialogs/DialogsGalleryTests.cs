/*
 * Boots the gallery on the dialog's page, waits for the panel, then clicks through the forms.
 * After each click the title must change while the shown cell keeps the item held in
 * dialog.itemInfo, so switching forms never leaves a stale cell behind.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.dialogs;

/// <summary>The quantity dialog's gallery page on a new game: its buttons switch the dialog between its three forms.</summary>
public class DialogsGalleryTests
{
    [Fact]
    public void TheButtonsShowTheBuyUseAndSaleForms()
    {
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        // FindIndex gives -1 when no page is built by DialogsGallery.Build; two delegates for the
        // same static method compare equal.
        var page = Array.FindIndex(GalleryPages.All, p => p.build == DialogsGallery.Build);
        GameBoot.BootGallery(w.World, page);
        UIGalleryPanel? gallery = null;
        Assert.True(w.Host.StepUntil(() => (gallery = UIMgr.GetInstance().GetPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst)) is { }, 200));
        w.Step(3);
        var dialog = gallery!.gameObject.GetComponentInChildren<ShopBuyNumPanel>()!;
        Assert.Equal(("批量购买", "1"), (dialog.TitleCode!.text, dialog.inputField!.text));
        // The game's own item cell shows the offer's item.
        Assert.Equal(dialog.itemInfo!.ID, dialog.bagItem!.GetComponent<BaseItem>()!.iteminfo!.ID);
        // The page opens on the buy form, so the order use, sale, buy makes each click change the
        // title, and the last one proves the way back.
        foreach (var (button, title) in new[] { ("gallery_use", "批量使用"), ("gallery_sale", "批量出售"), ("gallery_buy", "批量购买") })
        {
            Assert.True(w.Host.Click(gallery!.transform.FindDeep(button)!.gameObject), button + " is covered");
            w.Step();
            Assert.Equal(title, dialog.TitleCode.text);
            Assert.Equal(dialog.itemInfo!.ID, dialog.bagItem!.GetComponent<BaseItem>()!.iteminfo!.ID);
        }
        Assert.Empty(w.Errors);
    }
}
