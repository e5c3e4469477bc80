using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class SmoothAmountTests
{
    [Theory]
    [InlineData(0.5f, 0.6f, 0.1f, false)]
    [InlineData(0f, 1e-3f, 0.1f, true)]
    [InlineData(7f * float.Epsilon, 8f * float.Epsilon, 0.1f, true)]
    // Deep in the denormals a small damping rounds back to the same amount: the routine must still end.
    [InlineData(1e-40f, 1e-40f, 1e-5f, true)]
    // With time stopped nothing decays, and that is no reason to end.
    [InlineData(0.5f, 0.5f, 0f, false)]
    public void A_damped_amount_settles_near_zero_or_once_damping_cannot_shrink_it(float next, float current, float damping, bool settled)
    {
        Assert.Equal(settled, SmoothAmount.HasSettled(next, current, damping));
    }
}
