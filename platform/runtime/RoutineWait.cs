/*
 * Selects the phase and condition that resume a routine, NextFrame by default.
 */
namespace Quorvel.Platform;

internal enum RoutineWait { NextFrame, EndOfFrame, Seconds }
