namespace Quorvel;

/// <summary>
/// One key combination: an optional key, left-hand modifiers, mouse buttons and strictness flags.
/// Features ask it once per frame whether it is held (<see cref="IsActive"/>) or was completed in
/// this frame (<see cref="WasPressed"/>).
/// </summary>
public sealed class Hotkeys
{
    private static readonly Key[] AvailableKeyList = BuildAvailableKeys();
    private static readonly string[] AvailableKeyNameList = Array.ConvertAll(AvailableKeyList, k => k.ToString());

    private bool _isEnabled = true;
    private Key _key = Key.None;
    private bool _lCtrl;
    private bool _lCmd;
    private bool _lAlt;
    private bool _lShift;
    private bool _useStrictModifierCheck = true;
    private bool _lMouseBtn;
    private bool _rMouseBtn;
    private bool _mMouseBtn;
    private bool _useStrictMouseCheck;
    private readonly string _name;
    private readonly List<Hotkeys?> _potentialOverlaps = new();
    private readonly HotkeysStaticData _staticData;

    public Hotkeys(string name) : this(name, canHaveMouseButtons: true) { }

    public Hotkeys(string name, bool canHaveMouseButtons)
    {
        _name = name;
        _staticData = new HotkeysStaticData(canHaveMouseButtons);
    }

    /// <summary>Space, Backspace, Enter, Tab, Delete, the brackets, A to Z, 0 to 9, then None.</summary>
    public static List<Key> AvailableKeys => new(AvailableKeyList);

    public static List<string> AvailableKeyNames => new(AvailableKeyNameList);

    public bool IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    /// <summary>Only an available key is stored; any other key leaves the current one.</summary>
    public Key Key
    {
        get => _key;
        set { if (Array.IndexOf(AvailableKeyList, value) >= 0) _key = value; }
    }

    public bool LCtrl { get => _lCtrl; set => _lCtrl = value; }
    public bool LCmd { get => _lCmd; set => _lCmd = value; }
    public bool LAlt { get => _lAlt; set => _lAlt = value; }
    public bool LShift { get => _lShift; set => _lShift = value; }
    public bool UseStrictModifierCheck { get => _useStrictModifierCheck; set => _useStrictModifierCheck = value; }
    public bool LMouseButton { get => _lMouseBtn; set => _lMouseBtn = value; }
    public bool RMouseButton { get => _rMouseBtn; set => _rMouseBtn = value; }
    public bool MMouseButton { get => _mMouseBtn; set => _mMouseBtn = value; }
    public bool UseStrictMouseCheck { get => _useStrictMouseCheck; set => _useStrictMouseCheck = value; }
    public string Name => _name;
    public HotkeysStaticData StaticData => _staticData;

    /// <summary>Larger combinations that suppress this one while they are active; filled by configuration.</summary>
    public List<Hotkeys?> PotentialOverlaps => _potentialOverlaps;

    /// <summary>The combination is held now.</summary>
    public bool IsActive(bool checkOverlaps) => Matches(pressedThisFrame: false, checkOverlaps);

    /// <summary>The combination was completed in this frame: its key and mouse buttons went down now, its modifiers are held.</summary>
    public bool WasPressed(bool checkOverlaps) => Matches(pressedThisFrame: true, checkOverlaps);

    public bool IsEmpty() => _key == Key.None && !_lCtrl && !_lCmd && !_lAlt && !_lShift && MouseButtonMask == 0;

    public bool IsAnyModifierKeyHeld() =>
        InputQuery.IsKeyHeld(Key.LeftControl) || InputQuery.IsKeyHeld(Key.LeftCommand)
        || InputQuery.IsKeyHeld(Key.LeftAlt) || InputQuery.IsKeyHeld(Key.LeftShift);

    public bool IsAnyMouseButtonHeld() =>
        InputQuery.IsLeftButtonHeld() || InputQuery.IsRightButtonHeld() || InputQuery.IsMiddleButtonHeld();

    /// <summary>The modifiers this record asks for, in the order left Alt, left Shift, left Control; left Command is never listed.</summary>
    public List<Key> GetModifierKeys()
    {
        var keys = new List<Key>(3);
        if (_lAlt) keys.Add(Key.LeftAlt);
        if (_lShift) keys.Add(Key.LeftShift);
        if (_lCtrl) keys.Add(Key.LeftControl);
        return keys;
    }

    public List<MouseButton> GetMouseButtons()
    {
        var buttons = new List<MouseButton>(3);
        if (_lMouseBtn) buttons.Add(MouseButton.Left);
        if (_rMouseBtn) buttons.Add(MouseButton.Right);
        if (_mMouseBtn) buttons.Add(MouseButton.Middle);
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
            && other._key == _key
            && (mine & ~theirs) == 0
            && (myButtons & ~theirButtons) == 0;
    }

    private bool Matches(bool pressedThisFrame, bool checkOverlaps)
    {
        if (!_isEnabled || IsEmpty()) return false;
        if (_key != Key.None && !(pressedThisFrame ? InputQuery.WasKeyPressed(_key) : InputQuery.IsKeyHeld(_key))) return false;

        bool anyModifierRequired = _lAlt || _lCmd || _lCtrl || _lShift;
        if (_useStrictModifierCheck && !anyModifierRequired && IsAnyModifierKeyHeld()) return false;
        if (_lCtrl && !InputQuery.IsKeyHeld(Key.LeftControl)) return false;
        if (_lCmd && !InputQuery.IsKeyHeld(Key.LeftCommand)) return false;
        if (_lAlt && !InputQuery.IsKeyHeld(Key.LeftAlt)) return false;
        if (_lShift && !InputQuery.IsKeyHeld(Key.LeftShift)) return false;

        if (_useStrictMouseCheck && MouseButtonMask == 0 && IsAnyMouseButtonHeld()) return false;
        if (_lMouseBtn && !(pressedThisFrame ? InputQuery.WasLeftButtonPressed() : InputQuery.IsLeftButtonHeld())) return false;
        if (_rMouseBtn && !(pressedThisFrame ? InputQuery.WasRightButtonPressed() : InputQuery.IsRightButtonHeld())) return false;
        if (_mMouseBtn && !(pressedThisFrame ? InputQuery.WasMiddleButtonPressed() : InputQuery.IsMiddleButtonHeld())) return false;

        if (!checkOverlaps) return true;
        foreach (var other in _potentialOverlaps)
            if (other is not null && other.Matches(pressedThisFrame, checkOverlaps: false) && IsOverlappedBy(other)) return false;
        return true;
    }

    // The overlap and has-all tests compare flag sets as bits, so the per-frame checks allocate nothing.
    private const int AltBit = 1, ShiftBit = 2, CtrlBit = 4;
    private const int LeftButtonBit = 1, RightButtonBit = 2, MiddleButtonBit = 4;

    private int ModifierMask => (_lAlt ? AltBit : 0) | (_lShift ? ShiftBit : 0) | (_lCtrl ? CtrlBit : 0);

    private int MouseButtonMask =>
        (_lMouseBtn ? LeftButtonBit : 0) | (_rMouseBtn ? RightButtonBit : 0) | (_mMouseBtn ? MiddleButtonBit : 0);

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
