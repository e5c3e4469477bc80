namespace Quorvel.Platform;

/// <summary>One stored preference: a whole number or a text.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The text of a text entry; none for a number.</summary>
    public string? Text { get; }

    public bool IsText => Text is not null;

    public static PreferenceValue Of(int number) => new(number, null);

    public static PreferenceValue Of(string text) => new(0, text);
}
