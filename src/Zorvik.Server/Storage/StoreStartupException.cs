namespace Zorvik.Server.Storage;

/// <summary>The store can never serve as it is (a damaged or foreign database file): the server says why and does not start.</summary>
public sealed class StoreStartupException(string message) : Exception(message);
