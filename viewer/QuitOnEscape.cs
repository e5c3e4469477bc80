namespace Quorvel.Viewer;

/// <summary>Ends the application when Escape goes down.</summary>
public sealed class QuitOnEscape : Component
{
    protected override void OnUpdate()
    {
        if (Engine.Input.GetKeyDown(Key.Escape)) Application.Quit();
    }
}
