using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvel.Platform;

/// <summary>
/// Lays out the platform's notices for the frame just finished: each text (the timed message, then
/// the hint) is broken into lines and boxed, as wide as fits, and placed where no widget shown and no
/// earlier notice is (<see cref="NoticePlacement"/>); a text with no free place anywhere sits at the
/// bottom left over what is there. The host draws the boxes; nothing here draws. Once warm, an
/// unchanged text at an unchanged window width allocates nothing.
/// </summary>
public static class NoticeLayout
{
    public const int FontSize = 18;
    public const float Padding = 8f;
    public const float LineHeight = FontSize + 2;

    /// <summary>The widths tried for a box, as fractions of the window's: the widest that finds a place wins.</summary>
    private static readonly float[] WidthFractions = [1f, 0.75f, 0.5f, 0.34f, 0.25f];

    internal static int WidthCount => WidthFractions.Length;

    private static readonly List<Rect> Taken = new();
    private static readonly NoticeBox MessageBox = new(), HintBox = new();
    private static readonly List<NoticeBox> Shown = new();

    /// <summary>The boxes of the notices showing, in the order placed.</summary>
    public static IReadOnlyList<NoticeBox> Boxes => Shown;

    /// <summary>Places the notices showing now around the widgets of the last layout.</summary>
    public static void Update()
    {
        Shown.Clear();
        string? message = ScreenNotice.Message, hint = ScreenNotice.Hint;
        if (message is null && hint is null) return;
        ShownWidgets.Collect(Taken);
        var window = new Rect(0f, 0f, Screen.Width, Screen.Height);
        if (message is not null) Place(MessageBox, message, window);
        if (hint is not null) Place(HintBox, hint, window);
    }

    private static void Place(NoticeBox box, string text, Rect window)
    {
        for (int i = 0; i < WidthFractions.Length; i++)
        {
            Vector2 size = box.Wrap(text, i, window.Width * WidthFractions[i] - 2f * Padding);
            if (!NoticePlacement.TryPlace(window, CollectionsMarshal.AsSpan(Taken), size, Padding, out Rect placed)) continue;
            Keep(box, i, placed);
            return;
        }
        Vector2 widest = box.Wrap(text, 0, window.Width - 2f * Padding);
        Keep(box, 0, new Rect(Padding, Padding, widest.X, widest.Y));
    }

    private static void Keep(NoticeBox box, int wrap, Rect placed)
    {
        box.Show(wrap, placed);
        Taken.Add(placed);
        Shown.Add(box);
    }
}
