namespace Quorvel.Viewer;

/// <summary>Ends the application when Escape goes down, unless it cancels an open gallery pick.</summary>
public sealed class QuitOnEscape : Component
{
    protected override void OnUpdate()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && !GalleryPicker.IsBusy) Application.Quit();
    }
}
