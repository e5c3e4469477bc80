using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a plane slider's quad: its wire outline, or a frame of boxes drawn far to near.</summary>
public sealed class PlaneSliderQuadBorder3D : PlaneSliderBorder3D
{
    private const int NumBoxes = 8;

    private readonly QuadBorder3DControllerData _data;
    private readonly QuadBorder3DController[] _controllers;
    // Box slots in drawing order, re-sorted far to near by every draw with a comparison made once.
    private readonly List<int> _drawOrder = new(NumBoxes);
    private readonly Comparison<int> _farToNear;
    private Vector3 _sortCameraPosition;

    public PlaneSliderQuadBorder3D(GizmoPlaneSlider3D slider, GizmoHandle handle, QuadShape3D targetQuad) : base(slider, handle)
    {
        // A thin border hovers on its rim only, else it would take the hover from handles inside it.
        var borderQuad = new QuadShape3D { RaycastMode = ShapeRaycastMode.Wire };
        int borderQuadIndex = handle.Add3DShape(borderQuad);
        var boxes = new BoxShape3D[NumBoxes];
        int[] boxIndices = new int[NumBoxes];
        for (int i = 0; i < NumBoxes; i++)
        {
            boxes[i] = new BoxShape3D();
            boxIndices[i] = handle.Add3DShape(boxes[i]);
            _drawOrder.Add(i);
        }
        _data = new QuadBorder3DControllerData(this, handle, targetQuad, borderQuad, borderQuadIndex, boxes, boxIndices);
        _controllers = [new QuadBorder3DThinController(_data), new PlaneSliderQuadBoxBorder(_data)];
        _farToNear = CompareFarToNear;
    }

    private protected override PlaneSliderBorder3DController CurrentController => _controllers[(int)Look.QuadBorderType];

    public float GetScaledBoxHeight(float zoomFactor) => Look.BorderBoxHeight * zoomFactor * Look.Scale;

    public float GetScaledBoxDepth(float zoomFactor) => Look.BorderBoxDepth * zoomFactor * Look.Scale;

    public override void Render(Camera camera)
    {
        if (!IsVisible) return;
        GizmoPlaneSlider3DLookAndFeel look = Look;
        if (look.QuadBorderType == GizmoQuad3DBorderType.Thin)
        {
            if (HandleMaterials.ApplySolidColor(GetColor())) Handle.Render3DWire(_data.BorderQuadIndex);
            return;
        }

        if (!HandleMaterials.ApplyLit(GetColor(), HandleMaterials.LightCamera(look.BorderShadeMode, camera))) return;
        // Farthest first, so nearer boxes cover farther ones.
        _sortCameraPosition = camera.Transform.Position;
        _drawOrder.Sort(_farToNear);
        bool isFilled = look.BorderFillMode == GizmoFillMode3D.Filled;
        for (int i = 0; i < _drawOrder.Count; i++)
        {
            int index = _data.BoxIndices[_drawOrder[i]];
            if (isFilled) Handle.Render3DSolid(index);
            else Handle.Render3DWire(index);
        }
    }

    private int CompareFarToNear(int a, int b) => DistanceSquared(b).CompareTo(DistanceSquared(a));

    private float DistanceSquared(int slot) => Vector3.DistanceSquared(_data.Boxes[slot].Center, _sortCameraPosition);
}
