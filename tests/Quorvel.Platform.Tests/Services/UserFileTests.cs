/*
 * Tests the reading of files that a user may point to, where the path can lead to something that
 * is not an ordinary file or is too big. Each UserFile method returns false with a reason in plain
 * words, or true with the content or an open stream. The limit has to hold twice: against the size
 * the file reports, and against the bytes that really arrive, since some files report no size.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class UserFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("folder", "it is a folder")]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("link to a named pipe", "it is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "it is a device, not a regular file")]
    [InlineData("3 GB file", "it is too large: 3 GB, more than the 16 MB allowed")]
    [InlineData("16 MB and one byte", "it is too large: 16 MB, more than the 16 MB allowed")]
    public void AFileThatIsNotARegularFileWithinTheLimitIsRefusedAtOnceWithItsReason(string kind, string reason)
    {
        // Make returns the path to use, which for /dev/zero need not be the one passed in. The
        // time check matters because a pipe without a writer can block and /dev/zero never ends.
        string path = OddFiles.Make(kind, _folder.File("pose.json"));
        (bool read, string problem) = OddFiles.ReturnsInTime(() => (UserFile.TryReadText(path, UserFile.TextLimit, out _, out string why), why), $"reading the {kind}");

        Assert.Equal((false, reason), (read, problem));
    }

    [Fact]
    public void AnEmptyPathIsRefused()
    {
        Assert.False(UserFile.TryOpen("", out _, out string problem));
        Assert.Equal("it is not a valid path", problem);
    }

    [Fact]
    public void ARegularFileWithinTheLimitIsReadWholeThroughALinkAndAfterAByteOrderMark()
    {
        string path = _folder.File("pose.json");
        // The encoder writes a three-byte mark before the text, and "ä" takes two bytes, so the
        // file is 3 + 9 = 12 bytes long.
        File.WriteAllText(path, "{\"ä\": 1}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        string link = File.CreateSymbolicLink(_folder.File("link.json"), path).FullName;

        Assert.True(UserFile.TryReadText(link, UserFile.TextLimit, out string? text, out string problem), problem);
        Assert.Equal("{\"ä\": 1}", text);
        // The limit is inclusive: 12 bytes pass with a limit of 12 and are refused with 11. The
        // byte array keeps the mark that the text above has lost.
        Assert.True(UserFile.TryReadBytes(path, 12, out byte[]? bytes, out problem), problem);
        Assert.Equal(12, bytes.Length);
        Assert.False(UserFile.TryReadBytes(path, 11, out _, out problem));
    }

    [Fact]
    public void AFileThatGrowsPastTheLimitWhileItIsReadIsRefused()
    {
        // Files under /proc report no size and are read to their end.
        Assert.True(UserFile.TryReadText("/proc/self/status", UserFile.TextLimit, out string? status, out string problem), problem);
        Assert.Contains("Pid:", status);
        // The reported size of zero passes a check made up front, so the refusal must come while
        // reading. The full size is unknown then, and the message names only the limit.
        Assert.False(UserFile.TryReadText("/proc/self/status", 16, out _, out problem));
        Assert.Equal("it is too large: more than the 16 bytes allowed", problem);
    }

    [Fact]
    public void AnOpenedFileIsAStreamWithItsLength()
    {
        string path = _folder.File("picture.png");
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.True(UserFile.TryOpen(path, out FileStream? stream, out string problem), problem);
        // The caller owns the opened stream and has to dispose of it.
        using (stream)
        {
            Assert.Equal(3, stream.Length);
            // The first byte is still unread, so the checks in TryOpen leave the stream at its
            // start.
            Assert.Equal(1, stream.ReadByte());
        }
    }
}
