using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Secrets kept in the preferences encrypted (AES-GCM) with a per-install key that lives in its own file, readable
/// by the user only; the preference never holds the secret in the clear. A plain value left by an older install is
/// still read.
/// </summary>
public sealed class CredentialStore
{
    private const string Prefix = "enc1:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly IPreferenceStore _preferences;
    private readonly string _keyPath;
    private byte[]? _key;

    public CredentialStore(IPreferenceStore preferences, string keyPath)
    {
        _preferences = preferences;
        _keyPath = keyPath;
    }

    public string Get(string key)
    {
        var stored = _preferences.GetString(key);
        if (!stored.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return stored;
        }

        try
        {
            var sealedBytes = Convert.FromBase64String(stored[Prefix.Length..]);
            var nonce = sealedBytes.AsSpan(0, NonceSize);
            var tag = sealedBytes.AsSpan(NonceSize, TagSize);
            var cipher = sealedBytes.AsSpan(NonceSize + TagSize);
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(Key(), TagSize);
            aes.Decrypt(nonce, cipher, tag, plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            // A secret sealed with a key that is gone cannot be read: it counts as absent.
            return "";
        }
    }

    public void Set(string key, string secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            _preferences.SetString(key, "");
            return;
        }

        var plain = Encoding.UTF8.GetBytes(secret);
        var sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(Key(), TagSize))
        {
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        }

        _preferences.SetString(key, Prefix + Convert.ToBase64String(sealedBytes));
    }

    private byte[] Key()
    {
        if (_key is not null)
        {
            return _key;
        }

        if (File.Exists(_keyPath))
        {
            var existing = File.ReadAllBytes(_keyPath);
            if (existing.Length == 32)
            {
                return _key = existing;
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_keyPath))!);
        var created = RandomNumberGenerator.GetBytes(32);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(_keyPath, options))
        {
            file.Write(created);
        }

        return _key = created;
    }
}
