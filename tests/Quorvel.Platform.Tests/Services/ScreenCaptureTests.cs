/*
 * Checks reading the screen into a texture, encoding that as PNG, the safe area and the shown
 * version. The headless screen draws a pattern in which a pixel's red and green are its x and y,
 * so a test can work out what each copied pixel should be and compare it through PixelAt. Texture
 * rows run from the bottom up, while PNG rows run from the top down. Screen holds static state, so
 * the constructor resets the engine before each case.
 */
namespace Quorvel.Platform.Tests.Services;

public sealed class ScreenCaptureTests
{
    public ScreenCaptureTests() => Engine.Reset();

    /// <summary>The headless screen's test pattern at screen pixel (x, y).</summary>
    private static (byte, byte, byte, byte) Pattern(int x, int y) => ((byte)x, (byte)y, NullFrameRenderer.TestBlue, 255);

    private static (byte, byte, byte, byte) PixelAt(Texture2D t, int x, int y)
    {
        // Four bytes per pixel, rows one after another: in a texture 6 wide, pixel (2, 1) starts
        // at (1 × 6 + 2) × 4 = 32.
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void The_whole_screen_is_read_into_a_texture_of_its_size_bottom_row_first()
    {
        Screen.SetSize(300, 200);
        var texture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.ARGB32, false);
        int version = texture.Version;
        texture.ReadScreen(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        texture.Apply();

        Assert.Equal(Pattern(0, 0), PixelAt(texture, 0, 0));
        // The pattern keeps the low byte, so x = 299 is stored as 299 - 256 = 43.
        Assert.Equal(Pattern(299, 199), PixelAt(texture, 299, 199));
        Assert.Equal(Pattern(17, 150), PixelAt(texture, 17, 150));
        Assert.NotEqual(version, texture.Version);
    }

    /// <summary>
    /// The numbers are the source corner, the size, then the destination corner. For the top right
    /// case, a 4×3 read at (98, 48) of a 100×50 screen leaves 2×2 pixels to copy.
    /// </summary>
    [Theory]
    [InlineData("inside", 10, 20, 4, 3, 1, 2)]
    [InlineData("past the screen's left and bottom", -2, -1, 4, 3, 0, 0)]
    [InlineData("past the screen's top right", 98, 48, 4, 3, 0, 0)]
    [InlineData("past the texture's far side", 10, 20, 4, 3, 5, 4)]
    [InlineData("destination below the texture", 10, 20, 4, 3, -2, -1)]
    public void A_read_is_clipped_to_the_screen_and_the_texture_and_leaves_the_rest_untouched(string why, int sx, int sy, int w, int h, int dx, int dy)
    {
        Screen.SetSize(100, 50);
        var texture = new Texture2D(6, 5);
        // A marker for pixels the read must not touch. It cannot pass for a copied pixel, whose
        // alpha is 255.
        Array.Fill(texture.Pixels, (byte)7);
        texture.ReadScreen(new Rect(sx, sy, w, h), dx, dy);

        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
        {
            // Works back from a texture pixel to the screen pixel that would land on it. With the
            // destination at (-2, -1), texture pixel (0, 0) takes screen pixel (12, 21), so
            // clipping must shift the source and not just drop pixels.
            int fromX = sx + x - dx, fromY = sy + y - dy;
            // A pixel is copied when it lies both in the requested rectangle and on the 100×50
            // screen. The loops keep to the texture, which covers the third limit.
            bool copied = fromX >= sx && fromX < sx + w && fromY >= sy && fromY < sy + h && fromX >= 0 && fromY >= 0 && fromX < 100 && fromY < 50;
            Assert.True((copied ? Pattern(fromX, fromY) : ((byte)7, (byte)7, (byte)7, (byte)7)) == PixelAt(texture, x, y), $"{why}: texture pixel ({x}, {y})");
        }
    }

    [Fact]
    public void An_unreadable_texture_refuses_the_read_and_the_encoding_with_an_error_line()
    {
        var texture = new Texture2D(4, 4) { IsReadable = false };
        using var log = Log.Capture();
        texture.ReadScreen(new Rect(0, 0, 4, 4), 0, 0);
        Assert.Null(texture.EncodeToPng());
        // One error for the read and one for the encoding.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        Assert.All(texture.Pixels, b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(320, 200)]
    public void A_png_decodes_to_the_same_size_and_pixels_with_the_top_row_first_in_the_file(int width, int height)
    {
        var texture = new Texture2D(width, height);
        // The seed is the width, so each size gets the same bytes on every run.
        new Random(width).NextBytes(texture.Pixels);
        texture.Pixels[^4..].AsSpan().Fill(255); // top right: white, to check row order

        byte[] png = texture.EncodeToPng()!;
        Texture2D decoded = Texture2D.FromImageBytes(png)!;

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);
        // The file's first row is the texture's top row, as image viewers expect.
        StbImageSharp.ImageResult raw = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // Decoding through Texture2D could undo a wrong row order made while encoding, so this
        // compares the file's first row, read by the library alone, with the texture's last row.
        // For 3×2 that row starts at byte 12.
        Assert.Equal(texture.Pixels.AsSpan((height - 1) * width * 4, width * 4).ToArray(), raw.Data.AsSpan(0, width * 4).ToArray());
    }

    [Fact]
    public void The_safe_area_is_the_window_unless_a_test_sets_one_which_stays_inside_the_window()
    {
        Screen.SetSize(800, 600);
        Assert.Equal(new Rect(0, 0, 800, 600), Screen.SafeArea);
        Screen.SetSafeArea(new Rect(0, 40, 800, 520));
        Assert.Equal(new Rect(0, 40, 800, 520), Screen.SafeArea);
        // Reaches past the left, right and top: x is cut to 0..800 and y to 100..600, which leaves
        // 800×500.
        Screen.SetSafeArea(new Rect(-10, 100, 900, 700));
        Assert.Equal(new Rect(0, 100, 800, 500), Screen.SafeArea);
        // The area set before still applies and is cut again to the new size: y from 100 to 300
        // leaves a height of 200.
        Screen.SetSize(400, 300);
        Assert.Equal(new Rect(0, 100, 400, 200), Screen.SafeArea);
        Screen.SetSafeArea(null);
        Assert.Equal(new Rect(0, 0, 400, 300), Screen.SafeArea);
        // Set just before the reset to show that the reset clears it.
        Screen.SetSafeArea(new Rect(10, 10, 5, 5));
        Engine.Reset();
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), Screen.SafeArea);
    }

    [Theory]
    [InlineData("1.2.0+4f2a9c1", "1.2.0")]
    [InlineData("1.2.0-beta.1", "1.2.0-beta.1")]
    public void The_version_drops_the_commit_part(string informational, string shown)
    {
        // An assembly built in memory with nothing but the version attribute, so each row can
        // choose the text that VersionOf reads.
        var name = new System.Reflection.AssemblyName("VersionProbe");
        var builder = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(name, System.Reflection.Emit.AssemblyBuilderAccess.Run);
        builder.SetCustomAttribute(new System.Reflection.Emit.CustomAttributeBuilder(
            typeof(System.Reflection.AssemblyInformationalVersionAttribute).GetConstructor([typeof(string)])!, [informational]));
        // The text is cut at the plus sign; a part after a hyphen, such as -beta.1, belongs to the
        // version and stays.
        Assert.Equal(shown, Application.VersionOf(builder));
    }
}
