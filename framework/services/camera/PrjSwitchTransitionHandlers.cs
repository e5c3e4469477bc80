using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Raised when a projection switch begins or ends, with its direction.</summary>
public delegate void PrjSwitchTransitionHandler(PrjSwitchTransitionType transitionType);

/// <summary>Raised in every step of a running projection switch, with its direction.</summary>
public delegate void PrjSwitchTransitionUpdateHandler(PrjSwitchTransitionType transitionType);
