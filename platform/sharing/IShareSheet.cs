namespace Quorvel.Platform;

/// <summary>Hands files and texts on to somewhere outside the application.</summary>
public interface IShareSheet
{
    /// <summary>Shares the request's content; answers the outcome and where it went (a path, an app, or empty).</summary>
    (ShareResult Result, string Target) Share(ShareRequest request);
}
