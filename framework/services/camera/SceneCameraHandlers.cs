using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Raised when a camera joins the scene's camera registry.</summary>
public delegate void CameraAddedHandler(Camera camera);

/// <summary>Raised when a camera leaves the scene's camera registry.</summary>
public delegate void CameraRemovedHandler(Camera camera);
