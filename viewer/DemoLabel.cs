namespace Quorvel.Viewer;

/// <summary>The caption in the window's top left corner.</summary>
public sealed class DemoLabel : Component
{
    private const string Caption = "Quorvel demo scene - Esc quits";

    protected override void OnGui() => Gui.Label(new Rect(12, 10, 400, 24), Caption);
}
