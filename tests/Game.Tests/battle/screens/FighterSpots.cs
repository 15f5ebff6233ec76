using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;

namespace Game.Tests.battle.screens;

/// <summary>
/// Where the player's side stands on the portrait screen, as boxes in screen units: the player
/// and his allies from their feet to over their bars, the skill slots as their icons.
/// </summary>
static class FighterSpots
{
    public readonly record struct Box(string Name, Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Vector2 min, Vector2 max) => Min.X < max.X && min.X < Max.X && Min.Y < max.Y && min.Y < Max.Y;
    }

    /// <summary>The player, the four slots, then the companion's and the hero's place, from the director's default layout.</summary>
    public static List<Box> Boxes(GameWorld world)
    {
        var at = new SceneDataMgr().playerPos;
        // The bars over the head reach a little above the figure.
        const float bars = 0.2f;
        var boxes = new List<Box> { Figure(world, "player", at[0], FigureBodies.FighterHeight * 0.8f + bars) };
        var half = 112f * 0.55f / 2 / Engine.UI.Screen.PixelsPerUnit;
        for (var i = 1; i <= 4; i++)
            boxes.Add(Around(world, "slot" + (i - 1), at[i], half, half));
        boxes.Add(Figure(world, "companion", at[5], FigureBodies.FighterHeight * 0.9f * 0.6f + bars));
        boxes.Add(Figure(world, "hero", at[6], FigureBodies.FighterHeight * 0.9f * 0.6f + bars));
        return boxes;
    }

    /// <summary>A standing figure: its body is about half as wide as it is tall.</summary>
    static Box Figure(GameWorld world, string name, Vector3 feet, float height) =>
        Screen(world, name, new Vector2(feet.X - height / 4, feet.Y), new Vector2(feet.X + height / 4, feet.Y + height));

    static Box Around(GameWorld world, string name, Vector3 centre, float halfW, float halfH) =>
        Screen(world, name, new Vector2(centre.X - halfW, centre.Y - halfH), new Vector2(centre.X + halfW, centre.Y + halfH));

    static Box Screen(GameWorld world, string name, Vector2 min, Vector2 max) =>
        new(name, ScreenSpace.WorldToScreen(world, min), ScreenSpace.WorldToScreen(world, max));
}
