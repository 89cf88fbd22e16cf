/*
 * Turns a password into a hash and a fresh random salt, both Base64 text for storage, and checks a
 * password by deriving again with the stored salt.
 */
using System.Security.Cryptography;

namespace VS2.GameServices.Backend;

/// <summary>Salted PBKDF2 hashes, so the backend never keeps a password it could show.</summary>
internal static class PasswordHash
{
    /// <summary>
    /// Neither number is saved beside the hash, so changing one makes hashes stored earlier stop
    /// matching.
    /// </summary>
    private const int Iterations = 60_000;
    private const int Length = 32;

    public static (string Hash, string Salt) Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return (Convert.ToBase64String(Derive(password, salt)), Convert.ToBase64String(salt));
    }

    public static bool Matches(string password, string? hash, string? salt)
    {
        // An account that never had a password set matches nothing.
        if (hash is null || salt is null)
        {
            return false;
        }

        var expected = Convert.FromBase64String(hash);
        return CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromBase64String(salt)), expected);
    }

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, Length);
}
