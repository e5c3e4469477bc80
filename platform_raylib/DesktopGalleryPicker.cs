
namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The desktop's gallery. The picture named by --gallery-image answers every pick; otherwise the
/// desktop's file chooser opens when one is installed, and a picture dropped onto the window answers
/// too (ending the chooser); Escape cancels both. Without a chooser a hint asks for a drop. The chosen
/// picture is read on a worker thread before the pick is answered, as a phone's picker works outside
/// the app: the frames go on drawing meanwhile and the pick stays busy. Reading pictures needs no
/// permission here.
/// </summary>
public sealed class DesktopGalleryPicker : IGalleryPicker
{
    public const string HintKey = "notice.gallery_hint";
    public const string ChooserTitleKey = "gallery.chooser_title";
    public const string FilterNameKey = "gallery.filter_name";
    /// <summary>The notice for a picture that cannot be shown: a format with the file name as {0} and the reason as {1}.</summary>
    public const string RefusedKey = "notice.picture_refused";

    private readonly string? _fixedPath;
    private readonly string? _chooserProgram;
    private bool _chooserFailed;
    private int _maxSize;
    private FileChooser? _chooser;
    private BackgroundPictureRead? _read;
    private DecodedPicture? _decoded;

    /// <param name="fixedPath">The picture that answers every pick, or none.</param>
    /// <param name="environment">Reads the PATH a file chooser is looked for on; none opens no chooser.</param>
    public DesktopGalleryPicker(string? fixedPath, Func<string, string?>? environment = null)
    {
        _fixedPath = fixedPath;
        if (fixedPath is null && environment is not null) _chooserProgram = FileChooser.Find(environment);
    }

    public PickPermission Permission => PickPermission.Granted;

    public void Begin(string title, string mime, int maxSize)
    {
        _maxSize = maxSize;
        if (_fixedPath is not null)
        {
            _read = new BackgroundPictureRead(_fixedPath, maxSize);
            return;
        }
        ScreenNotice.Hint = Localization.GetText(HintKey);
        if (_chooserProgram is null || _chooserFailed) return;
        string chooserTitle = title.Length > 0 ? title : Localization.GetText(ChooserTitleKey);
        _chooser = FileChooser.Start(_chooserProgram, chooserTitle, PicturesFolder, Localization.GetText(FilterNameKey));
        // Logged once: later picks go straight to the drop hint.
        _chooserFailed = _chooser is null;
    }

    public bool TryGetAnswer(out string? path)
    {
        path = null;
        if (_read is not null) return TryFinishRead(out path);
        string? chosen = DroppedFiles.ThisFrame;
        if (chosen is null && _chooser is not null && _chooser.TryGetAnswer(out string? fromChooser))
        {
            _chooser = null;
            if (fromChooser is null) return true;
            chosen = fromChooser;
        }
        if (chosen is not null)
        {
            EndChooser();
            _read = new BackgroundPictureRead(chosen, _maxSize);
            return false;
        }
        if (!Engine.Input.GetKeyDown(Key.Escape)) return false;
        EndChooser();
        return true;
    }

    public DecodedPicture? TakeDecoded()
    {
        DecodedPicture? decoded = _decoded;
        _decoded = null;
        return decoded;
    }

    public void End()
    {
        EndChooser();
        _read = null;
        ScreenNotice.Hint = null;
    }

    /// <summary>The folder the shared files go into lies in the user's pictures (or in the data folder the options name).</summary>
    private static string PicturesFolder => Path.GetDirectoryName(AppFolders.Paths.Share) ?? "/";

    private bool TryFinishRead(out string? path)
    {
        path = null;
        if (_read?.Result is not { } picture) return false;
        _read = null;
        _decoded = picture;
        path = picture.Path;
        if (picture.Fault is { } fault)
            ScreenNotice.ShowText(RefusedKey, Path.GetFileName(picture.Path), fault);
        return true;
    }

    private void EndChooser()
    {
        _chooser?.End();
        _chooser = null;
    }
}
