/*
 * Checks what creating a LoadDataGame does to the launch count, the free reward clocks, the coins
 * and the time scale. CreateLoader starts the program and builds the loader, so calling it twice
 * in a test stands for two launches over one install. Results are read from Modules or from a
 * newly opened store.
 */
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class LoadDataGameTests : IDisposable
{
    private readonly TestInstall install = new();

    public void Dispose() => install.Dispose();

    /// <summary>Starts the program and creates the loader as the loading scene does.</summary>
    private LoadDataGame CreateLoader(GameObject? resources = null)
    {
        install.Start();
        LoadDataGame loader = null!;
        // The resources are assigned in the same Build callback that creates the loader, so both
        // belong to one construction step.
        install.world.Build(() =>
        {
            loader = install.world.CreateObject("LoadData").AddComponent<LoadDataGame>();
            loader.listResources = resources;
        });
        return loader;
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(6, 7)]
    [InlineData(999, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(int.MaxValue, 1000)]
    public void Every_launch_is_counted_up_to_a_thousand(int? storedCount, int expected)
    {
        // With null no count is stored, and the launch counts as the first. A negative count is
        // treated like 0 and gives 1, while int.MaxValue gives 1000 instead of overflowing.
        if (storedCount is int count)
        {
            var store = install.OpenStore();
            store.SetInt(StoredKeys.SaveTotalUseGame, count);
            store.Flush();
        }

        CreateLoader();

        Assert.Equal(expected, Modules.totalUseGame);
        // Reading through a new store shows that the count was really flushed, not just held in
        // memory.
        Assert.Equal(expected, install.OpenStore().GetInt(StoredKeys.SaveTotalUseGame));
    }

    [Fact]
    public void Only_the_first_launch_starts_the_free_reward_clocks()
    {
        var firstLaunch = new DateTime(2024, 3, 7, 12, 0, 0);
        install.device.Now = firstLaunch;
        CreateLoader();
        Assert.Equal(firstLaunch, Modules.LoadOldDateTime(StoredKeys.GetKey));
        Assert.Equal(firstLaunch, Modules.LoadOldDateTime(StoredKeys.GetSkis));

        install.device.Now = firstLaunch.AddHours(5);
        CreateLoader();
        // Five hours later the clock must still show the first launch, or waiting for a reward
        // would begin again at each start.
        Assert.Equal(firstLaunch, Modules.LoadOldDateTime(StoredKeys.GetKey));
    }

    [Fact]
    public void The_loader_loads_the_store_and_registers_the_resources()
    {
        CreateLoader();
        Modules.totalCoin = 250;
        Modules.SaveCoin();

        // A stopped clock, as a paused game would leave it, which must be running at 1 after
        // loading.
        install.world.Time.TimeScale = 0f;
        var resources = install.world.CreateObject("Resources");
        CreateLoader(resources);

        Assert.Equal(250, Modules.totalCoin);
        Assert.Same(resources, Modules.listResources);
        Assert.Equal(1f, install.world.Time.TimeScale);
    }
}
