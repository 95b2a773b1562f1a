using Zorvik.Server;
using Zorvik.Server.Storage;
using Zorvik.Server.Verification;

if (args is [WorkerProtocol.WorkerArgument])
    return await VerifyWorker.RunAsync();

var app = ServerApp.Build(args);
try
{
    // Opened here rather than by the host, which would print a damaged file's reason buried in a trace.
    await app.Services.GetRequiredService<StoreStartup>().OpenAsync(CancellationToken.None);
}
catch (StoreStartupException exception)
{
    await Console.Error.WriteLineAsync("Error: " + exception.Message);
    return 2;
}
await app.RunAsync();
return 0;
