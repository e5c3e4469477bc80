using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Core;

/// <summary>Base of every settings, look-and-feel and hotkey record; carries what a settings inspector shows.</summary>
public abstract class Settings
{
    public bool CanBeDisplayed { get; set; } = true;

    public bool UsesFoldout { get; set; }

    /// <summary>Caption of the record's foldout; null keeps the current caption.</summary>
    [AllowNull]
    public string FoldoutLabel
    {
        get;
        set { if (value is not null) field = value; }
    } = "Settings";

    public bool IsExpanded { get; set; } = true;
}
