/*
 * Builds the server from the command-line arguments, then runs it.
 */
using Zorvik.Server;

ServerApp.Build(args).Run();
