using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>
/// The gallery's page layout for rows of cells: section headings and rows of 100 × 100 cells at
/// a pitch of 110, centred, each with a caption under it, stacked from the top of the page.
/// </summary>
public sealed class GalleryRows(Transform page)
{
    public const float Margin = 24;
    public const float HeadingHeight = 36;
    public const float CaptionHeight = 26;

    /// <summary>The distance from the page's top to the next free line.</summary>
    public float y = Margin;

    public Transform page { get; } = page;

    public void Heading(string text)
    {
        var go = UIBuild.Box("heading", page, new Vector2(720 - 2 * Margin, HeadingHeight), new Vector2(0, -y - HeadingHeight / 2), new Vector2(0.5f, 1));
        UIBuild.AddText(go, text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        y += HeadingHeight + 4;
    }

    /// <summary>A row of cells made from template names, each placed by its slot; returns the cells.</summary>
    public List<GameObject> Cells(params string[] templates)
    {
        var width = templates.Length * (CellTemplates.CellSize + 10) - 10;
        var left = -width / 2 + CellTemplates.CellSize / 2;
        var cells = new List<GameObject>();
        for (var i = 0; i < templates.Length; i++)
        {
            var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + templates[i])!;
            go.transform.SetParent(page, false);
            var rt = go.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(left + i * (CellTemplates.CellSize + 10), -y - CellTemplates.CellSize / 2);
            cells.Add(go);
        }
        return cells;
    }

    /// <summary>Captions under the cells of the last row, then moves below them.</summary>
    public void Captions(List<GameObject> cells, params (string text, Color color)[] captions)
    {
        for (var i = 0; i < cells.Count && i < captions.Length; i++)
        {
            var pos = cells[i].rectTransform!.anchoredPosition;
            var go = UIBuild.Box("caption", page, new Vector2(108, CaptionHeight), new Vector2(pos.X, -y - CellTemplates.CellSize - CaptionHeight / 2 - 2), new Vector2(0.5f, 1));
            var t = UIBuild.AddText(go, captions[i].text, 18, captions[i].color);
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
        }
        y += CellTemplates.CellSize + CaptionHeight + 14;
    }

    /// <summary>A free rectangle of the page's width and that height at the next line.</summary>
    public RectTransform Area(string name, float height, float width = 720 - 2 * Margin)
    {
        var go = UIBuild.Box(name, page, new Vector2(width, height), new Vector2(0, -y - height / 2), new Vector2(0.5f, 1));
        y += height + 10;
        return go.rectTransform!;
    }
}
