using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.framework;

namespace Game.world;

/// <summary>
/// Dresses an NPC body ("Prefab/Creature/NPC/" + `NpcInfo.Res`) as a scene figure: a world-space
/// canvas with the click area "icon" over the body, the name "hero_name" under the feet and the
/// speech bubble "qipao" (its text "talk") over the head.
/// </summary>
public static class NpcFigures
{
    /// <summary>The body's click area in screen units (about the figure's height).</summary>
    public static readonly Vector2 ClickSize = new(96, 168);

    /// <summary>The speech bubble's size: three fit side by side between the screen's left edge and the column of screen buttons.</summary>
    public static readonly Vector2 BubbleSize = new(196, 64);

    public static T Dress<T>(GameObject body) where T : NpcItem, new()
    {
        if (body.GetComponent<T>() is { } dressed)
            return dressed;
        var canvas = GameObject.CreateUI("npc_ui", null);
        canvas.transform.SetParent(body.transform, false);
        canvas.transform.localScale = new Vector3(1f / Screen.PixelsPerUnit, 1f / Screen.PixelsPerUnit, 1);
        canvas.rectTransform!.sizeDelta = new Vector2(240, 260);
        canvas.transform.localPosition = new Vector3(0, FigureBodies.FighterHeight * 0.5f, 0);
        canvas.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;

        var icon = UIBuild.Box("icon", canvas.transform, ClickSize, Vector2.Zero);
        var hit = icon.AddComponent<Image>();
        hit.color = Color.clear;
        icon.AddComponent<Button>().targetGraphic = hit;
        icon.AddComponent<ButtonSound>();

        var name = UIBuild.AddText(UIBuild.Box("hero_name", canvas.transform, new Vector2(200, 28), new Vector2(0, -ClickSize.Y / 2 - 14)), "", 20, GamePalette.TextTitle);
        name.outlineColor = GamePalette.InkDeep;
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        name.raycastTarget = false;

        var bubble = UIBuild.Box("qipao", canvas.transform, BubbleSize, new Vector2(0, ClickSize.Y / 2 + 40));
        var ground = UIBuild.AddImage(bubble, ResMgr.Common_Url + "dialog", GamePalette.Parchment);
        ground.raycastTarget = false;
        var talk = UIBuild.AddText(UIBuild.Inset("talk", bubble.transform, 10), "", 18, GamePalette.TextInk);
        talk.horizontalOverflow = HorizontalWrapMode.Wrap;
        talk.raycastTarget = false;
        bubble.SetActive(false);

        var item = body.AddComponent<T>();
        item.icon = hit;
        item.hero_name = name;
        item.qipao = ground;
        item.talk = talk;
        return item;
    }
}
