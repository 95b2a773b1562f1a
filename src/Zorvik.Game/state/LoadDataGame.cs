using Zorvik.Engine.Core;

namespace Zorvik.Game.state;

/// <summary>
/// Loads the stored progress when the loading scene is created, before the first menu reset: counts the
/// launch, loads every stored value into <see cref="Modules"/> and registers the resources object.
/// The host must have given <see cref="Modules.UseServices"/> the world first.
/// </summary>
public sealed class LoadDataGame : Component
{
    /// <summary>The scene's resources object, which carries the rival list loader.</summary>
    public GameObject? listResources;

    protected override void Awake()
    {
        World.Time.TimeScale = 1f;
        CountLaunch();
        Modules.LoadDataSave();
        settings.controls.ControlBindings.ApplyToInterface(World);
        settings.ColourScheme.Apply(World);
        Modules.listResources = listResources;
    }

    /// <summary>Counts this launch, up to <see cref="Modules.maxUseGame"/>. The first launch also starts the
    /// free-reward clocks.</summary>
    private static void CountLaunch()
    {
        var store = Modules.services.store;
        // A count below zero was not written by the game; it reads as none, like a missing one.
        Modules.totalUseGame = Math.Max(0, store.GetInt(StoredKeys.SaveTotalUseGame, 0));
        if (Modules.totalUseGame == 0)
        {
            Modules.SaveNewDateTime(StoredKeys.GetSkis);
            Modules.SaveNewDateTime(StoredKeys.GetKey);
        }
        Modules.totalUseGame = Math.Min(Modules.totalUseGame, Modules.maxUseGame - 1) + 1;
        store.SetInt(StoredKeys.SaveTotalUseGame, Modules.totalUseGame);
        store.Flush();
    }
}
