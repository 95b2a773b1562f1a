using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>Looks for idle or abandoned rooms at a steady pace and closes them.</summary>
public sealed class IdleRoomSweeper(RoomLobby lobby, IOptions<RoomSettings> options, TimeProvider clock) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(options.Value.SweepSeconds), clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
                lobby.CloseIdleRooms();
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }
}
