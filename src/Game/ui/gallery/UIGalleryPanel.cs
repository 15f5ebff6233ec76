using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>
/// The widget gallery: one page of the kit's widgets at a time on real rows, with the page's
/// title and buttons to the previous and next page. Opened by the gallery start of the game.
/// </summary>
public sealed class UIGalleryPanel : BasePanel
{
    public const string PanelNameConst = "UIGalleryPanel";

    public int page { get; private set; } = -1;
    Transform? pageRoot;

    public override IEnumerable<string> RequiredControls => ["title", "prev", "next"];

    protected override void Awake()
    {
        base.Awake();
        pageRoot = gameObject.transform.Find("page");
    }

    protected override void OnClick(string btnName)
    {
        var n = GalleryPages.All.Length;
        if (btnName == "prev")
            ShowPage((page - 1 + n) % n);
        else if (btnName == "next")
            ShowPage((page + 1) % n);
    }

    /// <summary>Builds page index (wrapped into range) in place of the one shown.</summary>
    public void ShowPage(int index)
    {
        var n = GalleryPages.All.Length;
        index = ((index % n) + n) % n;
        page = index;
        var host = pageRoot!;
        for (var i = host.childCount - 1; i >= 0; i--)
            GameObject.DestroyImmediate(host.GetChild(i).gameObject);
        var (title, build) = GalleryPages.All[index];
        GetControl<Text>("title")!.text = $"组件一览 {index + 1}/{n}：{title}";
        var body = UIBuild.Stretched("body", host);
        build(body.transform);
    }
}
