/*
 * Builds a synthetic UI scene for a benchmark, sized by a requested number of elements. Build
 * makes the world current, sets up one canvas with shared sprites, then calls Window repeatedly
 * until the running total reaches the request. Window assembles one layer through the small
 * helpers UI, Label and Framed, and starts an endless coroutine that keeps rewriting the window's
 * title, so the tree goes on changing after Build returns.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// A screen canvas holding windows of nested panels like the game's: a background, a title,
/// a toolbar of buttons, a scroll view over a grid of item cells, and a list of rows.
/// </summary>
static class UiTree
{
    /// <summary>Builds windows until at least `controls` graphics and controls exist; returns how many.</summary>
    public static int Build(GameWorld world, int controls)
    {
        // CreateUI takes no world argument, so the world has to be current before the first object
        // is created.
        world.MakeCurrent();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<EventSystem>();
        var picture = new Picture(32, 32);
        // One 32 × 32 picture backs both sprites; the frame's 8-unit borders leave a 16 × 16
        // middle for sliced drawing.
        var frame = new Sprite("frame", picture, border: (8, 8, 8, 8));
        var icon = new Sprite("icon", picture);
        var count = 0;
        // Whole windows only, so the total can overshoot: each adds 154, and a request for 1000
        // gives 7 windows and returns 1078. Zero or less leaves a bare canvas and returns 0.
        for (var w = 0; count < controls; w++)
            count += Window(world, canvas.transform, w, frame, icon);
        return count;
    }

    static GameObject UI(string name, Transform parent, float w, float h, float x = 0, float y = 0)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.sizeDelta = new Vector2(w, h);
        go.rectTransform.anchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>
    /// The zero size is only a start, as the label is then stretched over its parent. Returning the
    /// Text lets callers override the centring, as the list rows do.
    /// </summary>
    static Text Label(GameObject parent, string text, int size)
    {
        var label = UI("Text", parent.transform, 0, 0).AddComponent<Text>();
        label.rectTransform.StretchToParent();
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Ready-made strings that differ only in the last digit, so a title change builds no new
    /// string.
    /// </summary>
    static readonly string[] Titles = ["<color=#E8C872>储物袋</color> 灵石 1200", "<color=#E8C872>储物袋</color> 灵石 1201"];
    static readonly WaitForSeconds OneSecond = new(1);

    static System.Collections.IEnumerator Blink(Text title)
    {
        // Never ends by itself. The first pass writes Titles[0], which the label already shows, so
        // the text first differs on the second pass.
        for (var i = 0; ; i++)
        {
            yield return OneSecond;
            title.text = Titles[i & 1];
        }
    }

    static void Framed(GameObject go, Sprite frame)
    {
        var img = go.AddComponent<Image>();
        img.sprite = frame;
        img.type = ImageType.Sliced;
    }

    /// <summary>
    /// Returns what it adds to the total: 1 background, 1 title, 10 for tabs, 2 for the scroll
    /// view, 120 for cells and 20 for rows. Buttons, masks and layout groups are left out of the
    /// count.
    /// </summary>
    static int Window(GameWorld world, Transform canvas, int index, Sprite frame, Sprite icon)
    {
        var n = 0;
        var layer = UI("Layer" + index, canvas, 0, 0);
        layer.rectTransform!.StretchToParent();
        // The offsets cycle through -20, 0, 20 across and -30, -15, 0, 15 up, so positions repeat
        // after 12 windows.
        var window = UI("Window", layer.transform, 660, 1100, (index % 3 - 1) * 20, (index % 4 - 2) * 15);
        var bg = window.AddComponent<Image>();
        bg.sprite = frame;
        bg.type = ImageType.Sliced;
        n++;

        var title = UI("Title", window.transform, 600, 60, 0, 500);
        var titleText = Label(title, Titles[0], 32);
        // A screen's timers: the title changes once a second.
        world.Tasks.Start(Blink(titleText), titleText);
        n++;

        var toolbar = UI("Toolbar", window.transform, 620, 70, 0, 420);
        var bar = toolbar.AddComponent<HorizontalLayoutGroup>();
        bar.spacing = 10;
        bar.childAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < 5; i++)
        {
            var b = UI("Tab" + i, toolbar.transform, 110, 60);
            Framed(b, frame);
            b.AddComponent<Button>();
            Label(b, "分类" + i, 24);
            n += 2;
        }

        var view = UI("Scroll View", window.transform, 620, 600, 0, 50);
        view.AddComponent<Image>().color = new Color(0, 0, 0, 0.3f);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = UI("Content", view.transform, 0, 0);
        var crt = content.rectTransform!;
        // Anchored along the view's top edge with the pivot there too, so the content takes the
        // view's width and grows downwards.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        var grid = content.AddComponent<GridLayoutGroup>();
        // Five columns need 5 × 110 + 4 × 10 + 20 = 610 of the 620 width; 40 cells then make 8
        // rows, 1110 high against a 600 view, which leaves something to scroll.
        grid.cellSize = new Vector2(110, 130);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new Padding(10, 10, 10, 10);
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = crt;
        n += 2;
        for (var i = 0; i < 40; i++)
        {
            var cell = UI("Item" + i, content.transform, 110, 130);
            Framed(cell, frame);
            cell.AddComponent<Button>();
            var pic = UI("Icon", cell.transform, 80, 80, 0, 10).AddComponent<Image>();
            pic.sprite = icon;
            pic.raycastTarget = false;
            var num = UI("Count", cell.transform, 100, 30, 0, -48);
            Label(num, "x" + (i * 7 % 99), 20);
            n += 3;
        }

        // Ten rows of 26 with 4 between them take 296 of the 300 height.
        var list = UI("List", window.transform, 620, 300, 0, -400);
        var vlist = list.AddComponent<VerticalLayoutGroup>();
        vlist.spacing = 4;
        vlist.childControlWidth = true;
        for (var i = 0; i < 10; i++)
        {
            var row = UI("Row" + i, list.transform, 620, 26);
            row.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
            Label(row, $"第{i + 1}条：获得灵石 ×{i * 13}", 20).alignment = TextAnchor.MiddleLeft;
            n += 2;
        }
        return n;
    }
}
