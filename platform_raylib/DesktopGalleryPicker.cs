namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The desktop's gallery: the picture named by --gallery-image answers every pick; otherwise a hint
/// asks the user to drop a picture onto the window (the first of several counts) and Escape cancels.
/// Reading pictures needs no permission here.
/// </summary>
public sealed class DesktopGalleryPicker : IGalleryPicker
{
    public const string HintKey = "notice.gallery_hint";

    private readonly string? _fixedPath;

    public DesktopGalleryPicker(string? fixedPath) => _fixedPath = fixedPath;

    public PickPermission Permission => PickPermission.Granted;

    public void Begin(string title, string mime)
    {
        if (_fixedPath is null) ScreenNotice.Hint = Localization.GetText(HintKey);
    }

    public bool TryGetAnswer(out string? path)
    {
        path = _fixedPath ?? DroppedFiles.ThisFrame;
        if (path is not null) return true;
        return Engine.Input.GetKeyDown(Key.Escape);
    }

    public void End() => ScreenNotice.Hint = null;
}
