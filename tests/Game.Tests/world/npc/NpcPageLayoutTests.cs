using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.gameflow;
using Game.world;

namespace Game.Tests.world.npc;

/// <summary>
/// Every NPC page laid out on the real content, with every bubble showing at once: the
/// bubbles stand apart, and no bubble, name or body reaches the strip of function buttons, the
/// column of screen buttons on the right or the player's skill slots.
/// </summary>
public class NpcPageLayoutTests
{
    /// <summary>A rectangle in screen units, y up, from a rect transform's world box.</summary>
    static Rect OnScreen(GameWorld world, RectTransform rt)
    {
        var box = rt.WorldBounds();
        var lo = ScreenSpace.WorldToScreen(world, new Vector2(box.xMin, box.yMin));
        var hi = ScreenSpace.WorldToScreen(world, new Vector2(box.xMax, box.yMax));
        return Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>A square of the given side in screen units around a world point.</summary>
    static Rect Square(GameWorld world, Vector3 at, float side)
    {
        var c = ScreenSpace.WorldToScreen(world, new Vector2(at.X, at.Y));
        return Rect.MinMax(c.X - side / 2, c.Y - side / 2, c.X + side / 2, c.Y + side / 2);
    }

    /// <summary>The part of a name's box its letters take (the box is wider than most names).</summary>
    static Rect Letters(GameWorld world, Text name)
    {
        var box = OnScreen(world, name.rectTransform!);
        var scale = box.width / name.rectTransform!.sizeDelta.X;
        var half = name.preferredWidth * scale / 2;
        return Rect.MinMax(box.center.X - half, box.yMin, box.center.X + half, box.yMax);
    }

    static bool Meet(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void BubblesNamesAndBodiesKeepClearOfEachOtherAndOfTheScreenButtons()
    {
        using var b = new WorldBed();
        BodyTemplates.Register(b.World);
        NpcStage.Register(b.World);
        var faults = new List<string>();
        var pages = WorldScene.Current.NpcPages;
        Assert.NotEmpty(pages);
        foreach (var page in pages)
            faults.AddRange(Faults(b, page.SubType ?? ""));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static List<string> Faults(WorldBed b, string subType)
    {
        var map = GameSheetMgr.dc_map.Values.First(m => m.SubType == subType);
        b.D.LoadNewScene(E_Scene_Load_Type.HasScene, map.ID, 0, 0);
        b.MapNow();
        var figures = NpcStage.Current!.Figures();
        var faults = new List<string>();
        // A page whose figures this map does not show (the guard comes with the illusion's levels) has nothing to lay out.
        if (figures.Count == 0)
            return faults;
        foreach (var f in figures)
        {
            f.qipao!.gameObject.SetActive(true);
            f.KeepBubbleInView();
        }
        b.W.Step(1);

        var world = b.World;
        var bubbles = figures.Select(f => (f.npcid, r: OnScreen(world, f.qipao!.rectTransform!))).ToList();
        var names = figures.Select(f => (f.npcid, r: Letters(world, f.hero_name!))).ToList();
        var bodies = figures.Select(f => (f.npcid, r: OnScreen(world, f.icon!.rectTransform!))).ToList();
        var slots = b.D.dc_creatureobj.GetValueOrDefault((int)E_Creature_Type.Skill, [])
            .Select(s => Square(world, s.transform.position, FighterTemplates.IconSize * s.transform.localScale.X)).ToList();
        if (slots.Count == 0)
            faults.Add(subType + ": no skill slots on the field");

        var stripBottom = Screen.Height - MainTemplates.StripBottom;
        var columnLeft = Screen.Width - MainTemplates.SideColumnReach;
        foreach (var (id, r) in bubbles.Concat(names).Concat(bodies))
        {
            if (r.xMin < 0 || r.xMax > columnLeft)
                faults.Add($"{subType} NPC {id}: {r} crosses the screen's left edge or the button column");
            if (r.yMax > stripBottom)
                faults.Add($"{subType} NPC {id}: {r} reaches the strip of function buttons");
            faults.AddRange(slots.Where(slot => Meet(r, slot)).Select(slot => $"{subType} NPC {id}: {r} lies over a skill slot {slot}"));
        }
        foreach (var (id, r) in bubbles)
        {
            foreach (var (other, o) in bubbles.Concat(names).Concat(bodies))
            {
                if (other != id && Meet(r, o))
                    faults.Add($"{subType} NPC {id}'s bubble {r} lies over NPC {other}: {o}");
            }
        }
        return faults;
    }
}
