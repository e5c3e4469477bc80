using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Asked every frame before the focus camera reads navigation input; every handler votes.</summary>
public delegate void CameraCanProcessInputHandler(PermissionVote vote);

/// <summary>Asked before the focus camera zooms with the scroll wheel; every handler votes.</summary>
public delegate void CameraCanUseScrollWheelHandler(PermissionVote vote);
