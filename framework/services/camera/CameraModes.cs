using Quorvel.Shapes;

namespace Quorvel.Services;

public enum CameraPanMode { Standard = 0, Smooth = 1 }

public enum CameraLookAroundMode { Standard = 0, Smooth = 1 }

public enum CameraOrbitMode { Standard = 0, Smooth = 1 }

public enum CameraZoomMode { Standard = 0, Smooth = 1 }

/// <summary>How the focus camera travels to a framing position.</summary>
public enum CameraFocusMode { Instant = 0, Constant = 1, Smooth = 2 }

/// <summary>How the focus camera turns to a requested rotation.</summary>
public enum CameraRotationSwitchMode { Constant = 0, Smooth = 1, Instant = 2 }

/// <summary>Whether a rotation switch turns the camera in place or about its focus point.</summary>
public enum CameraRotationSwitchType { InPlace = 0, AroundFocusPoint = 1 }

/// <summary>Animated or instant change between perspective and orthographic projection.</summary>
public enum CameraProjectionSwitchMode { Transition = 0, Instant = 1 }
