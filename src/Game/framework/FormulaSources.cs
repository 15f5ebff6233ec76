using Engine;

namespace Game.framework;

/// <summary>
/// Where the formulas find the battle scene and the player's records: one of each per game
/// world, registered by the managers that own them. Until they are registered the player
/// fighter is absent and the record variables read 0.
/// </summary>
public static class FormulaSources
{
    public static void Register(GameWorld world, IFormulaBattleScene? battleScene) => world.SetSingleton(battleScene);

    public static void Register(GameWorld world, IFormulaPlayerState? playerState) => world.SetSingleton(playerState);

    public static IFormulaBattleScene? BattleScene => GameWorld.Current.GetSingleton<IFormulaBattleScene>();

    public static IFormulaPlayerState? PlayerState => GameWorld.Current.GetSingleton<IFormulaPlayerState>();

    /// <summary>The player fighter of the battle scene, or null.</summary>
    public static IFormulaFighter? PlayerFighter => BattleScene?.PlayerFighter;
}
