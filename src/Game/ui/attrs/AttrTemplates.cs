/*
 * Registers three row templates under the panel path. They share one layout, an icon at the left
 * with a text line beside it, and differ only in the component on the root. Register stores a
 * factory for each, which calls Build with a callback that hands the new icon and text to that
 * component's fields. It also gives the tips manager AttrDescNoColor.OnLine, so tip lines use the
 * same class as the third template.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the attribute rows.</summary>
public static class AttrTemplates
{
    public const string AttrDescName = "AttrDesc";
    public const string AttrDescShowAddName = "AttrDescShowAdd";
    public const string AttrDescNoColorName = "AttrDescNoColor";

    /// <summary>One row: 320 × 48, the 40 × 40 badge at the left, the text from 68.</summary>
    public static readonly Vector2 RowSize = new(320, 48);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + AttrDescName, () => Build<AttrDesc>(AttrDescName, (c, i, t) => (c.attricon, c.attrdesc) = (i, t)));
        res.RegisterTemplate(ResMgr.Panel_Url + AttrDescShowAddName, () => Build<AttrDescShowAdd>(AttrDescShowAddName, (c, i, t) => (c.attricon, c.attrdesc) = (i, t)));
        res.RegisterTemplate(ResMgr.Panel_Url + AttrDescNoColorName, () => Build<AttrDescNoColor>(AttrDescNoColorName, (c, i, t) => (c.attricon, c.attrdesc) = (i, t)));
        // The attribute-gain tip draws its lines with the kit's plain line.
        CommonTipsMgr.GetInstance().AttrLineFactory = AttrDescNoColor.OnLine;
    }

    /// <summary>
    /// The two fields are declared separately on each row class and the Behaviour constraint does
    /// not expose them, so bind assigns them.
    /// </summary>
    static GameObject Build<T>(string name, Action<T, Image, Text> bind) where T : Behaviour, new()
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = RowSize;
        var icon = UIBuild.AddImage(UIBuild.Box("attricon", root.transform, new Vector2(40, 40), new Vector2(40, 0), new Vector2(0, 0.5f)), null, GamePalette.InkLight);
        icon.raycastTarget = false;
        var textGo = UIBuild.Stretched("attrdesc", root.transform);
        // The icon is centred 40 from the left edge and spans 20 to 60, so 68 leaves a gap of 8.
        textGo.rectTransform!.offsetMin = new Vector2(68, 0);
        var text = UIBuild.AddText(textGo, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        bind(root.AddComponent<T>(), icon, text);
        return root;
    }
}
