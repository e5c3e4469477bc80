using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// One key combination: an optional key, left-hand modifiers, mouse buttons and strictness flags.
/// Features ask it once per frame whether it is held (<see cref="IsActive"/>) or was completed in
/// this frame (<see cref="WasPressed"/>).
/// </summary>
public sealed class Hotkeys
{
    private static readonly Key[] AvailableKeyList = BuildAvailableKeys();
    private static readonly string[] AvailableKeyNameList = Array.ConvertAll(AvailableKeyList, k => k.ToString());

    public Hotkeys(string name) : this(name, canHaveMouseButtons: true) { }

    public Hotkeys(string name, bool canHaveMouseButtons)
    {
        Name = name;
        StaticData = new HotkeysStaticData(canHaveMouseButtons);
    }

    /// <summary>Space, Backspace, Enter, Tab, Delete, the brackets, A to Z, 0 to 9, then None.</summary>
    public static List<Key> AvailableKeys => new(AvailableKeyList);

    public static List<string> AvailableKeyNames => new(AvailableKeyNameList);

    public bool IsEnabled { get; set; } = true;

    /// <summary>Only an available key is stored; any other key leaves the current one.</summary>
    public Key Key
    {
        get;
        set { if (Array.IndexOf(AvailableKeyList, value) >= 0) field = value; }
    } = Key.None;

    public bool LCtrl { get; set; }
    public bool LCmd { get; set; }
    public bool LAlt { get; set; }
    public bool LShift { get; set; }
    public bool UseStrictModifierCheck { get; set; } = true;
    public bool LMouseButton { get; set; }
    public bool RMouseButton { get; set; }
    public bool MMouseButton { get; set; }
    public bool UseStrictMouseCheck { get; set; }
    public string Name { get; }
    public HotkeysStaticData StaticData { get; }

    /// <summary>Larger combinations that suppress this one while they are active; filled by configuration.</summary>
    public List<Hotkeys?> PotentialOverlaps { get; } = new();

    /// <summary>The combination is held now.</summary>
    public bool IsActive(bool checkOverlaps) => Matches(pressedThisFrame: false, checkOverlaps);

    /// <summary>The combination was completed in this frame: its key and mouse buttons went down now, its modifiers are held.</summary>
    public bool WasPressed(bool checkOverlaps) => Matches(pressedThisFrame: true, checkOverlaps);

    public bool IsEmpty() => Key == Key.None && !LCtrl && !LCmd && !LAlt && !LShift && MouseButtonMask == 0;

    public bool IsAnyModifierKeyHeld() =>
        InputQuery.IsKeyHeld(Key.LeftControl) || InputQuery.IsKeyHeld(Key.LeftCommand)
        || InputQuery.IsKeyHeld(Key.LeftAlt) || InputQuery.IsKeyHeld(Key.LeftShift);

    public bool IsAnyMouseButtonHeld() =>
        InputQuery.IsLeftButtonHeld() || InputQuery.IsRightButtonHeld() || InputQuery.IsMiddleButtonHeld();

    /// <summary>The modifiers this record asks for, in the order left Alt, left Shift, left Control; left Command is never listed.</summary>
    public List<Key> GetModifierKeys()
    {
        var keys = new List<Key>(3);
        if (LAlt) keys.Add(Key.LeftAlt);
        if (LShift) keys.Add(Key.LeftShift);
        if (LCtrl) keys.Add(Key.LeftControl);
        return keys;
    }

    public List<MouseButton> GetMouseButtons()
    {
        var buttons = new List<MouseButton>(3);
        if (LMouseButton) buttons.Add(MouseButton.Left);
        if (RMouseButton) buttons.Add(MouseButton.Right);
        if (MMouseButton) buttons.Add(MouseButton.Middle);
        return buttons;
    }

    /// <summary>Every given key is among this record's <see cref="GetModifierKeys"/>.</summary>
    public bool HasAllModifierKeys(IEnumerable<Key> keys)
    {
        foreach (var key in keys)
            if ((ModifierBit(key) & ModifierMask) == 0) return false;
        return true;
    }

