using Engine;
using Game.art;

namespace Game;

/// <summary>Sets up a world for the game: templates, pictures, sounds and scenes, then the loading scene.</summary>
public static class GameBoot
{
    public static void Boot(GameWorld world)
    {
        world.MakeCurrent();
        GamePictures.Register(world);
    }
}
