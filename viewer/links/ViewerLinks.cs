using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The web and store pages the viewer opens, in one place.</summary>
public static class ViewerLinks
{
    public const string Website = "https://quorvel.example/";

    /// <summary>The page where users rate the viewer; on the desktop it is the viewer's own page.</summary>
    public const string RatingPage = "https://quorvel.example/rate";

    /// <summary>A phone store's page of the viewer: kept for the phone builds, never opened on the desktop.</summary>
    public const string AppStorePage = "https://quorvel.example/ios";

    public const string OtherAppPage = "https://quorvel.example/apps";

    public const string OtherAppStorePage = "https://quorvel.example/apps/ios";
}
