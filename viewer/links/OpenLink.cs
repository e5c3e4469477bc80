using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A button that opens a web page.</summary>
public sealed class OpenLink : Component
{
    public string Url { get; set; } = "";

    public void OpenWebUrl() => UrlOpener.Open(Url);
}
