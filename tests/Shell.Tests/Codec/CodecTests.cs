/*
 * Checks two text codecs: Custom, which turns each byte into eight binary digits under a four-byte
 * key, and RSA, which encrypts in blocks and returns Base64. Both keep their keys in shared state,
 * so each constructor sets them again before every test, and the common collection stops the two
 * classes from running at the same time.
 */
using CryptographicException = System.Security.Cryptography.CryptographicException;
using EncryptTool;
using GameSpace;

namespace Shell.Tests.Codec;

[Collection(ShellStatics.Name)]
public sealed class CustomTests
{
    public CustomTests() => Custom.SetKey([0x5A, 0x13, 0xC7, 0x01]);

    [Fact]
    public void Round_trips_text_as_eight_binary_digits_per_byte()
    {
        Assert.Equal(string.Empty, Custom.EnCode(""));
        Assert.Equal(string.Empty, Custom.DeCode(""));
        var one = Custom.EnCode("A");
        Assert.Matches("^[01]{8}$", one);
        // 'A' is 0x41, and 0x41 XOR 0x5A, the first key byte, is 0x1B, so the expected text is
        // 00011011.
        Assert.Equal(Convert.ToString('A' ^ 0x5A, 2).PadLeft(8, '0'), one);
        Assert.Equal("A", Custom.DeCode(one));
        const string mixed = "token-玩家-42";
        Assert.Equal(mixed, EngineUtility.CustomDeCode(EngineUtility.CustomEnCode(mixed)));
    }

    /// <summary>
    /// "hi" gives 16 digits. Decoding starts at the first full group of eight and drops the three
    /// or four digits left over at the end.
    /// </summary>
    [Theory]
    [InlineData("prefix:", "")]
    [InlineData("", "101")]
    [InlineData("xx ", "0110")]
    public void Decode_ignores_leading_text_and_a_trailing_partial_group(string before, string after)
    {
        var scrambled = Custom.EnCode("hi");
        Assert.Equal("hi", Custom.DeCode(before + scrambled + after));
    }

    /// <summary>
    /// Four digits do not fill a group of eight, so there is no byte to decode.
    /// </summary>
    [Fact]
    public void Decode_without_binary_groups_is_empty() => Assert.Equal(string.Empty, Custom.DeCode("no digits 0101"));

    [Fact]
    public void Wrong_key_size_is_refused() => Assert.Throws<ArgumentException>(() => Custom.SetKey([1, 2, 3]));
}

[Collection(ShellStatics.Name)]
public sealed class RsaTests
{
    /// <summary>
    /// Static, so the key pair is generated once for the class; tests that load other keys are
    /// undone by the next constructor call.
    /// </summary>
    private static readonly RSAKeyPair s_keys = RSA.Instance.CreateKey(RSAKeyFormat.ASN);

    public RsaTests()
    {
        RSA.Instance.SetKeys(s_keys.PublicKey, s_keys.PrivateKey);
        RSA.Instance.Init(RSAKeyFormat.ASN);
    }

    /// <summary>
    /// A 1024-bit key makes 128-byte blocks, and PKCS#1 padding takes 11 of them, leaving 117 for
    /// data. One block is 172 Base64 characters and two are 344, so 118 bytes already need the
    /// longer form.
    /// </summary>
    [Theory]
    [InlineData(117, 172)]
    [InlineData(118, 344)]
    [InlineData(1, 172)]
    [InlineData(234, 344)]
    public void Blocks_of_117_bytes_become_128_byte_blocks(int inputBytes, int base64Length)
    {
        var input = new string('k', inputBytes);
        var envelope = RSA.Instance.RSAEncrypt(input);
        Assert.Equal(base64Length, envelope.Length);
        Assert.Equal(input, RSA.Instance.RSADecrypt(envelope));
    }

    [Fact]
    public void Multibyte_character_across_a_block_boundary_survives()
    {
        // The first Chinese character takes UTF-8 bytes 117 to 119, so the block boundary falls
        // after its first byte. Decryption has to join the blocks before it decodes the text.
        var input = new string('a', 116) + "玩家" + "{\"userId\":\"7\"}";
        Assert.Equal(input, EngineUtility.RSADeCode(EngineUtility.RSAEnCode(input)));
    }

    [Fact]
    public void Empty_in_empty_out_and_bad_envelopes_raise()
    {
        Assert.Equal(string.Empty, RSA.Instance.RSAEncrypt(""));
        Assert.Equal(string.Empty, RSA.Instance.RSADecrypt(null));
        Assert.Throws<FormatException>(() => RSA.Instance.RSADecrypt("not base64!"));
        // 128 bytes have the size of a block but do not decrypt; 100 bytes are not even a whole
        // block.
        Assert.ThrowsAny<CryptographicException>(() => RSA.Instance.RSADecrypt(Convert.ToBase64String(new byte[128])));
        Assert.ThrowsAny<CryptographicException>(() => RSA.Instance.RSADecrypt(Convert.ToBase64String(new byte[100])));
    }

    [Fact]
    public void Key_texts_follow_the_asn_length_rule_and_each_form_initialises()
    {
        // A length of 500 separates the two kinds of key text. A 1024-bit public key is 162 bytes
        // in DER, hence 216 Base64 characters.
        Assert.True(s_keys.PublicKey.Length < 500);
        Assert.True(s_keys.PrivateKey.Length > 500);
        Assert.Equal(216, s_keys.PublicKey.Length);

        // CreateKey's conversion chain gives PEM when XML is asked for and XML when PEM is asked for.
        var xmlAsked = RSA.Instance.CreateKey(RSAKeyFormat.XML);
        var pemAsked = RSA.Instance.CreateKey(RSAKeyFormat.PEM);
        Assert.StartsWith("-----BEGIN PUBLIC KEY-----", xmlAsked.PublicKey);
        Assert.StartsWith("<RSAKeyValue>", pemAsked.PublicKey);

        // Init must be given the format the text really has, not the one CreateKey was asked for,
        // so the two are crossed here.
        RSA.Instance.SetKeys(pemAsked.PublicKey, pemAsked.PrivateKey);
        RSA.Instance.Init(RSAKeyFormat.XML);
        Assert.Equal("x", RSA.Instance.RSADecrypt(RSA.Instance.RSAEncrypt("x")));
        RSA.Instance.SetKeys(xmlAsked.PublicKey, xmlAsked.PrivateKey);
        RSA.Instance.Init(RSAKeyFormat.PEM);
        Assert.Equal("y", RSA.Instance.RSADecrypt(RSA.Instance.RSAEncrypt("y")));
    }

    [Fact]
    public void Missing_keys_are_a_clear_error()
    {
        // SetKeys accepts empty texts; the error comes only from Init.
        RSA.Instance.SetKeys("", "");
        var e = Assert.Throws<InvalidOperationException>(() => RSA.Instance.Init(RSAKeyFormat.ASN));
        Assert.Contains("not configured", e.Message);
    }
}
