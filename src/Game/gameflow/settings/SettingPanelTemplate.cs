using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>The settings pop-up's layout.</summary>
public static class SettingPanelTemplate
{
    public const float Height = 1080;
    const float Pitch = 60;
    const float Half = (SettingsTemplates.BoxWidth - 2 * SettingsTemplates.Inset) / 2;

    /// <summary>The damage-number switches, by the entry of `HurtSetting` each sets.</summary>
    public static readonly string[] HurtCaptions = ["暴击简化显示", "技能简化显示", "元素简化显示", "隐藏普通暴击", "隐藏技能伤害", "隐藏元素伤害"];

    /// <summary>
    /// A 640-wide ink pop-up: the sound, guide and drop-tip switches in two columns, the notch
    /// slider, the damage-number switches, the side panel's optional buttons, the gift-code row,
    /// the three function buttons and the version at the foot.
    /// </summary>
    public static GameObject Build()
    {
        var (root, box) = SettingsTemplates.Popup<SettingPanel>(SettingsKeys.SettingPanel, "设置", Height);
        var t = box.transform;
        var y = Height / 2 - 112;

        Heading(t, "声音与显示", y);
        y -= 52;
        (string name, string caption)[] switches =
            [("bgmusic", "背景音乐"), ("atkmusic", "战斗音效"), ("othermusic", "其他音效"), ("method", "玩法指引"), ("droptips", "掉落提示")];
        for (var i = 0; i < switches.Length; i++)
            Switch(t, switches[i].name, switches[i].caption, Column(i), y - i / 2 * Pitch);
        y -= 3 * Pitch;

        SettingsTemplates.Label("shipeilabel", t, "刘海适配", new Vector2(150, 44), new Vector2(-Half + 75, y), 24, GamePalette.TextLight);
        NotchSlider(t, new Vector2(40, y));
        SettingsTemplates.Label("shipeivalue", t, "0", new Vector2(80, 44), new Vector2(Half - 40, y), 24, GamePalette.GoldLight, TextAnchor.MiddleRight);
        y -= 64;

        Heading(t, "伤害数字", y);
        y -= 52;
        for (var i = 0; i < HurtCaptions.Length; i++)
            Switch(t, "hurtsetting", HurtCaptions[i], Column(i), y - i / 2 * Pitch);
        y -= 3 * Pitch;

        Heading(t, "功能按钮", y);
        y -= 52;
        var ids = GameSheetMgr.dc_FuntionButton.Keys.ToList();
        for (var i = 0; i < ids.Count; i++)
            FunctionSwitch(t, ids[i], Column(i), y - i / 2 * Pitch);
        y -= (ids.Count + 1) / 2 * Pitch + 8;

        SettingsTemplates.Input("exchangecode", t, new Vector2(392, 56), new Vector2(-Half + 196, y), "请输入激活码", 32);
        SettingsTemplates.Button("btn_reward", t, "兑换", new Vector2(Half - 80, y), new Vector2(160, 56));
        y -= 92;

        const float w = 176, gap = 20;
        SettingsTemplates.Button("hangup", t, "黑屏挂机", new Vector2(-(w + gap), y), new Vector2(w, 64), "btn_jade");
        SettingsTemplates.Button("dropsetting", t, "掉落设置", new Vector2(0, y), new Vector2(w, 64), "btn_jade");
        SettingsTemplates.Button("btn_copy", t, "复制联系方式", new Vector2(w + gap, y), new Vector2(w, 64), "btn_blue");

        SettingsTemplates.Label("version", t, "", new Vector2(400, 30), new Vector2(0, -Height / 2 + SettingsTemplates.Inset + 10), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter);
        return root;
    }

    /// <summary>The centre of the column of entry i (two columns).</summary>
    static float Column(int i) => i % 2 == 0 ? -Half / 2 : Half / 2;

    static void Heading(Transform box, string text, float y)
    {
        SettingsTemplates.Label("heading", box, text, new Vector2(2 * Half, 40), new Vector2(0, y), 26, GamePalette.GoldLight);
        var line = UIBuild.Box("divider", box, new Vector2(2 * Half, 12), new Vector2(0, y - 24));
        UIBuild.AddImage(line, ResMgr.Common_Url + "divider", GamePalette.GoldDark).raycastTarget = false;
    }

    /// <summary>A caption at the column's left and the kit's on/off switch at its right, named name.</summary>
    static void Switch(Transform box, string name, string caption, float x, float y)
    {
        SettingsTemplates.Label(name + "_caption", box, caption, new Vector2(150, 44), new Vector2(x - Half / 2 + 79, y), 24, GamePalette.TextLight);
        var toggle = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.CommonToggleButtonName)
            ?? throw new InvalidOperationException("the switch template is not registered");
        toggle.name = name;
        toggle.transform.SetParent(box, false);
        var rt = toggle.rectTransform!;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(x + Half / 2 - 68, y);
    }

    /// <summary>The notch offset: 0 to 100 units in whole steps.</summary>
    static void NotchSlider(Transform box, Vector2 pos)
    {
        var go = UIBuild.Box("shipei", box, new Vector2(300, 26), pos);
        var track = UIBuild.AddImage(go, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep);
        var slider = go.AddComponent<Slider>();
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.targetGraphic = track;
        var fill = UIBuild.Stretched("fill", go.transform);
        UIBuild.AddImage(fill, ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold).raycastTarget = false;
        slider.fillRect = fill.rectTransform;
        var handle = GameObject.CreateUI("handle", go.transform);
        var hr = handle.rectTransform!;
        hr.anchorMin = hr.anchorMax = new Vector2(0, 0.5f);
        hr.pivot = new Vector2(0.5f, 0.5f);
        hr.sizeDelta = new Vector2(40, 40);
        // The handle takes presses too (bubbling to the slider): at either end half of it lies past the bar.
        UIBuild.AddImage(handle, ResMgr.Common_Url + "icon_base", GamePalette.GoldLight);
        slider.handleRect = hr;
    }

    /// <summary>A switch of a side-panel button: the HUD's entry, placed in its column.</summary>
    static void FunctionSwitch(Transform box, int rowId, float x, float y)
    {
        var entry = HudTemplates.BuildFuntionButtonSelect(box);
        entry.gameObject.name = "buttonConditionSelectAdd" + rowId;
        var rt = entry.gameObject.rectTransform!;
        rt.sizeDelta = new Vector2(2 * Half / 2 - 16, 52);
        rt.anchoredPosition = new Vector2(x, y);
        entry._index = rowId;
    }
}
