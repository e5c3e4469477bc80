/*
 * Passes the ColorFader that raised FadeBegin or FadeEnd to its listeners.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

public delegate void ColorFaderHandler(ColorFader fader);
