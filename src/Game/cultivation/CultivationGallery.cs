using System.Numerics;
using Engine;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The gallery page of the cultivation screens: a button per screen.</summary>
public static class CultivationGallery
{
    /// <summary>The screens by button caption, in order; the first opens with the page.</summary>
    public static readonly (string caption, Action open)[] Screens =
    [
        ("角色", () => Open(AttrPanel.PanelNameConst)),
        ("境界", () => UIMgr.GetInstance().ShowPanel<AttrPanel>(AttrPanel.PanelNameConst, p => p.ReamlUp(), E_UI_Layer.Top)),
        ("攻速", OpenSpeed),
        ("加点", () => Open(AttrDetailsPanel.PanelNameConst)),
        ("灵根", OpenRoot),
        ("重置", () => { OpenRoot(); Open(LingGenReset.PanelNameConst); }),
        ("打坐", OpenMeditation),
        ("转生", () => Open(ZhuanShenPanel.PanelNameConst)),
        ("元婴", () => UIMgr.GetInstance().ShowPanel<AttrPanel>(AttrPanel.PanelNameConst, p => p.ReamlBaby(), E_UI_Layer.Top)),
        ("凝练", SpiritGallery.OpenRefine),
        ("上限", () => Open(AttrReamlBaby.UpTimeName)),
        ("元神", () => SpiritGallery.OpenSpirit("xianji")),
        ("元神升级", () => SpiritGallery.OpenSpirit("levelup")),
        ("元神挂机", () => SpiritGallery.OpenSpirit("hangup")),
        ("元神英雄", () => SpiritGallery.OpenSpirit("fight")),
        ("英雄已选", SpiritGallery.OpenChosenHero),
        ("挂机结算", SpiritGallery.OpenRunResult),
    ];

    /// <summary>The setting that opens one screen with the page (an index into <see cref="Screens"/>).</summary>
    public const string ScreenSetting = "CultivationGalleryScreen";

    /// <summary>The screen that opens with the page (an index into <see cref="Screens"/>); −1: none, the buttons open them.</summary>
    public static int Opened = -1;

    public static void Build(Transform page)
    {
        for (var i = 0; i < Screens.Length; i++)
        {
            var go = CultivationLook.Button("screen" + i, page, new Vector2((i % 3 - 1) * 200, -80 - i / 3 * 84), Screens[i].caption, small: true,
                anchor: new Vector2(0.5f, 1));
            var open = Screens[i].open;
            go.GetComponent<Engine.UI.Button>()!.onClick.AddListener(() => open());
        }
        UIBuild.AddText(UIBuild.Box("hint", page, new Vector2(640, 40), new Vector2(0, -80 - (Screens.Length + 2) / 3 * 84), new Vector2(0.5f, 1)),
            "灵根页以凡品金灵根一级展示，打坐页以长生诀一级展示", 20, GamePalette.TextMuted);
        var opened = Opened >= 0 ? Opened : GameWorld.Current.Settings.GetInt(ScreenSetting, -1);
        if (opened >= 0 && opened < Screens.Length)
            Screens[opened].open();
    }

    static void Open(string name) => UIMgr.GetInstance().ShowPanel<BasePanel>(name, null, E_UI_Layer.Top);

    /// <summary>The speed levels start at 1 once the opening fight is over; a gallery game before it is shown at 1.</summary>
    static void OpenSpeed()
    {
        var n = Game.player.PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        n.AtkSpeedLv = Math.Max(1, n.AtkSpeedLv);
        Open(AttrPanelSpeed.PanelNameConst);
    }

    /// <summary>The meditation tab is shown with one mental skill: a player without one learns the first.</summary>
    static void OpenMeditation()
    {
        if (MeditationRules.MentalSkills().Count == 0)
            CultivationSeams.Battle.StudyPlayerSkill(MentalShown);
        UIMgr.GetInstance().ShowPanel<AttrPanel>(AttrPanel.PanelNameConst, p => p.DaZuo(), E_UI_Layer.Top);
    }

    const int MentalShown = 3001;

    /// <summary>The root screen needs a root: a player without one is shown the first root at level 1.</summary>
    static void OpenRoot()
    {
        if (Game.player.PlayerAttrMgr.GetInstance().PlayerNotFightAttr.LingGen == 0)
            LingGenRules.Activate(1001);
        Open(AttrLingGen.PanelNameConst);
    }
}
