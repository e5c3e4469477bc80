/*
 * Checks how Hotkeys records match keyboard and mouse input, and how one combination overlaps
 * another. Record builds a record from words, and Press resets the engine with a script of key and
 * button presses for frames 1 and 2. A test must then step the runner, since the frame reached
 * decides what is held and what has just gone down. The overlap, list and key tests compare
 * records directly and need no input.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Foundation;

public class HotkeysTests
{
    // A record is written as words: a key name, "ctrl", "cmd", "alt", "shift", "lmb", "rmb", "mmb", "-strict"
    // (modifier check off), "+strictmouse" (mouse check on). Input is written as key names and "lmb", "rmb", "mmb".
    private static Hotkeys Record(string combination)
    {
        var hotkeys = new Hotkeys("probe");
        foreach (var token in Tokens(combination))
        {
            switch (token)
            {
                case "ctrl": hotkeys.LCtrl = true; break;
                case "cmd": hotkeys.LCmd = true; break;
                case "alt": hotkeys.LAlt = true; break;
                case "shift": hotkeys.LShift = true; break;
                case "lmb": hotkeys.LMouseButton = true; break;
                case "rmb": hotkeys.RMouseButton = true; break;
                case "mmb": hotkeys.MMouseButton = true; break;
                case "-strict": hotkeys.UseStrictModifierCheck = false; break;
                case "+strictmouse": hotkeys.UseStrictMouseCheck = true; break;
                // Any other word must be the exact name of a Key member; Enum.Parse throws on a
                // misspelling, so a bad table row fails instead of testing an empty record.
                default: hotkeys.Key = Enum.Parse<Key>(token); break;
            }
        }
        return hotkeys;
    }

    /// <summary>Everything in <paramref name="firstFrame"/> goes down in frame 1, then <paramref name="secondFrame"/> in frame 2.</summary>
    private static void Press(string firstFrame, string secondFrame = "")
    {
        // The script is filled before the engine is reset with it, and the first Step afterwards
        // plays frame 1.
        var script = new ScriptedInputSource();
        Schedule(script, 1, firstFrame);
        Schedule(script, 2, secondFrame);
        Engine.Reset(script);
    }

    /// <summary>
    /// Schedules presses without releases, so whatever goes down in frame 1 is still held in frame
    /// 2.
    /// </summary>
    private static void Schedule(ScriptedInputSource script, int frame, string pressed)
    {
        foreach (var token in Tokens(pressed))
        {
            switch (token)
            {
                case "lmb": script.Press(frame, 0); break;
                case "rmb": script.Press(frame, 1); break;
                case "mmb": script.Press(frame, 2); break;
                default: script.KeyDown(frame, Enum.Parse<Key>(token)); break;
            }
        }
    }

    /// <summary>
    /// Dropping empty entries lets an empty string stand for a record with nothing set, or for a
    /// frame in which nothing is pressed.
    /// </summary>
    private static string[] Tokens(string words) => words.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An empty record does not match whatever is held. V names no modifier, so the strict check
    /// rejects any left-hand one, while a record that names ctrl tolerates an extra LeftShift.
    /// Right-hand modifiers count for nothing: RightControl neither blocks V nor satisfies ctrl. An
    /// extra mouse button matters only under +strictmouse.
    /// </summary>
    [Theory]
    [InlineData("", "A LeftControl lmb", false)]
    [InlineData("W rmb -strict", "W rmb LeftShift LeftControl", true)]
    [InlineData("W rmb -strict", "W", false)]
    [InlineData("V", "V", true)]
    [InlineData("V", "V LeftControl", false)]
    [InlineData("V", "V LeftCommand", false)]
    [InlineData("V", "V LeftAlt", false)]
    [InlineData("V", "V LeftShift", false)]
    [InlineData("V", "V RightControl", true)]
    [InlineData("ctrl", "LeftControl LeftShift", true)]
    [InlineData("ctrl", "RightControl", false)]
    [InlineData("ctrl shift", "LeftControl", false)]
    [InlineData("M +strictmouse", "M lmb", false)]
    [InlineData("M +strictmouse", "M", true)]
    [InlineData("M", "M mmb", true)]
    [InlineData("cmd", "LeftCommand", true)]
    public void IsActive(string record, string held, bool expected)
    {
        Hotkeys hotkeys = Record(record);
        Press(held);
        // The second step moves past the frame of the press, so the result rests on what is held
        // and not on what has just gone down.
        Engine.Runner.Step(0.1f);
        Engine.Runner.Step(0.1f);
        Assert.Equal(expected, hotkeys.IsActive(checkOverlaps: true));
    }

    /// <summary>
    /// Key and button must go down together: S in frame 1 and rmb in frame 2 match in neither
    /// frame, whichever comes first. A modifier may be held beforehand, so LeftControl and then S
    /// matches in frame 2. A record of modifiers alone has no key to wait for and matches in both
    /// frames while they are held.
    /// </summary>
    [Theory]
    [InlineData("S rmb", "S rmb", "", true, false)]
    [InlineData("S rmb", "S", "rmb", false, false)]
    [InlineData("S rmb", "rmb", "S", false, false)]
    [InlineData("S ctrl", "LeftControl", "S", false, true)]
    [InlineData("ctrl", "LeftControl", "", true, true)]
    public void WasPressed_needs_the_key_and_buttons_to_go_down_in_the_frame(string record, string firstFrame, string secondFrame, bool inFirst, bool inSecond)
    {
        Hotkeys hotkeys = Record(record);
        Press(firstFrame, secondFrame);
        Engine.Runner.Step(0.1f);
        Assert.Equal(inFirst, hotkeys.WasPressed(checkOverlaps: true));
        Engine.Runner.Step(0.1f);
        Assert.Equal(inSecond, hotkeys.WasPressed(checkOverlaps: true));
    }

    /// <summary>
    /// Holding V makes an enabled V record active, as the IsActive table shows, so the flag alone
    /// accounts for the two refusals.
    /// </summary>
    [Fact]
    public void A_disabled_record_never_matches()
    {
        Hotkeys hotkeys = Record("V");
        hotkeys.IsEnabled = false;
        Press("V");
        Engine.Runner.Step(0.1f);
        Assert.False(hotkeys.IsActive(false));
        Assert.False(hotkeys.WasPressed(false));
    }

    /// <summary>
    /// Z ctrl tolerates the extra LeftShift by itself, so with overlaps unchecked it matches in
    /// both rows. With them checked, it gives way in the first row because Z ctrl shift is active
    /// too.
    /// </summary>
    [Theory]
    [InlineData("Z LeftControl LeftShift", false, true)]
    [InlineData("Z LeftControl", true, true)]
    public void A_larger_active_combination_in_the_overlap_list_suppresses_the_smaller(string held, bool withOverlaps, bool withoutOverlaps)
    {
        Hotkeys smaller = Record("Z ctrl");
        // The list may hold a null and the record itself. The second row proves both are skipped:
        // a record that counted itself as an overlap would suppress itself whenever it was active.
        smaller.PotentialOverlaps.Add(null);
        smaller.PotentialOverlaps.Add(smaller);
        smaller.PotentialOverlaps.Add(Record("Z ctrl shift"));
        Press(held);
        Engine.Runner.Step(0.1f);

        Assert.Equal(withOverlaps, smaller.IsActive(checkOverlaps: true));
        Assert.Equal(withoutOverlaps, smaller.IsActive(checkOverlaps: false));
        Assert.Equal(withOverlaps, smaller.WasPressed(checkOverlaps: true));
    }

    /// <summary>
    /// The other record must have the same key and at least the same modifiers and buttons; equal
    /// sets count as an overlap. Z cmd is overlapped by plain Z because cmd is not among the
    /// modifiers compared.
    /// </summary>
    [Theory]
    [InlineData("Z ctrl", "Z ctrl shift", true)]
    [InlineData("Z ctrl", "Z ctrl", true)]
    [InlineData("Z ctrl shift", "Z ctrl", false)]
    [InlineData("Z ctrl", "X ctrl shift", false)]
    [InlineData("Z ctrl", "Z alt shift", false)]
    [InlineData("Z lmb", "Z", false)]
    [InlineData("Z lmb", "Z lmb rmb", true)]
    [InlineData("Z cmd", "Z", true)]
    public void IsOverlappedBy(string record, string other, bool expected) =>
        Assert.Equal(expected, Record(record).IsOverlappedBy(Record(other)));

    /// <summary>
    /// A separate record with equal contents does overlap, as the table above shows, so what is
    /// excluded here is the same instance.
    /// </summary>
    [Fact]
    public void A_record_never_overlaps_itself_or_none()
    {
        Hotkeys hotkeys = Record("Z ctrl");
        Assert.False(hotkeys.IsOverlappedBy(hotkeys));
        Assert.False(hotkeys.IsOverlappedBy(null));
    }

    [Fact]
    public void Modifier_and_button_lists_and_their_containment_tests()
    {
        Hotkeys hotkeys = Record("ctrl cmd alt shift lmb mmb");
        // The order is fixed as alt, shift, control, whatever order they were set in, and cmd is
        // left out although LCmd is true.
        Assert.Equal(new[] { Key.LeftAlt, Key.LeftShift, Key.LeftControl }, hotkeys.GetModifierKeys());
        Assert.Equal(new[] { MouseButton.Left, MouseButton.Middle }, hotkeys.GetMouseButtons());
        // An empty list is contained in any record, whereas LeftCommand is refused because
        // GetModifierKeys does not report it.
        Assert.True(hotkeys.HasAllModifierKeys(Array.Empty<Key>()));
        Assert.False(hotkeys.HasAllModifierKeys(new[] { Key.LeftCommand }));
        Assert.False(hotkeys.HasAllMouseButtons(new[] { MouseButton.Right }));
    }

    /// <summary>
    /// F1 is not an available key, so the setter keeps Q. None is available, and setting it empties
    /// a record that has no modifiers or buttons.
    /// </summary>
    [Fact]
    public void Only_available_keys_can_be_set()
    {
        Hotkeys hotkeys = Record("Q");
        hotkeys.Key = Key.F1;
        Assert.Equal(Key.Q, hotkeys.Key);
        hotkeys.Key = Key.None;
        Assert.True(hotkeys.IsEmpty());
    }

    /// <summary>
    /// The count is 7 special keys, 26 letters, 10 digits and None. A therefore sits at index 7 and
    /// Z at 32, which is why the second check skips 32.
    /// </summary>
    [Fact]
    public void The_available_keys_are_44_in_a_fixed_order_and_handed_out_as_copies()
    {
        List<Key> keys = Hotkeys.AvailableKeys;
        Assert.Equal(44, keys.Count);
        Assert.Equal(new[] { Key.Space, Key.Backspace, Key.Enter, Key.Tab, Key.Delete, Key.LeftBracket, Key.RightBracket, Key.A }, keys.Take(8));
        Assert.Equal(new[] { Key.Z, Key.Digit0 }, keys.Skip(32).Take(2));
        Assert.Equal(new[] { Key.Digit9, Key.None }, keys.TakeLast(2));
        Assert.Equal(keys.Select(k => k.ToString()), Hotkeys.AvailableKeyNames);

        // Clearing the returned list must leave the next one whole, which shows that callers
        // cannot alter the shared table.
        keys.Clear();
        Assert.Equal(44, Hotkeys.AvailableKeys.Count);
    }
}
