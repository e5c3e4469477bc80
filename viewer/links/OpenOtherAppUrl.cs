using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A button that opens another app's page; the phone store's page is kept for the phone builds only.</summary>
public sealed class OpenOtherAppUrl : Component
{
    public string AppStoreUrl { get; set; } = ViewerLinks.OtherAppStorePage;
    public string GooglePlayUrl { get; set; } = ViewerLinks.OtherAppPage;

    public void OpenUrl() => UrlOpener.Open(GooglePlayUrl);
}
