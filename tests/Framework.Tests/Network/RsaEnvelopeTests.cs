/*
 * Tests an envelope that turns text of any length into base64 of RSA blocks and back. Text is
 * taken as UTF-8, cut into blocks that fit the key, encrypted block by block and joined. Input
 * that cannot be opened ends in an exception, not in damaged text.
 */
using System.Security.Cryptography;
using Framework.Network;

namespace Framework.Tests.Network;

public sealed class RsaEnvelopeTests
{
    /// <summary>
    /// A 1024-bit key makes 128-byte blocks; 11 bytes go to PKCS#1 v1.5 padding, which leaves 117
    /// for data.
    /// </summary>
    private static readonly RSA Key = RSA.Create(1024);

    /// <summary>
    /// 117 bytes fill one block, and 128 bytes are 172 base64 characters. One byte more needs a
    /// second block: 256 bytes, 344 characters.
    /// </summary>
    [Theory]
    [InlineData(117, 172)]
    [InlineData(118, 344)]
    public void Input_is_cut_into_117_byte_blocks_of_128_bytes(int inputLength, int base64Length) =>
        Assert.Equal(base64Length, RsaEnvelope.Encrypt(new string('a', inputLength), Key).Length);

    [Fact]
    public void Multi_byte_character_across_a_block_boundary_comes_back_whole()
    {
        // The first Chinese character takes bytes 117 to 119, so the cut falls after its first
        // byte. Decoding block by block would break it.
        var text = new string('a', 116) + "密码" + "é";
        Assert.Equal(text, RsaEnvelope.Decrypt(RsaEnvelope.Encrypt(text, Key), Key));
        Assert.Equal("", RsaEnvelope.Encrypt("", Key));
    }

    [Fact]
    public void Envelope_that_does_not_open_throws()
    {
        Assert.Throws<FormatException>(() => RsaEnvelope.Decrypt("not base64!", Key));
        using var other = RSA.Create(1024);
        Assert.ThrowsAny<CryptographicException>(() => RsaEnvelope.Decrypt(RsaEnvelope.Encrypt("x", other), Key));
        // 100 bytes are less than one 128-byte block.
        Assert.ThrowsAny<CryptographicException>(() => RsaEnvelope.Decrypt(Convert.ToBase64String(new byte[100]), Key));
    }
}
