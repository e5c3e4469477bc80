namespace Quorvel.Core;

/// <summary>Step arithmetic of a snapping drag.</summary>
public readonly record struct SnapStepInfo(float Quotient, float AbsQuotient, int WholeSteps, int AbsWholeSteps, float Fraction);
