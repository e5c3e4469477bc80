using System.Diagnostics.CodeAnalysis;

namespace Quorvel;

/// <summary>Base of every settings, look-and-feel and hotkey record; carries what a settings inspector shows.</summary>
public abstract class Settings
{
    private bool _canBeDisplayed = true;
    private bool _isExpanded = true;
    private string _foldoutLabel = "Settings";

    public bool CanBeDisplayed
    {
        get => _canBeDisplayed;
        set => _canBeDisplayed = value;
    }

    public bool UsesFoldout { get; set; }

    /// <summary>Caption of the record's foldout; null keeps the current caption.</summary>
    [AllowNull]
    public string FoldoutLabel
    {
        get => _foldoutLabel;
        set { if (value is not null) _foldoutLabel = value; }
    }

    public bool IsExpanded
    {
        get => _isExpanded;
        set => _isExpanded = value;
    }
}
