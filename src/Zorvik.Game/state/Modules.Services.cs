namespace Zorvik.Game.state;

public static partial class Modules
{
    private static GameServices? installedServices;

    /// <summary>The store and device of this launch; set by <see cref="UseServices"/> before the load.</summary>
    public static GameServices services =>
        installedServices ?? throw new InvalidOperationException("Modules.UseServices must run before the game state touches its store.");

    /// <summary>Makes <paramref name="gameServices"/> the services of every read and write that follows,
    /// with the built-in cipher key in force until <see cref="LoadDataSave"/> takes the device's.</summary>
    public static void UseServices(GameServices gameServices)
    {
        installedServices = gameServices;
        SaveLoadData.Use(gameServices.store, gameServices.saveLoad);
    }
}
