using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Direct queries of the engine's raw input for this frame: mouse, keys, named axes and touches.</summary>
public static class InputQuery
{
    public static Vector3 GetPointerPosition() => new(Engine.Input.MousePosition, 0f);

    public static bool WasLeftButtonPressed() => Engine.Input.GetMouseButtonDown((int)MouseButton.Left);
    public static bool WasRightButtonPressed() => Engine.Input.GetMouseButtonDown((int)MouseButton.Right);
    public static bool WasMiddleButtonPressed() => Engine.Input.GetMouseButtonDown((int)MouseButton.Middle);

    public static bool IsLeftButtonHeld() => Engine.Input.GetMouseButton((int)MouseButton.Left);
    public static bool IsRightButtonHeld() => Engine.Input.GetMouseButton((int)MouseButton.Right);
    public static bool IsMiddleButtonHeld() => Engine.Input.GetMouseButton((int)MouseButton.Middle);

    public static bool WasKeyPressed(Key key) => Engine.Input.GetKeyDown(key);
    public static bool IsKeyHeld(Key key) => Engine.Input.GetKey(key);

    public static float GetPointerAxisX() => Engine.Input.GetAxis(InputState.PointerXAxis);
    public static float GetPointerAxisY() => Engine.Input.GetAxis(InputState.PointerYAxis);
    public static float GetScrollAxis() => Engine.Input.GetAxis(InputState.ScrollAxis);

    public static int GetTouchCount() => Engine.Input.TouchCount;

    /// <summary>The touch with that index in this frame's list; an index outside the list (negative included) is no touch.</summary>
    public static bool TryGetTouch(int index, out Touch touch)
    {
        InputState input = Engine.Input;
        if (index < 0 || index >= input.TouchCount)
        {
            touch = default;
            return false;
        }
        touch = input.GetTouch(index);
        return true;
    }

    /// <summary>The touch with that index lifted or was cancelled in this frame.</summary>
    public static bool IsTouchEnded(int index) =>
        TryGetTouch(index, out Touch touch) && touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
