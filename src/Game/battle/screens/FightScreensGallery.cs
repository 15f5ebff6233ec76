using System.Numerics;
using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// The gallery page of the battle scene's screens: the fight of the battle page under the real
/// battle overlay, loot bursting out of the monsters and flying to the player all along, and in
/// turn the boss banner, the defeat countdown and the level chooser (<see cref="FightScreensTour"/>).
/// </summary>
public static class FightScreensGallery
{
    public static void Build(Transform page)
    {
        var caption = UIBuild.Box("caption", page, new Vector2(640, 40), new Vector2(0, -30), new Vector2(0.5f, 1));
        UIBuild.AddText(caption, "战斗界面：掉落、首领来袭、挑战失败、选关", 24, GamePalette.TextLight).raycastTarget = false;
        page.gameObject.AddComponent<BattleGalleryStage>();
        page.gameObject.AddComponent<FightScreensTour>();
    }
}

/// <summary>
/// Runs the screens in turn while the page is shown, on game seconds from the page's start:
/// loot every <see cref="LootEvery"/> s, the boss banner at 5 s, the defeat countdown at 8 s, the
/// level chooser from 11 s to 15 s, the drop settings until 18 s; then it starts over.
/// </summary>
public sealed class FightScreensTour : Behaviour
{
    public const float LootEvery = 1.4f, BossAt = 5, FailAt = 8, ChooseAt = 11, ChooseUntil = 15, SettingsUntil = 18, Round = 19;

    /// <summary>The loot shown: items of each quality.</summary>
    static readonly int[] LootQualities = [1, 2, 3, 4, 5, 6];

    float time, nextLoot = 0.6f;
    int step;
    PlayerMapInfo? shownProgress;
    readonly FightScreens screens = new();

    protected override void Start() =>
        UIMgr.GetInstance().ShowPanel<FightPanel>(FightPanel.PanelNameConst, null, E_UI_Layer.Top);

    protected override void Update()
    {
        time += world.Time.deltaTime;
        if (time >= nextLoot)
        {
            nextLoot += LootEvery;
            Loot();
        }
        if (step == 0 && time >= BossAt)
        {
            step++;
            screens.BossWarning(ResMgr.Effect_Url + BannerTemplates.Warn, new Vector3(0, 1.0f, 0), static () => { });
        }
        else if (step == 1 && time >= FailAt)
        {
            step++;
            screens.ShowFail((int)E_MapType.Tower);
        }
        else if (step == 2 && time >= ChooseAt)
        {
            step++;
            var map = GameSheetMgr.dc_globalInfo.HuanJingMapId;
            EnsureProgress(map);
            UIMgr.GetInstance().ShowPanel<ChooseLevel>(ChooseLevel.PanelNameConst, p => p.InitInfo(map), E_UI_Layer.Top);
        }
        else if (step == 3 && time >= ChooseUntil)
        {
            step++;
            UIMgr.GetInstance().HidePanel(ChooseLevel.PanelNameConst);
            UIMgr.GetInstance().ShowPanel<DropSettingPanel>(DropSettingPanel.PanelNameConst, null, E_UI_Layer.Top);
        }
        else if (step == 4 && time >= SettingsUntil)
        {
            step++;
            UIMgr.GetInstance().HidePanel(DropSettingPanel.PanelNameConst);
        }
        else if (time >= Round)
        {
            time = 0;
            nextLoot = 0.6f;
            step = 0;
        }
    }

    /// <summary>A handful of drops out of a live monster, onto points around the field's middle.</summary>
    void Loot()
    {
        var field = BattleScene.Current;
        var from = field.creatures.Select(go => go.GetComponent<MonstorControl>()).FirstOrDefault(m => m != null && m.gameObject.activeInHierarchy)?.transform.position
            ?? new Vector3(0, 1, 0);
        var rows = GameSheetMgr.dc_itemInfo.Values;
        var random = world.Random;
        for (var i = 0; i < 4; i++)
        {
            var q = LootQualities[random.Range(0, LootQualities.Length)];
            var row = rows.FirstOrDefault(r => r.Quality == q && r.Type != (int)E_BagType.Equip) ?? rows.First();
            var item = MyMethod.GetInstance().GetItemInfo(row.ID, random.Range(1, 30), q);
            var to = new Vector3(-1.8f + i * 1.2f, -0.4f + random.Range(-0.3f, 0.3f), 0);
            screens.FlyLoot(item, from, to);
        }
    }

    /// <summary>The chooser reads the map's progress; a page on a new player shows level 12 without keeping it.</summary>
    void EnsureProgress(int map)
    {
        var maps = PlayerMapMgr.GetInstance();
        if (maps.dc_playerMapInfo.TryGetValue(map, out var info) && info.MaxLevel >= 5)
            return;
        shownProgress ??= new PlayerMapInfo(map, 12, 12, 0, 0, 0);
        maps.dc_playerMapInfo[map] = shownProgress;
    }

    protected override void OnDestroy()
    {
        var maps = PlayerMapMgr.GetInstance();
        if (shownProgress != null && maps.dc_playerMapInfo.TryGetValue(shownProgress.ID, out var info) && info == shownProgress)
            maps.dc_playerMapInfo.Remove(shownProgress.ID);
        UIMgr.GetInstance().HidePanel(ChooseLevel.PanelNameConst);
        UIMgr.GetInstance().HidePanel(DropSettingPanel.PanelNameConst);
        base.OnDestroy();
    }
}
