using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Shows one of a part's alternative shapes on its handle and hides the others.</summary>
internal static class HandleShapeSwitch
{
    /// <param name="shapeIndices">The handle index of each alternative, in the order of the type enumeration.</param>
    /// <param name="shownSlot">The alternative to show, as its position in <paramref name="shapeIndices"/>.</param>
    /// <param name="isShown">False hides that one too.</param>
    public static void ShowOnly(GizmoHandle handle, IReadOnlyList<int> shapeIndices, int shownSlot, bool isShown)
    {
        for (int slot = 0; slot < shapeIndices.Count; slot++)
            handle.Set3DShapeVisible(shapeIndices[slot], slot == shownSlot && isShown);
    }
}
