namespace Quorvel.Platform.RaylibBackend;

/// <summary>Installs the desktop forms of the platform services, in place of the headless ones a reset leaves.</summary>
public static class DesktopServices
{
    public const string PreferencesFileName = "preferences.json";

    /// <summary>
    /// The user's folders (or the data folder of the options), cleared of what interrupted writes left,
    /// the preferences file in the config folder, the share folder, the window's gallery (with the desktop's file chooser, unless
    /// --gallery-image answers), xdg-open (or the log with --no-launch), and the start language from the stored choice or the locale.
    /// <paramref name="environment"/> reads variables. False, with <paramref name="problem"/> saying why
    /// and nothing installed, when there are no folders the application may use.
    /// </summary>
    public static bool TryInstall(HostOptions options, Func<string, string?> environment, out string problem)
    {
        if (!AppFolderPaths.TryForDesktop(options.DataDir, environment, out AppFolderPaths? paths, out problem)) return false;
        AppFolders.Use(paths);
        AppFolders.RemoveLeftovers();
        StoredPreferences.Use(new JsonPreferenceStore(Path.Combine(AppFolders.ConfigPath, PreferencesFileName)));
        Localization.Start(environment);
        ShareRequest.Sheet = new FolderShareSheet();
        GalleryPicker.Source = new DesktopGalleryPicker(options.GalleryImagePath, environment);
        UrlOpener.Launcher = options.NoLaunch ? new LoggingUrlLauncher() : new XdgOpenLauncher();
        return true;
    }
}
