/*
 * Checks that an axis index and a sign together select the right face of a box, and that the sign
 * queries agree with the sign.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Bounds;

public class AxisDescriptorTests
{
    /// <summary>
    /// Positive Z is the back face and negative Z the front. Index 7 names no axis and reads here
    /// as Z.
    /// </summary>
    [Theory]
    [InlineData(0, AxisSign.Positive, BoxFace.Right)]
    [InlineData(0, AxisSign.Negative, BoxFace.Left)]
    [InlineData(1, AxisSign.Positive, BoxFace.Top)]
    [InlineData(1, AxisSign.Negative, BoxFace.Bottom)]
    [InlineData(2, AxisSign.Positive, BoxFace.Back)]
    [InlineData(2, AxisSign.Negative, BoxFace.Front)]
    [InlineData(7, AxisSign.Negative, BoxFace.Front)]
    public void Signed_axis_points_through_its_box_face(int axisIndex, AxisSign sign, BoxFace expected) =>
        Assert.Equal(expected, new AxisDescriptor(axisIndex, sign).GetBoxFace());

    [Fact]
    public void Sign_queries_follow_the_sign()
    {
        var negative = new AxisDescriptor(1, AxisSign.Negative);

        Assert.True(negative.IsNegative);
        Assert.False(negative.IsPositive);
        Assert.True(new AxisDescriptor(1, AxisSign.Positive).IsPositive);
    }
}