    public bool HasAllMouseButtons(IEnumerable<MouseButton> buttons)
    {
        foreach (var button in buttons)
            if ((MouseButtonBit(button) & MouseButtonMask) == 0) return false;
        return true;
    }

    /// <summary>The other combination covers this one: same key, and at least this one's modifiers and mouse buttons.</summary>
    public bool IsOverlappedBy(Hotkeys? other)
    {
        if (other is null || ReferenceEquals(other, this)) return false;
        int mine = ModifierMask, theirs = other.ModifierMask;
        int myButtons = MouseButtonMask, theirButtons = other.MouseButtonMask;
        return int.PopCount(theirs) >= int.PopCount(mine)
            && int.PopCount(theirButtons) >= int.PopCount(myButtons)
            && other.Key == Key
            && (mine & ~theirs) == 0
            && (myButtons & ~theirButtons) == 0;
    }

    private bool Matches(bool pressedThisFrame, bool checkOverlaps)
    {
        if (!IsEnabled || IsEmpty()) return false;
        if (Key != Key.None && !(pressedThisFrame ? InputQuery.WasKeyPressed(Key) : InputQuery.IsKeyHeld(Key))) return false;

        bool anyModifierRequired = LAlt || LCmd || LCtrl || LShift;
        if (UseStrictModifierCheck && !anyModifierRequired && IsAnyModifierKeyHeld()) return false;
        if (LCtrl && !InputQuery.IsKeyHeld(Key.LeftControl)) return false;
        if (LCmd && !InputQuery.IsKeyHeld(Key.LeftCommand)) return false;
        if (LAlt && !InputQuery.IsKeyHeld(Key.LeftAlt)) return false;
        if (LShift && !InputQuery.IsKeyHeld(Key.LeftShift)) return false;

        if (UseStrictMouseCheck && MouseButtonMask == 0 && IsAnyMouseButtonHeld()) return false;
        if (LMouseButton && !(pressedThisFrame ? InputQuery.WasLeftButtonPressed() : InputQuery.IsLeftButtonHeld())) return false;
        if (RMouseButton && !(pressedThisFrame ? InputQuery.WasRightButtonPressed() : InputQuery.IsRightButtonHeld())) return false;
        if (MMouseButton && !(pressedThisFrame ? InputQuery.WasMiddleButtonPressed() : InputQuery.IsMiddleButtonHeld())) return false;

        if (!checkOverlaps) return true;
        foreach (var other in PotentialOverlaps)
            if (other is not null && other.Matches(pressedThisFrame, checkOverlaps: false) && IsOverlappedBy(other)) return false;
        return true;
    }

    // The overlap and has-all tests compare flag sets as bits, so the per-frame checks allocate nothing.
    private const int AltBit = 1, ShiftBit = 2, CtrlBit = 4;
    private const int LeftButtonBit = 1, RightButtonBit = 2, MiddleButtonBit = 4;

    private int ModifierMask => (LAlt ? AltBit : 0) | (LShift ? ShiftBit : 0) | (LCtrl ? CtrlBit : 0);

    private int MouseButtonMask =>
        (LMouseButton ? LeftButtonBit : 0) | (RMouseButton ? RightButtonBit : 0) | (MMouseButton ? MiddleButtonBit : 0);

    private static int ModifierBit(Key key) => key switch
    {
        Key.LeftAlt => AltBit,
        Key.LeftShift => ShiftBit,
        Key.LeftControl => CtrlBit,
        _ => 0,
    };

    private static int MouseButtonBit(MouseButton button) => button switch
    {
        MouseButton.Left => LeftButtonBit,
        MouseButton.Right => RightButtonBit,
        MouseButton.Middle => MiddleButtonBit,
        _ => 0,
    };

    private static Key[] BuildAvailableKeys()
    {
        var keys = new List<Key> { Key.Space, Key.Backspace, Key.Enter, Key.Tab, Key.Delete, Key.LeftBracket, Key.RightBracket };
        for (Key k = Key.A; k <= Key.Z; k++) keys.Add(k);
        for (Key k = Key.Digit0; k <= Key.Digit9; k++) keys.Add(k);
        keys.Add(Key.None);
        return keys.ToArray();
    }
}
