using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The pieces the furnace and the elixir screens are built from, in the game's style.</summary>
internal static class AlchemyLook
{

    /// <summary>A tab group of GroupSubSelectHide tabs named by the given buttons, 156 apart, centred in a bar at pos.</summary>
    public static SelectGroup TabBar(Transform parent, string[] buttons, Vector2 pos)
    {
        var bar = UIBuild.Box("tabs", parent, new Vector2(672, 56), pos, new Vector2(0.5f, 1));
        var group = bar.AddComponent<SelectGroup>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var tab = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + Game.ui.TabTemplates.GroupSubSelectHideName)!;
            tab.name = buttons[i];
            tab.transform.SetParent(bar.transform, false);
            var rt = tab.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2((i - (buttons.Length - 1) / 2f) * 156, 0);
            group.objs.Add(tab);
        }
        return group;
    }
}
