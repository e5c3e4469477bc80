using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// A multisampled window keeps several samples a pixel until it is presented, and a read of it gives
/// one sample, not their blend. So a read first copies the area into a single-sample framebuffer the
/// size of the window, which blends the samples, and reads from there: a capture shows the edges the
/// window shows. Without multisampling reads go to the window itself.
/// </summary>
internal sealed class MultisampleResolve : IDisposable
{
    private const uint ReadTarget = 0x8CA8, DrawTarget = 0x8CA9;

    private readonly bool _multisampled = NativeGl.SampleCount() > 1;
    private uint _framebuffer, _texture;
    private int _width, _height;

    /// <summary>
    /// Makes GL read the area from the blended copy; <see cref="EndRead"/> reads the window again. The
    /// caller has flushed what was drawn.
    /// </summary>
    public void BeginRead(int x, int y, int width, int height)
    {
        if (!_multisampled) return;
        Fit(Screen.Width, Screen.Height);
        // A copy obeys the scissor; reads happen once the frame is drawn, when none is needed.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(DrawTarget, _framebuffer);
        NativeGl.CopyColor(x, y, width, height);
        Rlgl.BindFramebuffer(DrawTarget, 0);
        Rlgl.BindFramebuffer(ReadTarget, _framebuffer);
    }

    public void EndRead()
    {
        if (_multisampled) Rlgl.BindFramebuffer(ReadTarget, 0);
    }

    private unsafe void Fit(int width, int height)
    {
        if (_framebuffer != 0 && width == _width && height == _height) return;
        Release();
        _width = width;
        _height = height;
        _framebuffer = Rlgl.LoadFramebuffer();
        _texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(_framebuffer, _texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) Log.Error("The read-back framebuffer is incomplete; captures may be blank");
        // Attaching leaves the window's framebuffer current again.
    }

    private void Release()
    {
        if (_framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_texture);
        _framebuffer = _texture = 0;
    }

    public void Dispose() => Release();
}
