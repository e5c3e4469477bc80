/*
 * Checks picking an image from the gallery and loading it into a texture. For picking, a
 * QueuedGalleryPicker takes the place of the real source: a test queues an answer, calls Pick and
 * then steps frames until the callback has filled the answers list. For loading, WriteImage
 * encodes a small picture, optionally spoils its bytes, and writes it to the test's folder for
 * LoadImageAtPath to read. The constructor resets the engine and installs the queued source before
 * each case.
 */
using StbImageWriteSharp;

namespace Quorvel.Platform.Tests.Services;

public sealed class GalleryPickerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// What the callback received, in order. A null entry is a cancelled pick, which differs from
    /// an empty list, where the callback has not run.
    /// </summary>
    private readonly List<string?> _answers = new();
    private readonly QueuedGalleryPicker _picker = new();

    public GalleryPickerTests()
    {
        Engine.Reset();
        GalleryPicker.Source = _picker;
    }

    public void Dispose() => _folder.Dispose();

    private PickPermission Pick() => GalleryPicker.Pick(p => _answers.Add(p), "", "image/*");

    /// <summary>
    /// Advances the engine by one step of 0.016 seconds; answers reach their callback during such
    /// steps, not inside Pick.
    /// </summary>
    private static void Frame() => Engine.Runner.Step(0.016f);

    [Fact]
    public void The_answer_comes_once_on_a_later_frame_and_the_picker_is_busy_until_then()
    {
        // The answer is ready before the pick starts, yet the callback must still wait for a later
        // frame, as the empty list below shows.
        _picker.Answers.Enqueue("/photos/a.png");
        Assert.Equal(PickPermission.Granted, Pick());
        Assert.True(GalleryPicker.IsBusy);
        Assert.Empty(_answers);

        // More frames than one answer needs, so a callback that ran twice would show.
        for (int i = 0; i < 4; i++) Frame();

        Assert.Equal(["/photos/a.png"], _answers);
        Assert.False(GalleryPicker.IsBusy);
        Assert.Equal([("", "image/*")], _picker.Opened);
    }

    [Fact]
    public void A_pick_while_busy_is_refused_with_a_warning_and_its_callback_never_runs()
    {
        // No answer is queued, so this pick stays open and keeps the picker busy for the second
        // one.
        Pick();
        using var log = Log.Capture();
        var second = new List<string?>();
        GalleryPicker.Pick(p => second.Add(p), "", "image/*");
        Assert.Single(log.Messages(LogLevel.Warning));

        _picker.Answers.Enqueue(null); // cancelled
        for (int i = 0; i < 3; i++) Frame();

        Assert.Equal([null], _answers);
        Assert.Empty(second);
        // The refused pick did not reach the source at all.
        Assert.Single(_picker.Opened);
    }

    [Fact]
    public void A_denied_permission_opens_nothing_and_calls_nothing_back()
    {
        _picker.Permission = PickPermission.Denied;
        // An answer is waiting, so a pick that was opened in spite of the denial would show up in
        // the list.
        _picker.Answers.Enqueue("/photos/a.png");
        Assert.Equal(PickPermission.Denied, Pick());
        Assert.False(GalleryPicker.IsBusy);
        for (int i = 0; i < 3; i++) Frame();
        Assert.Empty(_answers);
    }

    /// <summary>
    /// Encodes a fixed pattern as PNG or JPEG and lets change alter the encoded bytes before they
    /// are written. Without change the bytes are written as they are.
    /// </summary>
    private string WriteImage(string name, int width, int height, bool jpeg = false, Func<byte[], byte[]>? change = null)
    {
        var rgba = new byte[width * height * 4];
        // The values run from 0 to 250 and wrap, for example i = 36 gives 252 % 251 = 1, so the
        // picture is varied but the same on every run.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 % 251);
        using var stream = new MemoryStream();
        if (jpeg) new ImageWriter().WriteJpg(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream, 90);
        else new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        string path = _folder.File(name);
        File.WriteAllBytes(path, change?.Invoke(stream.ToArray()) ?? stream.ToArray());
        return path;
    }

    /// <summary>A PNG that holds only its header, claiming the given size.</summary>
    private string WriteHeaderOnly(string name, int width, int height) =>
        WriteImage(name, 1, 1, change: png =>
        {
            // In a PNG the 8 byte signature, the chunk length and the chunk type come first, which
            // puts the width at 16 and the height at 20. The header chunk ends at 8 + 4 + 4 + 13 +
            // 4 = 33, where the file is cut. Its checksum is not recomputed, so the size must be
            // judged without it.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
            return png[..33];
        });

    /// <summary>
    /// Each kind must have an arm in the test's switch. 16385×10 is just 163,850 pixels, so it
    /// fails on one side's length; 9000×9000 has shorter sides but 81 million pixels, so it fails
    /// on the count. The product of the largest size does not fit in 32 bits.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "there is no such file" },
        { "folder", "it is a folder" },
        { "empty", "the file is empty" },
        { "text", "it is not a picture" },
        { "cut png", "the file is cut short" },
        { "cut jpeg", "the file is cut short" },
        { "too wide", "the picture is too large (16385×10 pixels)" },
        { "too many pixels", "the picture is too large (9000×9000 pixels)" },
        { "past the decoder's sizes", "the picture is too large (20000000×20000000 pixels)" },
        { "damaged png", "its picture data is damaged" },
        { "named pipe", "it is a named pipe, not a regular file" },
        { "endless device", "it is a device, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileGivesNoTextureAndOneLogLineWithAPlainReason(string kind, string reason)
    {
        // The last arm takes any kind not named above it, so a new row without its own arm would
        // silently test the damaged PNG.
        string path = kind switch
        {
            "missing" => _folder.File("missing.png"),
            "folder" => _folder.Path,
            "empty" => WriteImage("empty.png", 1, 1, change: _ => []),
            "text" => WriteImage("notes.png", 1, 1, change: _ => "hello, not a picture"u8.ToArray()),
            "cut png" => WriteImage("cut.png", 64, 64, change: b => b[..(b.Length / 2)]),
            "cut jpeg" => WriteImage("cut.jpg", 64, 64, jpeg: true, change: b => b[..(b.Length / 2)]),
            "too wide" => WriteHeaderOnly("wide.png", 16385, 10),
            "too many pixels" => WriteHeaderOnly("huge.png", 9000, 9000),
            "past the decoder's sizes" => WriteHeaderOnly("vast.png", 20_000_000, 20_000_000),
            "named pipe" => OddFiles.NamedPipe(_folder.File("pipe.png")),
            "endless device" => "/dev/zero",
            _ => WriteImage("damaged.png", 64, 64, change: Scrambled),
        };
        using var log = Log.Capture();
        // Opening a pipe that has no writer blocks, and /dev/zero has no end, so the load runs
        // under a time limit to make a hang fail the test.
        Assert.Null(OddFiles.ReturnsInTime(() => GalleryPicker.LoadImageAtPath(path, 2048, true, true, false), kind));
        // Lines of all levels are counted, so nothing else may be logged besides this one message.
        Assert.Equal($"Cannot load the image {path}: {reason}", Assert.Single(log.Lines).Message);
    }

    /// <summary>The PNG with the compressed bytes of its first data chunk overwritten, its chunks still whole.</summary>
    private static byte[] Scrambled(byte[] png)
    {
        // IndexOf finds the chunk's type, and its data begins 4 bytes later. The loop leaves the
        // two byte zlib header alone and overwrites the next 38 bytes. A deflate block that starts
        // with 0xFF has an invalid block type, so unpacking fails although the chunk lengths still
        // fit.
        int data = png.AsSpan().IndexOf("IDAT"u8) + 4;
        for (int i = data + 2; i < data + 40; i++) png[i] = 0xFF;
        return png;
    }

    [Fact]
    public void A_complete_jpeg_with_data_after_its_end_loads_and_one_cut_inside_a_scan_does_not()
    {
        // Bytes that look like further scan starts (0xFF 0xDA), the last one unfinished. Coming
        // after the picture's end, they must not make the file count as cut short.
        byte[] trailer = [0xFF, 0xDA, 0x00, 0x08, 1, 2, 3, 4, 5, 6, 0xFF, 0xDA, 9, 9];
        string appended = WriteImage("motion.jpg", 32, 16, jpeg: true, change: b => [.. b, .. trailer]);
        Assert.NotNull(GalleryPicker.LoadImageAtPath(appended, 0, false, false, false));

        using var log = Log.Capture();
        // Dropping the last two bytes removes the end marker, so the file stops inside its scan.
        string cut = WriteImage("cut-late.jpg", 32, 16, jpeg: true, change: b => b[..^2]);
        Assert.Null(GalleryPicker.LoadImageAtPath(cut, 0, false, false, false));
        Assert.Contains("cut short", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_large_photo_is_averaged_down_to_the_largest_side_keeping_its_aspect()
    {
        string path = WriteImage("photo.jpg", 4000, 3000, jpeg: true);
        Texture2D texture = GalleryPicker.LoadImageAtPath(path, 2048, true, true, false)!;
        // 3000 × 2048 / 4000 = 1536.
        Assert.Equal((2048, 1536), (texture.Width, texture.Height));
        Assert.False(texture.IsReadable);

        Texture2D whole = GalleryPicker.LoadImageAtPath(WriteImage("small.png", 30, 20), 0, false, false, true)!;
        Assert.Equal((30, 20), (whole.Width, whole.Height));
        Assert.True(whole.IsReadable);
    }

    [Fact]
    public void Each_new_pixel_is_the_average_of_the_area_it_covers()
    {
        // 4×2, top row first in the file: black, white, red, red / white, black, blue, blue.
        byte[] rgba =
        [
            0, 0, 0, 255, 255, 255, 255, 255, 255, 0, 0, 255, 255, 0, 0, 255,
            255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255,
        ];
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, 4, 2, ColorComponents.RedGreenBlueAlpha, stream);
        string path = _folder.File("quad.png");
        File.WriteAllBytes(path, stream.ToArray());

        Texture2D texture = GalleryPicker.LoadImageAtPath(path, 2, false, false, false)!;

        Assert.Equal((2, 1), (texture.Width, texture.Height));
        // Each new pixel covers 2×2 old ones. On the left two black and two white give 127.5,
        // rounded to 128; on the right two red and two blue give 128, 0, 128. Alpha stays 255.
        Assert.Equal([128, 128, 128, 255, 128, 0, 128, 255], texture.Pixels);
    }
}
