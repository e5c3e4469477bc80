namespace Quorvel;

/// <summary>Raised once, when the application frame has wired the services at start.</summary>
public delegate void AppInitializedHandler();
