/*
 * Checks the engine's Sha256 in two independent ways: against the platform's implementation over
 * many lengths, and against digests written out for known texts.
 */
using System.Text;
using SystemSha256 = System.Security.Cryptography.SHA256;

namespace Diorama.Tests.Content;

public sealed class Sha256Tests
{
    /// <summary>Every length around the block and padding boundaries, and far past one block.</summary>
    [Fact]
    public void ADigestIsTheStandardOneForEveryLength()
    {
        var bytes = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray();
        // SHA-256 works in blocks of 64 bytes and its padding needs 9, so 55 bytes still fit one
        // block and 56 need a second. Lengths 0 to 199 cross that edge three times, at 56, 120 and
        // 184.
        foreach (var length in Enumerable.Range(0, 200).Append(300))
        {
            var data = bytes.AsSpan(0, length);
            Assert.True(SystemSha256.HashData(data).AsSpan().SequenceEqual(Sha256.HashData(data)), $"{length} bytes");
        }
    }

    /// <summary>
    /// The last text is 56 bytes long, the shortest length whose padding spills into a second
    /// block.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void KnownTextsGiveTheirPublishedDigests(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.UTF8.GetBytes(text))));
}
