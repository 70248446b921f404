/*
 * Turns a password into one self-describing text and later checks a candidate against it. Hash
 * draws a new random salt on each call, so equal passwords give different texts. Verify takes the
 * salt, iteration count and hash length from the stored text, so hashes made under another
 * configured count still verify.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace DevServer.Accounts;

/// <summary>Salted PBKDF2-SHA256 password hashes, stored as "pbkdf2-sha256$iterations$salt$hash".</summary>
internal sealed class PasswordHasher(int iterations)
{
    private const int SaltLength = 16;
    private const int HashLength = 32;

    public string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashLength);
        return $"pbkdf2-sha256${iterations.ToString(CultureInfo.InvariantCulture)}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public static bool Verify(string password, string stored)
    {
        var parts = stored.Split('$');
        // NumberStyles.None admits digits only, so a count such as "+5" or " 5" returns false
        // here.
        if (parts.Length != 4 || parts[0] != "pbkdf2-sha256" || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations)) return false;
        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
