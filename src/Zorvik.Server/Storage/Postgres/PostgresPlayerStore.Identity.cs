/*
 * Binds a device identifier to the digest of one secret and reads that digest back, with the
 * table's conflict rule deciding which of several binds wins.
 */
using NpgsqlTypes;

namespace Zorvik.Server.Storage.Postgres;

/// <summary>The secrets that bind device identifiers.</summary>
public sealed partial class PostgresPlayerStore
{
    private const string BindSql = "INSERT INTO identities (id_user, secret_digest) VALUES ($1, $2) ON CONFLICT (id_user) DO NOTHING";

    private const string DigestSql = "SELECT secret_digest FROM identities WHERE id_user = $1";

    public async Task<bool> BindSecretAsync(string idUser, byte[] secretDigest, CancellationToken cancellationToken)
    {
        await using var command = _dataSource.CreateCommand(BindSql);
        command.Parameters.AddWithValue(idUser);
        command.Parameters.AddWithValue(NpgsqlDbType.Bytea, secretDigest);
        // An identifier that is already bound inserts no row, so the answer is false and the
        // stored digest stays.
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

    public async Task<byte[]?> SecretDigestAsync(string idUser, CancellationToken cancellationToken)
    {
        await using var command = _dataSource.CreateCommand(DigestSql);
        command.Parameters.AddWithValue(idUser);
        // No row gives null, which the cast passes on as "never bound".
        return await command.ExecuteScalarAsync(cancellationToken) as byte[];
    }
}
