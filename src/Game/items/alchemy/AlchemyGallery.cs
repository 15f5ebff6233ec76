using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The gallery page of the furnace and the elixir list: a button per screen; the screen named by
/// the setting "AlchemyGalleryScreen" (from 0) opens at once. The page's throwaway player gets
/// the materials of every recipe so the furnace can be started.
/// </summary>
public static class AlchemyGallery
{
    public const string ScreenSetting = "AlchemyGalleryScreen";

    static readonly (string caption, Action open)[] Screens =
    [
        ("丹炉", () => Show<DanLuPanel>(DanLuPanel.PanelNameConst, null)),
        ("炼制中", () =>
        {
            if (!AlchemyRules.IsOn)
                AlchemyRules.Start(AlchemyRules.Recipe(AlchemyRules.RecipeIds().FirstOrDefault()));
            Show<DanLuPanel>(DanLuPanel.PanelNameConst, null);
        }),
        ("收丹", () =>
        {
            if (!AlchemyRules.IsOn)
                AlchemyRules.Start(AlchemyRules.Recipe(AlchemyRules.RecipeIds().FirstOrDefault()));
            Show<DanLuPanel>(DanLuPanel.PanelNameConst, p => p.lianDan?.Press("btn_shoudan"));
        }),
        ("丹药加成", () => Show<DanyaoListPanel>(DanyaoListPanel.PanelNameConst, null)),
        ("灵草", () => Show<DanyaoListPanel>(DanyaoListPanel.PanelNameConst, p => p.startTab = 1)),
        ("丹药属性", () =>
        {
            var id = Game.config.GameSheetMgr.dc_globalInfo.JiaYaoList?.FirstOrDefault() ?? 0;
            // A pill eaten twice, so the pop-up has something to show.
            var info = PlayerInfoMgr.GetInstance();
            if (ElixirRules.Used(id) == 0 && id != 0)
            {
                info.AddItemByID(id, 2);
                if (info.comsume.TryGetValue(id, out var stack))
                    info.UseItem(stack, 2, 0, null);
            }
            var (gained, most) = ElixirRules.Detail(id);
            Show<DanyaoAttrPanel>(DanyaoAttrPanel.PanelNameConst, p => p.InitInfo(gained, most));
        }),
    ];

    public static void Build(Transform page)
    {
        Prepare();
        for (var i = 0; i < Screens.Length; i++)
        {
            var (caption, open) = Screens[i];
            var go = UIBuild.Box("screen" + i, page, new Vector2(150, 56), new Vector2(-240 + i % 4 * 160, -80 - i / 4 * 70), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
            go.AddComponent<Button>().onClick.AddListener(open);
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 24, GamePalette.TextLight);
        }
        var chosen = GameWorld.Current.Settings.GetInt(ScreenSetting, -1);
        if (chosen >= 0 && chosen < Screens.Length)
            Screens[chosen].open();
    }

    /// <summary>Enough of every start cost's items for one batch of each recipe.</summary>
    static void Prepare()
    {
        var info = PlayerInfoMgr.GetInstance();
        foreach (var id in AlchemyRules.RecipeIds())
        {
            if (AlchemyRules.Recipe(id) is not { } recipe)
                continue;
            foreach (var line in AlchemyRules.StartCost(recipe))
                if (info.GetItemNum(line.ID) < line.Num)
                    info.AddItemByID(line.ID, line.Num);
        }
    }

    static void Show<T>(string name, Action<T>? init) where T : BasePanel =>
        UIMgr.GetInstance().ShowPanel(name, init, E_UI_Layer.Top);
}
