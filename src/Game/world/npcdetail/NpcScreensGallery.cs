/*
 * Lays out a page of buttons that open the NPC and quest screens with fixed NPC ids. Build first
 * changes the current player's data so the screens have something to show, then makes a button for
 * each entry of Screens, and last opens the entry picked in the settings. Entries for NPC panels
 * go through Npc, which fills the panel once it is shown and leaves a tab choice to SelectLater.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The gallery page of the NPC and quest screens: one button per screen; the setting
/// "NpcGalleryScreen" (1 to 8) opens one at once. The throwaway player meets the market keeper
/// and gets a challenge letter, so the screens show their parts.
/// </summary>
public static class NpcScreensGallery
{
    public const string OpenSetting = "NpcGalleryScreen";

    /// <summary>
    /// The order matters: an entry's index sets its place in the grid, and index + 1 is its number
    /// in the setting.
    /// </summary>
    static readonly (string caption, Action open)[] Screens =
    [
        ("悬赏任务", static () => UIMgr.GetInstance().ShowPanel<TaskXuanShangPanel>(TaskXuanShangPanel.PanelNameConst, null, E_UI_Layer.Top)),
        ("幻境任务", static () => UIMgr.GetInstance().ShowPanel<TaskYCHJ>(TaskYCHJ.PanelNameConst, null, E_UI_Layer.Top)),
        ("坊市掌柜", static () => Npc(NpcDetails.PanelNameConst, 31, 0)),
        ("掌柜跑腿", static () => Npc(NpcDetails.PanelNameConst, 31, 1)),
        ("好感度", static () => NpcFavorPanel.Open(31)),
        ("演武场", static () => Npc(NpcYanWu.PanelNameConst, 11, 0)),
        ("十八层地狱", static () => Npc(NpcDiYuDungeon.PanelNameConst, NpcScreens.DiYuNpc, 0)),
        ("算命先生", static () => Npc(NpcDetails.PanelNameConst, 34, 0)),
    ];

    public static void Build(Transform page)
    {
        // Runs first so the lookup below finds a record; it does nothing when one exists.
        NpcEventViews.AddNewFavorInfo(31);
        // Only a zero Exp is raised, so progress already made is kept.
        if (PlayerTaskMgr.GetInstance().dc_npcFavorInfos.TryGetValue(31, out var favor) && favor.Exp == 0)
            favor.Exp = 60;
        // Added only when the player holds none, so building the page again does not pile up
        // letters.
        if (PlayerInfoMgr.GetInstance().GetItemNum(TowerRules.ChallengeLetter) == 0)
            PlayerInfoMgr.GetInstance().AddItemByID(TowerRules.ChallengeLetter, 1);
        for (var i = 0; i < Screens.Length; i++)
        {
            var (caption, open) = Screens[i];
            // Three columns, 200 apart, with rows 84 apart: i = 4 gives x = 0 and y = -164.
            var go = UIBuild.Box("open" + i, page, new Vector2(180, 64), new Vector2((i % 3 - 1) * 200, -80 - i / 3 * 84), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
            go.AddComponent<Button>().onClick.AddListener(() => open());
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 26, GamePalette.TextInk);
        }
        // The setting counts from 1; the default 0, or a number past the list, opens nothing.
        var pick = GameWorld.Current.Settings.GetInt(OpenSetting, 0);
        if (pick >= 1 && pick <= Screens.Length)
            Screens[pick - 1].open();
    }

    static void Npc(string panel, int npcid, int tab) =>
        UIMgr.GetInstance().ShowPanel<BasePanel>(panel, p =>
        {
            (p as INpcPanel)?.InitInfo(npcid);
            // Tab 0 asks for no selection; only NpcDetails supports one here.
            if (tab > 0 && p is NpcDetails details)
                GameWorld.Current.Tasks.Start(SelectLater(details, tab));
        }, E_UI_Layer.Top);

    static IEnumerator<object?> SelectLater(NpcDetails details, int tab)
    {
        // Lets the task be resumed five times before the tab is selected.
        for (var i = 0; i < 5; i++)
            yield return null;
        // The panel may have been destroyed during the wait.
        if (!details.IsNullOrDestroyed())
            details.SelectSub(tab);
    }
}
