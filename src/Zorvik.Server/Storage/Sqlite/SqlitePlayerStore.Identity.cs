/*
 * Binds a device identifier to the first secret digest offered for it, by an insert that gives way
 * to an existing row and a read that tells who holds it.
 */
namespace Zorvik.Server.Storage.Sqlite;

/// <summary>The secrets that bind device identifiers.</summary>
public sealed partial class SqlitePlayerStore
{
    private const string BindSql = "INSERT INTO identities (id_user, secret_digest) VALUES ($id, $digest) ON CONFLICT (id_user) DO NOTHING";

    private const string DigestSql = "SELECT secret_digest FROM identities WHERE id_user = $id";

    /// <summary>
    /// The read follows the awaited commit, so it sees the winning row. If X is stored, a claim
    /// with Y changes nothing and gets false, while repeating X gets true.
    /// </summary>
    public async Task<bool> BindSecretAsync(string idUser, byte[] secretDigest, CancellationToken cancellationToken)
    {
        await _writer.WriteAsync(BindSql, command =>
        {
            command.Parameters.AddWithValue("$id", idUser);
            command.Parameters.AddWithValue("$digest", secretDigest);
        });
        // Whoever asked first holds it: this claim won only if the stored digest is its own.
        var stored = await SecretDigestAsync(idUser, cancellationToken);
        return stored is not null && stored.AsSpan().SequenceEqual(secretDigest);
    }

    public Task<byte[]?> SecretDigestAsync(string idUser, CancellationToken cancellationToken) =>
        ReadAsync(DigestSql, command => command.Parameters.AddWithValue("$id", idUser),
            async reader => await reader.ReadAsync(cancellationToken) ? (byte[])reader.GetValue(0) : null, cancellationToken);
}
